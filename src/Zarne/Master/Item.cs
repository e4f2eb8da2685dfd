/*
 * Holds the item master data and looks items up by item_id, reporting ids that have no row. Table
 * loads the rows into a UniqueMap, which rejects a repeated id. Get goes through that map and adds
 * the logging, so a lookup that bypasses Get also loses the report.
 */
using Zarne.Engine;
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Item>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Item>;

namespace Zarne.Master;

/// <summary>One row per item. Split 0, table 39.</summary>
public sealed partial class Item
{
    public int item_id { get; set; }

    public int rarity { get; set; }

    public string item_name { get => _item_name.Value; set => _item_name = value; }
    private MasterText _item_name;

    public string item_description { get => _item_description.Value; set => _item_description = value; }
    private MasterText _item_description;

    public int item_category { get; set; }

    public int sell_price { get; set; }

    public int bg_id { get; set; }

    public string start_at { get => _start_at.Value; set => _start_at = value; }
    private MasterText _start_at;

    public string end_at { get => _end_at.Value; set => _end_at = value; }
    private MasterText _end_at;

    /// <summary>
    /// The numeric columns go through the properties alone, while each text column also needs a
    /// setter for its backing field; a new text column needs both lambdas to point at the same
    /// field.
    /// </summary>
    public static readonly MasterTable<Item, UniqueMap<int, Item>> Table = new(
        "Item", static () => new Item(),
        Shp.Unique(r => r.item_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.rarity),
        Col.Text(r => r.item_name, static (r, t) => r._item_name = t),
        Col.Text(r => r.item_description, static (r, t) => r._item_description = t),
        Col.Int(r => r.item_category),
        Col.Int(r => r.sell_price),
        Col.Int(r => r.bg_id),
        Col.Text(r => r.start_at, static (r, t) => r._start_at = t),
        Col.Text(r => r.end_at, static (r, t) => r._end_at = t));

    private static UniqueMap<int, Item> Cache => Table.Current;

    /// <summary>The item, or none; a missing id other than 0 is logged.</summary>
    public static Item? Get(int item_id)
    {
        // The first lookup after a load in ascending id order also builds the map.
        var item = Cache.Get(item_id);
        // Id 0 may be missing without a log entry, so callers can pass it for no item. The message
        // says that the itemId does not exist in mItem; null is still returned afterwards.
        if (item is null && item_id != 0) Log.Error("mItemに存在しないitemId : " + item_id);
        return item;
    }
}
