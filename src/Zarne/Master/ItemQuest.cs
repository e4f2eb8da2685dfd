/*
 * Gives the type and the five numeric values of a quest item by its item_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemQuest>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemQuest>;

namespace Zarne.Master;

/// <summary>One row per quest item. Split 0, table 43.</summary>
public sealed partial class ItemQuest
{
    public int item_id { get; set; }

    public int type { get; set; }

    /// <summary>
    /// The five values are stored as plain numbers and are not interpreted here, so their reading
    /// is up to the code that uses the row.
    /// </summary>
    public int value_1 { get; set; }

    public int value_2 { get; set; }

    public int value_3 { get; set; }

    public int value_4 { get; set; }

    public int value_5 { get; set; }

    /// <summary>
    /// Last-wins shape: where an item_id repeats, the later row is the one Get returns.
    /// </summary>
    public static readonly MasterTable<ItemQuest, KeyedMap<int, ItemQuest>> Table = new(
        "ItemQuest", static () => new ItemQuest(),
        Shp.LastWins(r => r.item_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.type),
        Col.Int(r => r.value_1),
        Col.Int(r => r.value_2),
        Col.Int(r => r.value_3),
        Col.Int(r => r.value_4),
        Col.Int(r => r.value_5));

    private static KeyedMap<int, ItemQuest> Cache => Table.Current;

    public static ItemQuest? Get(int item_id) => Cache.Get(item_id);
}
