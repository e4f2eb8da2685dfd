/*
 * Looks up an evolution's cost in the master data by group and rarity; Update can be called again
 * to refill the same object.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

/// <summary>The cost of a unit's next evolution.</summary>
public sealed class EvolveModel
{
    public EvolveModel(int evolve_group_id, int rarity, int maxRarity) => Update(evolve_group_id, rarity, maxRarity);

    /// <summary>None when there is no next rarity.</summary>
    public ItemModel[]? materials { get; private set; }
    public int coin { get; private set; }
    public int maxLevel { get; private set; }

    public void Update(int evolve_group_id, int rarity, int maxRarity)
    {
        // A rarity equal to maxRarity still gets a cost. Above it only materials is reset, so test
        // that for null before reading coin or maxLevel.
        if (rarity > maxRarity)
        {
            materials = null;
            return;
        }
        var rows = UnitEvolveMaterial.Get(evolve_group_id, rarity)?.Values ?? Enumerable.Empty<UnitEvolveMaterial>();
        var byItem = new List<ItemModel>();
        foreach (var row in rows)
        {
            // The first row for an item wins and later amounts are not added: 10 then 20 of one
            // item gives 10.
            if (byItem.All(m => m.id != row.item_id)) byItem.Add(new ItemModel(row.item_id, row.amount));
        }
        materials = byItem.ToArray();
        var evolve = UnitEvolve.Get(evolve_group_id, rarity);
        coin = evolve?.need_coin ?? 0;
        maxLevel = evolve?.max_level ?? 0;
    }

    public ItemModel? FindMaterial(int id) => materials?.FirstOrDefault(m => m.id == id);
}
