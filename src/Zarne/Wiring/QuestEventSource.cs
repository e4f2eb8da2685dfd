/*
 * Looks a quest up by its id at each call and hands back one column of the row found.
 */
using Zarne.Master;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>The event-aware quest endpoints read the master tables through this.</summary>
public sealed class QuestEventSource : IQuestEventSource
{
    /// <summary>
    /// A lookup that finds no row gives null through the ?. and does not throw.
    /// </summary>
    public int? GetQuestCategory(int questId) => Master.Quest.Get(questId)?.quest_category;
    public int? GetMiniMissionEventId(int questId) => EventMiniMission.GetByQuestId(questId)?.event_id;
    public int? GetMapQuestEventId(int questId) => EventMapQuest.GetByQuestId(questId)?.event_id;
    public int? GetAdvEventId(int questId) => EventAdv.GetByQuestId(questId)?.event_id;
    public int? GetDailyMissionEventId(int questId) => EventDailyMission.GetByQuestId(questId)?.event_id;
}
