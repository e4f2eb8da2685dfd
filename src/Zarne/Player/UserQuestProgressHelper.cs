using Zarne.Engine.Platform;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>
/// The player's progress through the quests: records, access marks, premises, periods and release conditions,
/// read from the player's cache, the device's preferences and the game clock it was given. The names and titles
/// of quests and their event kinds read the master rows alone.
/// </summary>
public sealed partial class UserQuestProgressHelper
{
    private readonly Func<LocalUser> user;
    private readonly Func<IPreferences> preferences;
    private readonly Func<DateTime> now;

    /// <param name="user">the player's cache, which is remade on the way back to the title</param>
    /// <param name="preferences">the device's preferences, where a tapped quest is marked</param>
    /// <param name="now">the game clock's now in Japan time</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public UserQuestProgressHelper(Func<LocalUser> user, Func<IPreferences> preferences, Func<DateTime> now)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(now);
        this.user = user;
        this.preferences = preferences;
        this.now = now;
    }

    private LocalUser User => user();

    /// <summary>
    /// Whether the quest may be played now: false without a master row; an event quest also needs its
    /// event open (its period, then a day-of-week event's weekdays or a rotating event's windows of
    /// today); then the quest's own optional start and end must enclose now.
    /// </summary>
    public bool IsWithInPeriod(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        if (quest is null) return false;
        if ((QuestCategory)quest.quest_category == QuestCategory.Event && !IsEventOfQuestOpen(questId)) return false;
        return IsWithInPeriod(quest.start_at, quest.end_at);
    }

    private bool IsEventOfQuestOpen(int questId)
    {
        // an event quest that no event names cannot be played
        if (FindEventId(questId) is null) return false;
        var kind = GetEventQuestTypeByQuestId(questId);
        int eventId = kind switch
        {
            EventQuestType.DayOfWeek => EventDailyMission.GetByQuestId(questId)!.event_id,
            EventQuestType.Mini => EventMiniMission.GetByQuestId(questId)!.event_id,
            _ => EventAdv.GetByQuestId(questId)?.event_id ?? EventMapQuest.GetByQuestId(questId)!.event_id,
        };
        if (Event.Get(eventId) is not { } row || !IsWithInPeriod(row.start_at, row.end_at)) return false;
        if (kind == EventQuestType.DayOfWeek)
            return EventDaily.Get(eventId) is { } daily && daily.DayOfWeeks.Contains(TodayWeekday());
        return !EventRotation.Exist(eventId) || IsWithInRotationEventPeriod(eventId);
    }

    /// <summary>Whether the game clock's now lies in a master period: the start included, the end excluded, a missing bound open.</summary>
    public bool IsWithInPeriod(DateTime? start, DateTime? end) => MasterPeriod.IsWithInPeriod(start, end, now());

    /// <summary>Whether now lies in one of today's time windows of a rotating event (its weekday's and the every-day ones).</summary>
    public bool IsWithInRotationEventPeriod(int eventId)
    {
        var now = this.now();
        return EventRotation.Gets(eventId, (int)now.DayOfWeek).Any(w => w.Contains(now.TimeOfDay));
    }

    /// <summary>Today's weekday on the game clock, 0 Sunday to 6 Saturday.</summary>
    public int TodayWeekday() => (int)now().DayOfWeek;

    /// <summary>The event kind whose rows name the quest: day-of-week first, then mini, then map or story.</summary>
    /// <exception cref="InvalidOperationException">no event row names the quest</exception>
    public static EventQuestType GetEventQuestTypeByQuestId(int questId)
    {
        if (EventDailyMission.GetByQuestId(questId) is not null) return EventQuestType.DayOfWeek;
        if (EventMiniMission.GetByQuestId(questId) is not null) return EventQuestType.Mini;
        if (EventMapQuest.GetByQuestId(questId) is not null || EventAdv.GetByQuestId(questId) is not null) return EventQuestType.Map;
        throw new InvalidOperationException("イベントに所属していないQuestId " + questId);
    }

    /// <summary>The event whose rows name the quest, or none for a quest of no event.</summary>
    public static int? GetEventIdByQuestId(int questId) => FindEventId(questId);

    private static int? FindEventId(int questId) =>
        EventDailyMission.GetByQuestId(questId)?.event_id
        ?? EventMiniMission.GetByQuestId(questId)?.event_id
        ?? EventMapQuest.GetByQuestId(questId)?.event_id
        ?? EventAdv.GetByQuestId(questId)?.event_id;
}
