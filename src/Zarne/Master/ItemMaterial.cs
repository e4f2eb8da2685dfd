/*
 * Keeps material item ids in a keyed map, so that a lookup answers whether an item is a material.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemMaterial>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemMaterial>;

namespace Zarne.Master;

/// <summary>One row per material item. In no split: never filled.</summary>
public sealed partial class ItemMaterial
{
    public int item_id { get; set; }

    /// <summary>
    /// Uses the last-wins shape, unlike the unique tables, so a repeated item_id is not meant to
    /// stop a load.
    /// </summary>
    public static readonly MasterTable<ItemMaterial, KeyedMap<int, ItemMaterial>> Table = new(
        "ItemMaterial", static () => new ItemMaterial(),
        Shp.LastWins(r => r.item_id),
        Col.Int(r => r.item_id));

    private static KeyedMap<int, ItemMaterial> Cache => Table.Current;

    public static ItemMaterial? Get(int item_id) => Cache.Get(item_id);
}
