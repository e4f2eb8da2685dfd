using Zarne.Player.Models;
using MasterUnit = Zarne.Master.Unit;
using Zarne.Master;

namespace Zarne.Home.Gacha;

/// <summary>One featured unit of a lottery, with its stats at the top level of its top rarity.</summary>
public sealed class GachaFeatureModel
{
    private Parameter? maxLevelParameter;

    public GachaFeatureModel(int unitId)
    {
        UnitId = unitId;
        MasterUnit = MasterUnit.Get(unitId) ?? throw new KeyNotFoundException("mUnitに存在しないUnitId " + unitId);
    }

    public int UnitId { get; }
    public MasterUnit MasterUnit { get; }

    /// <summary>Computed once: the level is that of the evolve row of the unit's group at its top rarity.</summary>
    public Parameter MaxLevelParamater => maxLevelParameter ??= new Parameter(MasterUnit, MaxLevel());

    private int MaxLevel() =>
        UnitEvolve.Get(MasterUnit.evolve_group_id, MasterUnit.max_rarity)?.max_level
        ?? throw new KeyNotFoundException($"mUnitEvolveに存在しない evolve_group_id {MasterUnit.evolve_group_id} rarity {MasterUnit.max_rarity}");
}
