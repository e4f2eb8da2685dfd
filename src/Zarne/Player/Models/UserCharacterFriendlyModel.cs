/*
 * Joins the level, level limit and exp of one friendship with its master rows. The constructor
 * looks the rows up once by id, and Update replaces only the three progress numbers.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>The friendship of a character pair.</summary>
public sealed class UserCharacterFriendlyModel
{
    public UserCharacterFriendlyModel(int friendly_id, int lv, int lv_limit, int exp)
    {
        FriendlyID = friendly_id;
        Master = CharacterFriendly.Get(friendly_id);
        // The growth row is reached through the master row, so without a master row both are null.
        GrowthMaster = Master is null ? null : CharacterFriendlyGrowth.Get(Master.growth_type);
        Update(lv, lv_limit, exp);
    }

    public int FriendlyID { get; }
    public CharacterFriendly? Master { get; }
    public CharacterFriendlyGrowth? GrowthMaster { get; }
    public int Level { get; private set; }
    public int LevelLimit { get; private set; }
    public int Exp { get; private set; }

    public void Update(int lv, int lv_limit, int exp)
    {
        Level = lv;
        LevelLimit = lv_limit;
        Exp = exp;
    }
}
