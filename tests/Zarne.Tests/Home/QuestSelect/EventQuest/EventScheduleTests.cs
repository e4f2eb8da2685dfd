/*
 * Checks when events and their quests are open, and how the event list presents them, against
 * fixed Japan times. The fixture holds one event for each way of limiting time: a period, time
 * slots, weekdays, weekdays within a period, slots on one weekday, and a ranking shown after play
 * ends. The openness test sets the player's clock, because some of the calls it compares read the
 * time themselves. The listing tests pass their time straight to EventSchedule.Row or Rows and
 * leave the clock alone.
 */
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

/// <summary>
/// When events and their quests are open at chosen Japan times (Monday 2027-03-01 … Sunday 2027-03-07): periods,
/// the days of day-of-week events and the time slots of rotating events, and how the event list shows them.
/// </summary>
public sealed class EventScheduleTests : IDisposable
{
    private const int Map = 1, Rotating = 2, Daily = 3, Weekend = 4, MondayOnly = 5, Ranked = 6;
    private readonly PlayerFixture _player = new(t =>
    {
        // The order values differ from the ids and from the insertion order, so a list sorted by
        // anything else fails. Null dates mean that no period limits the event.
        PlayerFixture.Install(t, Event.Table,
            E(Map, 2, "2027-03-01 00:00:00", "2027-04-01 00:00:00", order: 3),
            E(Rotating, 3, "2027-03-01 00:00:00", "2027-04-01 00:00:00", order: 1),
            E(Daily, 1, null, null, order: 2),
            E(Weekend, 1, "2027-03-10 00:00:00", "2027-03-20 00:00:00", order: 2),
            E(MondayOnly, 2, null, null, order: 5),
            E(Ranked, 2, "2027-02-01 00:00:00", "2027-02-28 00:00:00", order: 6));
        // The second argument is the weekday, with 1 for Monday, and 99 makes the slot hold every
        // day. MondayOnly has no row with 99, so on other days it has no slot at all.
        PlayerFixture.Install(t, EventRotation.Table,
            R(Rotating, 1, "10:00", "12:00"), R(Rotating, 1, "18:00", "20:00"), R(Rotating, 99, "06:00", "07:00"), R(MondayOnly, 1, "10:00", "12:00"));
        PlayerFixture.Install(t, EventDaily.Table,
            new EventDaily { event_id = Daily, day_of_week = "1,3,5", description = "月水金" },
            new EventDaily { event_id = Weekend, day_of_week = "0,6", description = "週末" });
        // Play of this event ended on 2027-02-28, so for the following week only this later date
        // keeps it listed.
        PlayerFixture.Install(t, Zarne.Master.EventRanking.Table, new Zarne.Master.EventRanking { event_id = Ranked, view_end_at = "2027-03-07 00:00:00" });
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, Q(101), Q(102), Q(103), Q(104));
        // Each kind of event ties its quests to itself through a table of its own. Without these
        // rows a quest could not be traced to the event whose times decide whether it is open.
        PlayerFixture.Install(t, EventMapQuest.Table, new EventMapQuest { event_id = Map, place_id = 1, quest_id = 101 });
        PlayerFixture.Install(t, EventMiniMission.Table, new EventMiniMission { event_id = Rotating, quest_id = 102 });
        PlayerFixture.Install(t, EventDailyMission.Table,
            new EventDailyMission { event_id = Daily, quest_id = 103 }, new EventDailyMission { event_id = Weekend, quest_id = 104 });
    });

    public void Dispose() => _player.Dispose();

    private static Event E(int id, int type, string? start, string? end, int order) => new()
    {
        event_id = id, event_type = type, title = "event" + id, order = order,
        start_at = start is null ? null : MasterDataUtil.StringToDateTime(start), end_at = end is null ? null : MasterDataUtil.StringToDateTime(end),
    };

    /// <summary>
    /// The slot is stored with a full date, but only its time of day counts: the tests expect it on
    /// the day being asked about, not in 2025.
    /// </summary>
    private static EventRotation R(int eventId, int day, string start, string end) =>
        new() { event_id = eventId, day_of_week = day, start_at = "2025-01-01 " + start + ":00", end_at = "2025-01-01 " + end + ":00" };

    private static Zarne.Master.Quest Q(int id) => new() { quest_id = id, quest_category = 4, quest_type = 1 };

    /// <summary>
    /// The text carries no offset, so the parsed time is not shifted and stands for Japan time as
    /// written.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Some cases isolate a single rule. 2027-04-05 is a Monday at a time inside a slot, so only
    /// the ended period closes the rotating event; 2027-03-20 is a Saturday, so only the excluded
    /// end closes the weekend event.
    /// </summary>
    [Theory]
    // a map event's period: start included, end excluded
    [InlineData(Map, 101, "2027-02-28 23:59:59", false)]
    [InlineData(Map, 101, "2027-03-01 00:00:00", true)]
    [InlineData(Map, 101, "2027-03-31 23:59:59", true)]
    [InlineData(Map, 101, "2027-04-01 00:00:00", false)]
    // a rotating event: Monday's slots, the every-day slot, nothing on Tuesday but the every-day slot, nothing after the period
    [InlineData(Rotating, 102, "2027-03-01 10:00:00", true)]
    [InlineData(Rotating, 102, "2027-03-01 12:00:00", false)]
    [InlineData(Rotating, 102, "2027-03-01 13:00:00", false)]
    [InlineData(Rotating, 102, "2027-03-01 18:30:00", true)]
    [InlineData(Rotating, 102, "2027-03-01 06:30:00", true)]
    [InlineData(Rotating, 102, "2027-03-02 10:30:00", false)]
    [InlineData(Rotating, 102, "2027-03-02 06:59:59", true)]
    [InlineData(Rotating, 102, "2027-04-05 10:30:00", false)]
    // a day-of-week event on Monday, Wednesday and Friday: every weekday from Sunday
    [InlineData(Daily, 103, "2027-03-07 12:00:00", false)]
    [InlineData(Daily, 103, "2027-03-01 00:00:00", true)]
    [InlineData(Daily, 103, "2027-03-02 12:00:00", false)]
    [InlineData(Daily, 103, "2027-03-03 23:59:59", true)]
    [InlineData(Daily, 103, "2027-03-04 12:00:00", false)]
    [InlineData(Daily, 103, "2027-03-05 12:00:00", true)]
    [InlineData(Daily, 103, "2027-03-06 12:00:00", false)]
    // a weekend event within its period only
    [InlineData(Weekend, 104, "2027-03-06 12:00:00", false)]
    [InlineData(Weekend, 104, "2027-03-13 12:00:00", true)]
    [InlineData(Weekend, 104, "2027-03-14 12:00:00", true)]
    [InlineData(Weekend, 104, "2027-03-15 12:00:00", false)]
    [InlineData(Weekend, 104, "2027-03-20 12:00:00", false)]
    public void An_event_and_its_quests_are_open_by_period_weekday_and_time_slot(int eventId, int questId, string japanTime, bool open)
    {
        // The clock must be set before the checks, as the page's IsOpen and the progress's
        // IsWithInPeriod are given no time.
        _player.Clock.SetNow(At(japanTime));

        // The event, the page and the quest are asked separately and must agree, or a listed event
        // could lead to quests that cannot be played.
        Assert.Equal(open, EventSchedule.IsOpen(Event.Get(eventId)!, TimeEx.NowDateTime));
        Assert.Equal(open, EventQuestEventSelectPage.IsOpen(Event.Get(eventId)!));
        Assert.Equal(open, _player.Progress.IsWithInPeriod(questId));
    }

    [Theory]
    [InlineData("2027-03-01 13:00:00", false, "18:00", "20:00")] // between the slots: the next one, locked
    [InlineData("2027-03-01 19:00:00", true, "18:00", "20:00")]
    [InlineData("2027-03-01 21:00:00", false, "18:00", "20:00")] // all ended: the last one
    [InlineData("2027-03-01 05:00:00", false, "06:00", "07:00")]
    public void A_rotating_event_is_listed_all_day_with_the_slot_still_to_come(string japanTime, bool open, string start, string end)
    {
        // Slots are picked by time and not by table order: at 05:00 the first is 06:00, though its
        // row was installed last, and at 21:00 the last is 18:00 to 20:00.
        var now = At(japanTime);
        var row = EventSchedule.Row(Event.Get(Rotating)!, now);
        Assert.True(row.IsView);
        Assert.Equal(open, row.IsRelease);
        // The row's times are the chosen slot laid on the current date, not the period of the
        // event, which runs for the whole month.
        Assert.Equal((now.Date + TimeSpan.Parse(start), now.Date + TimeSpan.Parse(end)), (row.StartAt, row.EndAt));
    }

    [Fact]
    public void The_tabs_list_their_events_in_order_and_a_rotating_event_without_slots_today_is_not_listed()
    {
        var monday = EventSchedule.Rows(At("2027-03-01 11:00:00"));
        // Sorted by order 1, 3, 5 and 6. Ranked is among them although its play is over, because
        // its ranking is still shown.
        Assert.Equal([Rotating, Map, MondayOnly, Ranked], EventSchedule.OfTab(monday, EventQuestEventSelectPage.TabType.Limited).Select(r => r.EventId));
        Assert.Equal([Daily], EventSchedule.OfTab(monday, EventQuestEventSelectPage.TabType.DayOfWeek).Select(r => r.EventId));
        var tuesday = EventSchedule.Rows(At("2027-03-02 11:00:00"));
        Assert.DoesNotContain(EventSchedule.OfTab(tuesday, EventQuestEventSelectPage.TabType.Limited), r => r.EventId == MondayOnly);
        // Unlike the rotating event, which is listed while locked, a day-of-week event leaves its
        // tab on a day it does not name. Daily skips Tuesday, and Weekend has not begun.
        Assert.Empty(EventSchedule.OfTab(tuesday, EventQuestEventSelectPage.TabType.DayOfWeek));
    }

    [Fact]
    public void A_ranking_event_stays_listed_closed_after_its_play_until_the_ranking_stops_being_shown()
    {
        // One second before the ranking's end the row is listed but closed to play; at the end
        // itself it is gone, so that end is excluded too.
        var shown = EventSchedule.Row(Event.Get(Ranked)!, At("2027-03-06 23:59:59"));
        Assert.Equal((true, false, true), (shown.IsView, shown.IsRelease, shown.IsRankingEvent));
        Assert.False(EventSchedule.Row(Event.Get(Ranked)!, At("2027-03-07 00:00:00")).IsView);
    }

    /// <summary>
    /// The switch to days comes strictly after 24 hours: 86400 seconds read as hours, 86401 as one
    /// day. Above that the remainder is dropped, so three days and two hours read as three days.
    /// </summary>
    [Theory]
    [InlineData(2 * 3600 + 55 * 60, "残り2時間55分")] // 21:05 to midnight
    [InlineData(24 * 3600, "残り24時間00分")]          // exactly a day: still hours and minutes
    [InlineData(24 * 3600 + 1, "残り1日")]
    [InlineData(3 * 86400 + 7200, "残り3日")]
    public void The_time_left_reads_in_days_above_one_day_else_in_hours_and_two_digit_minutes(int seconds, string text) =>
        Assert.Equal(text, EventSchedule.TimeLeft(TimeSpan.FromSeconds(seconds)));
}
