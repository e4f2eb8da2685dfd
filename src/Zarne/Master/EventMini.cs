/*
 * Gives the view_unit_id of a mini event, found by event_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMini>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMini>;

namespace Zarne.Master;

/// <summary>One row per mini event. Split 2, table 15.</summary>
public sealed partial class EventMini
{
    public int event_id { get; set; }

    public int view_unit_id { get; set; }

    public static readonly MasterTable<EventMini, UniqueMap<int, EventMini>> Table = new(
        "EventMini", static () => new EventMini(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.view_unit_id));

    /// <summary>
    /// Asks Table.Current at each lookup instead of storing the cache, so Get works on whichever
    /// cache is current at that moment.
    /// </summary>
    private static UniqueMap<int, EventMini> Cache => Table.Current;

    public static EventMini? Get(int event_id) => Cache.Get(event_id);
}
