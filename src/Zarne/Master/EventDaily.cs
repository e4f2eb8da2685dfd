/*
 * Looks up weekday events by event id. The day_of_week text is the source for DayOfWeeks, which
 * only the setter refreshes, so both change together.
 */
using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventDaily>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventDaily>;

namespace Zarne.Master;

/// <summary>One row per weekday event. Split 2, table 6.</summary>
public sealed partial class EventDaily
{
    public int event_id { get; set; }

    /// <summary>
    /// Starts empty, matching the empty DayOfWeeks of a new row. Assign through the property, since
    /// writing here would leave the array stale.
    /// </summary>
    private string _day_of_week = string.Empty;

    public string day_of_week
    {
        get => _day_of_week;
        set
        {
            _day_of_week = value;
            DayOfWeeks = MasterDataUtil.CommaSeparatedStringToIntArray(value);
        }
    }

    /// <summary>The ids of <c>day_of_week</c>, derived when the row is built.</summary>
    public int[] DayOfWeeks { get; private set; } = [];

    public string description { get => _description.Value; set => _description = value; }
    private MasterText _description;

    /// <summary>
    /// Col.IdList gets no field-writing lambda, unlike description, because day_of_week must go
    /// through its setter to be parsed.
    /// </summary>
    public static readonly MasterTable<EventDaily, UniqueMap<int, EventDaily>> Table = new(
        "EventDaily", static () => new EventDaily(),
        Shp.Unique(r => r.event_id),
        Col.Int(r => r.event_id),
        Col.IdList(r => r.day_of_week),
        Col.Text(r => r.description, static (r, t) => r._description = t));

    private static UniqueMap<int, EventDaily> Cache => Table.Current;

    public static EventDaily? Get(int event_id) => Cache.Get(event_id);
}
