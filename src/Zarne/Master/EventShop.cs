/*
 * Links an event to its exchange shop and an end_time_lag, looked up by event_id.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventShop>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventShop>;

namespace Zarne.Master;

/// <summary>One row per event that has an exchange shop. Split 2, table 20.</summary>
public sealed partial class EventShop
{
    public int event_id { get; set; }

    public int shop_id { get; set; }

    public int end_time_lag { get; set; }

    public static readonly MasterTable<EventShop, UniqueMap<int, EventShop>> Table = new(
        "EventShop", static () => new EventShop(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.Int(r => r.shop_id),
        Col.Int(r => r.end_time_lag));

    private static UniqueMap<int, EventShop> Cache => Table.Current;

    /// <summary>
    /// Not every event has a shop, so callers must be ready for null.
    /// </summary>
    public static EventShop? Get(int event_id) => Cache.Get(event_id);
}
