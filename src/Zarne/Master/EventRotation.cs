using Zarne.Master.Framework;
using Col = Zarne.Master.Framework.Column<Zarne.Master.EventRotation>;
using Shp = Zarne.Master.Framework.Shape<Zarne.Master.EventRotation>;

namespace Zarne.Master;

/// <summary>One row per time window in which a rotating event is open on a weekday. Split 2, table 19.</summary>
public sealed partial class EventRotation
{
    public int event_id { get; set; }

    public int day_of_week { get; set; }

    private string _start_at = string.Empty;

    public string start_at
    {
        get => _start_at;
        set
        {
            _start_at = value;
            StartAt = MasterDataUtil.StringToTimeOfDay(value);
        }
    }

    /// <summary>The time of day of <c>start_at</c>; none when the text gives no date.</summary>
    public TimeSpan? StartAt { get; private set; }

    private string _end_at = string.Empty;

    public string end_at
    {
        get => _end_at;
        set
        {
            _end_at = value;
            EndAt = MasterDataUtil.StringToTimeOfDay(value);
        }
    }

    /// <summary>The time of day of <c>end_at</c>; none when the text gives no date.</summary>
    public TimeSpan? EndAt { get; private set; }

    public static readonly MasterTable<EventRotation, KeyedMap<int, int, string, EventRotation>> Table = new(
        "EventRotation", static () => new EventRotation(),
        Shp.LastWins(r => r.event_id, r => r.day_of_week, r => r.start_at),
        Col.Int(r => r.event_id),
        Col.Int(r => r.day_of_week),
        Col.TimeOfDay(r => r.start_at),
        Col.TimeOfDay(r => r.end_at));

    private static KeyedMap<int, int, string, EventRotation> Cache => Table.Current;

    public const int ALL_DAY_OF_WEEK = 99;

    public static bool Exist(int event_id) => Cache.Get(event_id) is not null;

    /// <summary>The windows of a weekday (its own and the every-day ones) with both times, sorted by start.</summary>
    public static EventRotation[] Gets(int event_id, int day_of_week)
    {
        if (Cache.Get(event_id) is not { } days) return [];
        if (!days.ContainsKey(day_of_week) && !days.ContainsKey(ALL_DAY_OF_WEEK)) return [];
        return days
            .Where(kv => kv.Key == day_of_week || kv.Key == ALL_DAY_OF_WEEK)
            .SelectMany(kv => kv.Value.Values)
            .Where(r => r.StartAt is not null && r.EndAt is not null)
            .OrderBy(r => r.StartAt!.Value)
            .ToArray();
    }

    public static EventRotation? Get(int event_id, int day_of_week, string start_at) => Cache.Get(event_id, day_of_week, start_at);

    /// <summary>Whether the window holds a time of day: from the start, before the end.</summary>
    public bool Contains(TimeSpan timeOfDay) =>
        StartAt is { } start && EndAt is { } end && start <= timeOfDay && timeOfDay < end;
}
