/*
 * Keeps a set of evolution-material item ids, where the presence of a row is all that a lookup can
 * tell.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemEvolve>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemEvolve>;

namespace Zarne.Master;

/// <summary>One row per evolution-material item. In no split: never filled.</summary>
public sealed partial class ItemEvolve
{
    public int item_id { get; set; }

    public static readonly MasterTable<ItemEvolve, UniqueMap<int, ItemEvolve>> Table = new(
        "ItemEvolve", static () => new ItemEvolve(),
        Shp.Unique(r => r.item_id),
        Col.Int(r => r.item_id));

    private static UniqueMap<int, ItemEvolve> Cache => Table.Current;

    /// <summary>
    /// With no rows loaded the map is empty, so a lookup finds nothing and gives null.
    /// </summary>
    public static ItemEvolve? Get(int item_id) => Cache.Get(item_id);
}
