/*
 * Holds the materials of evolution steps under a three-part key of group, rarity and item, while
 * Get takes only the first two parts and so returns the materials of one step together.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.UnitEvolveMaterial>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.UnitEvolveMaterial>;

namespace Zarne.Master;

/// <summary>One row per material item of one evolution step. Split 2, table 44.</summary>
public sealed partial class UnitEvolveMaterial
{
    public int evolve_group_id { get; set; }

    public int rarity { get; set; }

    public int item_id { get; set; }

    public int amount { get; set; }

    public static readonly MasterTable<UnitEvolveMaterial, KeyedMap<int, int, int, UnitEvolveMaterial>> Table = new(
        "UnitEvolveMaterial", static () => new UnitEvolveMaterial(),
        Shp.LastWins(r => r.evolve_group_id, r => r.rarity, r => r.item_id),
        Col.Int(r => r.evolve_group_id),
        Col.Int(r => r.rarity),
        Col.Int(r => r.item_id),
        Col.Int(r => r.amount));

    private static KeyedMap<int, int, int, UnitEvolveMaterial> Cache => Table.Current;

    /// <summary>
    /// The key part left out, item_id, keys the returned map, and its rows carry the amount. The
    /// result can be null, so check it before walking the materials.
    /// </summary>
    public static OrderedMap<int, UnitEvolveMaterial>? Get(int evolve_group_id, int rarity) => Cache.Get(evolve_group_id, rarity);
}
