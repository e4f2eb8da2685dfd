/*
 * Finds the point boosts that units give in an event. Rows are keyed by event, then unit; Get
 * returns the event's whole unit map or null, while the two rate methods look up one row and
 * return a number.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventBoostPoint>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventBoostPoint>;

namespace Zarne.Master;

/// <summary>One row per unit whose use raises the event points of an event. Split 2, table 5.</summary>
public sealed partial class EventBoostPoint
{
    public int event_id { get; set; }

    public int unit_id { get; set; }

    public int boost_rate { get; set; }

    public int friend_boost_rate { get; set; }

    public static readonly MasterTable<EventBoostPoint, KeyedMap<int, int, EventBoostPoint>> Table = new(
        "EventBoostPoint", static () => new EventBoostPoint(),
        Shp.LastWins(r => r.event_id, r => r.unit_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.boost_rate),
        Col.Int(r => r.friend_boost_rate));

    private static KeyedMap<int, int, EventBoostPoint> Cache => Table.Current;

    public static OrderedMap<int, EventBoostPoint>? Get(int event_id) => Cache.Get(event_id);
    /// <summary>
    /// A missing row gives 0 through the null fallback, so the result cannot tell an unlisted unit
    /// from one listed with rate 0.
    /// </summary>
    public static int GetBoostRate(int event_id, int unit_id) => Cache.Get(event_id, unit_id)?.boost_rate ?? 0;
    public static int GetBoostRateFriend(int event_id, int unit_id) => Cache.Get(event_id, unit_id)?.friend_boost_rate ?? 0;
}
