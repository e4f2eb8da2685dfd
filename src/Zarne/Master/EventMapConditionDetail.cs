/*
 * Holds the three values of a concrete condition, found by condition_id and condition_detail_id
 * together.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMapConditionDetail>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMapConditionDetail>;

namespace Zarne.Master;

/// <summary>One row per concrete condition. Split 2, table 11.</summary>
public sealed partial class EventMapConditionDetail
{
    public int condition_id { get; set; }

    public int condition_detail_id { get; set; }

    public int val_1 { get; set; }

    public int val_2 { get; set; }

    public int val_3 { get; set; }

    /// <summary>
    /// With LastWins a later row of the same key pair replaces the earlier one: after (3, 1) with
    /// val_1 = 10 and then (3, 1) with val_1 = 20, Get(3, 1) gives the row with 20.
    /// </summary>
    public static readonly MasterTable<EventMapConditionDetail, KeyedMap<int, int, EventMapConditionDetail>> Table = new(
        "EventMapConditionDetail", static () => new EventMapConditionDetail(),
        Shp.LastWins(r => r.condition_id, r => r.condition_detail_id),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.condition_detail_id),
        Col.Int(r => r.val_1),
        Col.Int(r => r.val_2),
        Col.Int(r => r.val_3));

    private static KeyedMap<int, int, EventMapConditionDetail> Cache => Table.Current;

    /// <summary>
    /// Null when either level lacks its key, so an unknown condition_id needs no check beforehand.
    /// </summary>
    public static EventMapConditionDetail? Get(int condition_id, int condition_detail_id) => Cache.Get(condition_id, condition_detail_id);
}
