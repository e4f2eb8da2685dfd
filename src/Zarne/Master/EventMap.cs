/*
 * Gives the map, unit and map effect ids of a map event, looked up by event_id in the table's
 * current cache.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventMap>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventMap>;

namespace Zarne.Master;

/// <summary>One row per map event. Split 2, table 9.</summary>
public sealed partial class EventMap
{
    public int event_id { get; set; }

    public int map_id { get; set; }

    public int unit_id { get; set; }

    public int map_effect_id { get; set; }

    /// <summary>
    /// The four columns are plain integers in file order: with two Col entries swapped, rows would
    /// still load, but with the ids in each other's properties.
    /// </summary>
    public static readonly MasterTable<EventMap, UniqueMap<int, EventMap>> Table = new(
        "EventMap", static () => new EventMap(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.map_id),
        Col.Int(r => r.unit_id),
        Col.Int(r => r.map_effect_id));

    private static UniqueMap<int, EventMap> Cache => Table.Current;

    public static EventMap? Get(int event_id) => Cache.Get(event_id);
}
