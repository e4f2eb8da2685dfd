namespace Zarne.Net;

/// <summary>
/// The master rows the event-aware quest endpoints look at: a quest's category and the event id of
/// its mini-event, event-map, event-scenario and daily-event rows (null where the row is missing).
/// </summary>
public interface IQuestEventSource
{
    /// <summary>The quest's <c>quest_category</c>, or null when the quest has no master row.</summary>
    int? GetQuestCategory(int questId);

    int? GetMiniMissionEventId(int questId);
    int? GetMapQuestEventId(int questId);
    int? GetAdvEventId(int questId);
    int? GetDailyMissionEventId(int questId);
}
