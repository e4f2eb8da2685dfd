using Zarne.Player.Models;
using Zoq.Gacha;

namespace Zarne.Home.Gacha.Model;

/// <summary>A featured unit of a lottery.</summary>
public sealed class GachaFeatureModel
{
    private Master.Unit? _masterUnit;
    private Master.UnitSkill? _masterUnitSkill;
    private Parameter? _maxLevelParameter;

    public GachaFeatureModel(ResponseList.Types.MGachaFeature row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GachaId = row.GachaId;
        UnitId = row.UnitId;
        Order = row.Order;
    }

    public int GachaId { get; }
    public int UnitId { get; }
    public int Order { get; }

    // Looked up until found: the master may be read after the model is made.
    public Master.Unit? MasterUnit => _masterUnit ??= Master.Unit.Get(UnitId);

    public Master.UnitSkill? MasterUnitSkill => _masterUnitSkill ??= Master.UnitSkill.Get(UnitId);

    /// <summary>The unit's stats at the top level of its top rarity, computed once.</summary>
    public Parameter MaxLevelParamater
    {
        get
        {
            if (_maxLevelParameter != null) return _maxLevelParameter;
            var unit = MasterUnit ?? throw new InvalidOperationException($"Unit {UnitId} has no master row");
            var evolve = Master.UnitEvolve.Get(unit.evolve_group_id, unit.max_rarity)
                ?? throw new InvalidOperationException($"UnitEvolve has no row for group {unit.evolve_group_id} at rarity {unit.max_rarity}");
            return _maxLevelParameter = new Parameter(unit, evolve.max_level);
        }
    }
}
