using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.Units;

/// <summary>
/// What one evolution did, read from the cache after the answer was applied: the level caps and
/// rarities before and after. A group without a row for a rarity gives that cap as 0.
/// </summary>
public sealed class UnitEvolveResultModel : UnitPageModelBase
{
    public UnitEvolveResultModel(LocalUser user, int unitID) : base(user, unitID)
    {
        int rarity = UserUnit?.CurrentRarity ?? 0;
        int group = UserUnit?.Unit.evolve_group_id ?? 0;
        BeforeRarity = rarity - 1;
        AfterRarity = rarity;
        BeforeLevel = UnitEvolve.Get(group, rarity - 1)?.max_level ?? 0;
        AfterLevel = UnitEvolve.Get(group, rarity)?.max_level ?? 0;
    }

    public int BeforeLevel { get; }
    public int AfterLevel { get; }
    public int BeforeRarity { get; }
    public int AfterRarity { get; }

    /// <summary>The new rarity gives the unit a look of its own.</summary>
    public bool HasNewLook => UnitEvolveCharacter.Get(UnitID, AfterRarity) is not null;
}
