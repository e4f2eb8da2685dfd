/*
 * Links an event to its how_to_play_id through a map keyed by event_id, which Table fills when the
 * master data loads.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventHowToPlay>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventHowToPlay>;

namespace Zarne.Master;

/// <summary>One row per event that has how-to-play pages. Split 2, table 8.</summary>
public sealed partial class EventHowToPlay
{
    public int event_id { get; set; }

    public int how_to_play_id { get; set; }

    /// <summary>
    /// The Col entries stand in file order and take their column names from the properties, so
    /// renaming a property also renames its column.
    /// </summary>
    public static readonly MasterTable<EventHowToPlay, UniqueMap<int, EventHowToPlay>> Table = new(
        "EventHowToPlay", static () => new EventHowToPlay(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.how_to_play_id));

    private static UniqueMap<int, EventHowToPlay> Cache => Table.Current;

    public static EventHowToPlay? Get(int event_id) => Cache.Get(event_id);
}
