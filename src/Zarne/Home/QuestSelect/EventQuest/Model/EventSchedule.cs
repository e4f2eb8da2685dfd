using Zarne.Master;
using Zarne.Player;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// When an event is open and how the event list shows it, at a given Japan time: the period, the days of a
/// day-of-week event and the time slots of a rotating event (weekdays 0 Sunday to 6 Saturday, 99 every day).
/// </summary>
public static class EventSchedule
{
    public const int DayOfWeekType = 1, MapType = 2, MiniType = 3;

    public static bool IsWithin(DateTime? start, DateTime? end, DateTime now) =>
        (start is not { } s || s <= now) && (end is not { } e || now < e);

    /// <summary>Today's slots of the event, both times given, in start order.</summary>
    public static EventRotation[] TodaySlots(int eventId, DateTime now) => EventRotation.Gets(eventId, (int)now.DayOfWeek);

    /// <exception cref="UnknownContentValueException">an event type other than 1, 2 and 3</exception>
    public static bool IsOpen(Event row, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(row);
        switch (row.event_type)
        {
            case MapType or MiniType:
                if (!IsWithin(row.start_at, row.end_at, now)) return false;
                if (!EventRotation.Exist(row.event_id)) return true;
                return TodaySlots(row.event_id, now).Any(slot => slot.Contains(now.TimeOfDay));
            case DayOfWeekType:
                if (!IsWithin(row.start_at, row.end_at, now)) return false;
                return EventDaily.Get(row.event_id) is { } daily && daily.DayOfWeeks.Contains((int)now.DayOfWeek);
            default:
                throw new UnknownContentValueException(nameof(Event), nameof(row.event_type), row.event_type);
        }
    }

    public static bool IsOpen(Event row) => IsOpen(row, TimeEx.NowDateTime);

    /// <summary>The row of the event list for one event at <paramref name="now"/>.</summary>
    public static EventQuestGroupDTO Row(Event row, DateTime now)
    {
        bool release = IsOpen(row, now);
        bool view = release;
        var ranking = Zarne.Master.EventRanking.Get(row.event_id);
        if (ranking is not null)
            view = IsWithin(row.start_at, MasterDataUtil.StringToDateTime(ranking.view_end_at), now);
        bool rotation = EventRotation.Exist(row.event_id);
        DateTime? start = row.start_at, end = row.end_at;
        if (rotation)
        {
            var slots = TodaySlots(row.event_id, now);
            if (slots.Length == 0)
            {
                view = false;
            }
            else
            {
                view = IsWithin(row.start_at, row.end_at, now);
                // the slot still to come or running, else the day's last
                var shown = slots.FirstOrDefault(s => s.EndAt!.Value > now.TimeOfDay) ?? slots[^1];
                start = now.Date + shown.StartAt!.Value;
                end = now.Date + shown.EndAt!.Value;
            }
        }
        return new EventQuestGroupDTO
        {
            EventId = row.event_id, mEvent = row, IsRelease = release, IsView = view, IsRankingEvent = ranking is not null,
            IsRotation = rotation, StartAt = start, EndAt = end,
        };
    }

    /// <summary>Every event's row in the order of the events' <c>order</c> (table order among equals).</summary>
    public static EventQuestGroupDTO[] Rows(DateTime now) =>
        Event.GetAll().Select(e => Row(e, now)).OrderBy(r => r.mEvent.order).ToArray();

    /// <summary>The listed rows of a tab: map and mini events for <c>Limited</c>, day-of-week events for <c>DayOfWeek</c>.</summary>
    public static EventQuestGroupDTO[] OfTab(IEnumerable<EventQuestGroupDTO> rows, EventQuestEventSelectPage.TabType tab) => tab switch
    {
        EventQuestEventSelectPage.TabType.Limited => rows.Where(r => r.IsView && r.mEvent.event_type is MapType or MiniType).ToArray(),
        EventQuestEventSelectPage.TabType.DayOfWeek => rows.Where(r => r.IsView && r.mEvent.event_type == DayOfWeekType).ToArray(),
        _ => throw new System.Diagnostics.UnreachableException(tab.ToString()),
    };

    /// <summary>"n days left" above one day, else the whole hours and two-digit minutes (exactly one day reads 24 hours, not 0).</summary>
    public static string TimeLeft(TimeSpan left) => left.TotalDays > 1
        ? WordManager.GetWordFormat("msg_day_left", (int)left.TotalDays)
        : WordManager.GetWordFormat("msg_day_hour_minutes", (int)left.TotalHours, left.Minutes.ToString("D2",
            System.Globalization.CultureInfo.InvariantCulture));
}
