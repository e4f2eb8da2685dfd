/*
 * Links pairs of characters and names the growth type of their friendship. Only friendly_id is a
 * key; the searches by character scan the rows of the current map.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.CharacterFriendly>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.CharacterFriendly>;

namespace Zarne.Master;

/// <summary>One row per friendship, a pair of characters. Split 0, table 15.</summary>
public sealed partial class CharacterFriendly
{
    public int friendly_id { get; set; }

    public int character_id_1 { get; set; }

    public int character_id_2 { get; set; }

    public int growth_type { get; set; }

    public static readonly MasterTable<CharacterFriendly, UniqueMap<int, CharacterFriendly>> Table = new(
        "CharacterFriendly", static () => new CharacterFriendly(),
        Shp.Unique(r => r.friendly_id),
        Col.Int(r => r.friendly_id),
        Col.Int(r => r.character_id_1),
        Col.Int(r => r.character_id_2),
        Col.Int(r => r.growth_type));

    private static UniqueMap<int, CharacterFriendly> Cache => Table.Current;

    /// <summary>
    /// Goes straight to the key, unlike the overload with two character ids.
    /// </summary>
    public static CharacterFriendly? Get(int friendly_id) => Cache.Get(friendly_id);

    /// <summary>The friendship of two characters in either order; only rows stored low id first are found.</summary>
    public static CharacterFriendly? Get(int chara1Id, int chara2Id)
    {
        // Sorting the ids makes the order of the arguments irrelevant: (7, 3) and (3, 7) both
        // search for 3 in character_id_1 and 7 in character_id_2.
        var low = Math.Min(chara1Id, chara2Id);
        var high = Math.Max(chara1Id, chara2Id);
        return Cache.Map.Values.FirstOrDefault(f => f.character_id_1 == low && f.character_id_2 == high);
    }

    /// <summary>
    /// The filter runs when the result is enumerated, and again on a second pass, so keep a list if
    /// it's used repeatedly.
    /// </summary>
    public static IEnumerable<CharacterFriendly> GetByCharacter(int character_id) =>
        Cache.Map.Values.Where(f => f.character_id_1 == character_id || f.character_id_2 == character_id);
}
