/*
 * Looks up events by id or returns them all. Table maps ints, texts and dates to a row; both
 * queries read the current map through Cache, and neither checks whether an event is running.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.Event>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.Event>;

namespace Zarne.Master;

/// <summary>One row per event. Split 2, table 3.</summary>
public sealed partial class Event
{
    public int event_id { get; set; }

    public int event_type { get; set; }

    public string banner_img { get => _banner_img.Value; set => _banner_img = value; }
    private MasterText _banner_img;

    public string title { get => _title.Value; set => _title = value; }
    private MasterText _title;

    public int introduction_pattern { get; set; }

    public int order { get; set; }

    /// <summary>
    /// Can be null, and in C# a comparison such as start_at &lt;= now is false for null, so handle
    /// a missing date explicitly.
    /// </summary>
    public DateTime? start_at { get; set; }

    public DateTime? end_at { get; set; }

    public static readonly MasterTable<Event, UniqueMap<int, Event>> Table = new(
        "Event", static () => new Event(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.event_type),
        Col.Text(r => r.banner_img, static (r, t) => r._banner_img = t),
        Col.Text(r => r.title, static (r, t) => r._title = t),
        Col.Int(r => r.introduction_pattern),
        Col.Int(r => r.order),
        Col.Date(r => r.start_at),
        Col.Date(r => r.end_at));

    private static UniqueMap<int, Event> Cache => Table.Current;

    public static Event? Get(int event_id) => Cache.Get(event_id);
    /// <summary>
    /// Hands on the map's values without sorting by order or filtering by date; callers do that
    /// themselves.
    /// </summary>
    public static IEnumerable<Event> GetAll() => Cache.Map.Values;
}
