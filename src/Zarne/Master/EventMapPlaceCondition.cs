/*
 * Lists which conditions a place needs, as pairs of condition_id and condition_detail_id, the two
 * keys by which EventMapConditionDetail finds its rows.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMapPlaceCondition>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMapPlaceCondition>;

namespace Zarne.Master;

/// <summary>One row per condition that a place needs. Split 2, table 13.</summary>
public sealed partial class EventMapPlaceCondition
{
    public int event_id { get; set; }

    public int place_id { get; set; }

    public int condition_id { get; set; }

    public int condition_detail_id { get; set; }

    public static readonly MasterTable<EventMapPlaceCondition, GroupMap<int, EventMapPlaceCondition>> Table = new(
        "EventMapPlaceCondition", static () => new EventMapPlaceCondition(),
        Shp.Grouped(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.place_id),
        Col.Int(r => r.condition_id),
        Col.Int(r => r.condition_detail_id));

    private static GroupMap<int, EventMapPlaceCondition> Cache => Table.Current;

    /// <summary>
    /// Filters lazily, so each enumeration scans the event's rows again; use ToArray to keep the
    /// result. If event 5 has rows for places 1, 2 and 1, Gets(5, 1) yields the first and third. An
    /// unknown event or place yields nothing.
    /// </summary>
    public static IEnumerable<EventMapPlaceCondition> Gets(int event_id, int place_id) =>
        Cache.Gets(event_id).Where(c => c.place_id == place_id);
}
