using Zarne.Master;

namespace Zarne.StandIn.Rules;

/// <summary>
/// What the evolution of a unit from one rarity to the next needs and gives: the level cap and gold
/// of the evolve group's row at the new rarity, its materials, and whether the unit has a look of its own there.
/// </summary>
public sealed class EvolveRules(MasterRows master)
{
    public sealed record Step(int Rarity, int MaxLevel, int Coin, IReadOnlyList<(int ItemId, int Amount)> Materials, bool NewLook);

    /// <summary>The step from <paramref name="rarity"/>, or null with a reason when the unit cannot evolve from there.</summary>
    public Step? Next(int unitId, int rarity, out string? refusal)
    {
        refusal = null;
        var unit = master.Rows(Unit.Table).FirstOrDefault(u => u.unit_id == unitId);
        if (unit is null)
        {
            refusal = $"unit {unitId} has no master row";
            return null;
        }
        int next = rarity + 1;
        if (next > unit.max_rarity)
        {
            refusal = $"unit {unitId} is at its top rarity";
            return null;
        }
        var row = master.Rows(UnitEvolve.Table).LastOrDefault(e => e.evolve_group_id == unit.evolve_group_id && e.rarity == next);
        if (row is null)
        {
            refusal = $"evolve group {unit.evolve_group_id} has no row for rarity {next}";
            return null;
        }
        var materials = master.Rows(UnitEvolveMaterial.Table)
            .Where(m => m.evolve_group_id == unit.evolve_group_id && m.rarity == next)
            .Select(m => (m.item_id, m.amount)).ToList();
        bool look = master.Rows(UnitEvolveCharacter.Table).Any(c => c.unit_id == unitId && c.rarity == next);
        return new Step(next, row.max_level, row.need_coin, materials, look);
    }
}
