/*
 * Describes the places on an event's map: texts, position, release ids and an optional period.
 * Rows are grouped by event_id, and a single place is found by scanning its event's group.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMapPlace>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMapPlace>;

namespace Zarne.Master;

/// <summary>One row per place on an event's map. Split 2, table 12.</summary>
public sealed partial class EventMapPlace
{
    public int event_id { get; set; }

    public int place_id { get; set; }

    public string name { get => _name.Value; set => _name = value; }
    private MasterText _name;

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    public int position_x { get; set; }

    public int position_y { get; set; }

    public int object_id { get; set; }

    public int release_place_id { get; set; }

    public int release_item_id { get; set; }

    public int view_unit_id { get; set; }

    public int can_stop_unit { get; set; }

    /// <summary>
    /// Null when the text gives no date. Neither Gets nor Get looks at start_at or end_at, so a
    /// caller that wants only the places open now must compare them itself.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<EventMapPlace, GroupMap<int, EventMapPlace>> Table = new(
        "EventMapPlace", static () => new EventMapPlace(),
        Shp.Grouped(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.place_id),
        Col.Text(r => r.name, static (r, t) => r._name = t),
        Col.Text(r => r.description, static (r, t) => r._description = t),
        Col.Int(r => r.position_x),
        Col.Int(r => r.position_y),
        Col.Int(r => r.object_id),
        Col.Int(r => r.release_place_id),
        Col.Int(r => r.release_item_id),
        Col.Int(r => r.view_unit_id),
        Col.Int(r => r.can_stop_unit),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static GroupMap<int, EventMapPlace> Cache => Table.Current;

    /// <summary>
    /// Hands out the cache's own list in file order, not a copy, and an empty list for an unknown
    /// event.
    /// </summary>
    public static IReadOnlyList<EventMapPlace> Gets(int event_id) => Cache.Gets(event_id);
    /// <summary>
    /// Place ids are searched within one event only. Should a place_id occur twice there, the first
    /// row in file order is returned; without a match the result is null.
    /// </summary>
    public static EventMapPlace? Get(int event_id, int place_id) => Gets(event_id).FirstOrDefault(p => p.place_id == place_id);

    /// <summary>
    /// Only the value 1 counts as true; 0, 2 or -1 give false.
    /// </summary>
    public bool CanStopUnit => can_stop_unit == 1;
}
