/*
 * Records which items are weapon-boost items; the id is the whole row, so finding a row is the
 * information.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemBoostWeapon>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemBoostWeapon>;

namespace Zarne.Master;

/// <summary>One row per weapon-boost item. Split 0, table 41.</summary>
public sealed partial class ItemBoostWeapon
{
    public int item_id { get; set; }

    public static readonly MasterTable<ItemBoostWeapon, UniqueMap<int, ItemBoostWeapon>> Table = new(
        "ItemBoostWeapon", static () => new ItemBoostWeapon(),
        Shp.Unique(r => r.item_id),
        Col.Int(r => r.item_id));

    private static UniqueMap<int, ItemBoostWeapon> Cache => Table.Current;

    /// <summary>
    /// Test the result against null to learn whether the item belongs to this table.
    /// </summary>
    public static ItemBoostWeapon? Get(int item_id) => Cache.Get(item_id);
}
