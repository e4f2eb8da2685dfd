using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

/// <summary>Quest rules read from the master rows and the game clock.</summary>
public static partial class UserQuestProgressHelper
{
    /// <summary>
    /// Whether the quest may be played now: false without a master row; an event quest also needs its
    /// event within its period; then the quest's own optional start and end must enclose now.
    /// </summary>
    public static bool IsWithInPeriod(int questId)
    {
        var quest = Zarne.Master.Quest.Get(questId);
        if (quest is null) return false;
        if ((QuestCategory)quest.quest_category == QuestCategory.Event)
        {
            var eventRow = FindEventId(questId) is int eventId ? Event.Get(eventId) : null;
            if (eventRow is null || !TimeEx.IsWithInPeriod(eventRow.start_at, eventRow.end_at)) return false;
        }
        return TimeEx.IsWithInPeriod(quest.start_at, quest.end_at);
    }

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
