/*
 * Links a boost item to its amount_box_id, with one row allowed per item_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemBoostQuest>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemBoostQuest>;

namespace Zarne.Master;

/// <summary>One row per boost item. Split 0, table 40.</summary>
public sealed partial class ItemBoostQuest
{
    public int item_id { get; set; }

    public int amount_box_id { get; set; }

    public static readonly MasterTable<ItemBoostQuest, UniqueMap<int, ItemBoostQuest>> Table = new(
        "ItemBoostQuest", static () => new ItemBoostQuest(),
        Shp.Unique(r => r.item_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.amount_box_id));

    private static UniqueMap<int, ItemBoostQuest> Cache => Table.Current;

    /// <summary>
    /// Null means the item has no row in this table; the box id itself is handed on without being
    /// resolved here.
    /// </summary>
    public static ItemBoostQuest? Get(int item_id) => Cache.Get(item_id);
}
