/*
 * Finds the ticket item that pays for a lottery, keyed by the lottery and not by the item.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.ItemGachaTicket>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.ItemGachaTicket>;

namespace Zarne.Master;

/// <summary>One row per lottery that can be paid with a ticket. Split 0, table 42.</summary>
public sealed partial class ItemGachaTicket
{
    public int item_id { get; set; }

    public int gacha_id { get; set; }

    /// <summary>
    /// The key is gacha_id, the second column: one item_id may serve several lotteries, but two
    /// rows for one lottery fail the load.
    /// </summary>
    public static readonly MasterTable<ItemGachaTicket, UniqueMap<int, ItemGachaTicket>> Table = new(
        "ItemGachaTicket", static () => new ItemGachaTicket(),
        Shp.Unique(r => r.gacha_id),
        Col.Int(r => r.item_id),
        Col.Int(r => r.gacha_id));

    private static UniqueMap<int, ItemGachaTicket> Cache => Table.Current;

    public static ItemGachaTicket? GetByGachaId(int gacha_id) => Cache.Get(gacha_id);
}
