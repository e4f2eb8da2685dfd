/*
 * Turns a player's unit growth, finished dispatch or event quest clear into condition counts. Each
 * public method picks the condition details the deed touches and calls AddConditionCount once per
 * detail with an amount of 1. That call refreshes the missions before and after adding, so an
 * expired count restarts first and a mission reaching its goal is cleared at once.
 */
using Zarne.Master;

namespace Zarne.StandIn.State;

public sealed partial class MissionStore
{
    public const int UnitGrowthCondition = 2;
    public const int ZoqClearCondition = 4;
    public const int EventQuestClearCondition = 5;

    /// <summary>Counts one growth of a unit for every unit-growth condition.</summary>
    public void CountUnitGrowth(int userId, MasterTables master, DateTimeOffset now)
    {
        foreach (var detail in master.Of(AchievementConditionDetail.Table).Gets(UnitGrowthCondition))
            AddConditionCount(userId, master, UnitGrowthCondition, detail.condition_detail_id, 1, now);
    }

    /// <summary>Counts a finished dispatch for every dispatch condition that names its offer.</summary>
    public void CountZoqClear(int userId, MasterTables master, int zoqId, DateTimeOffset now)
    {
        foreach (var detail in master.Of(AchievementConditionDetail.Table).Gets(ZoqClearCondition).Where(d => d.val_1 == zoqId))
            AddConditionCount(userId, master, ZoqClearCondition, detail.condition_detail_id, 1, now);
    }

    /// <summary>Counts a clear of an event's quest for every mission of that event on the event-quest condition.</summary>
    public void CountEventQuestClear(int userId, MasterTables master, int questId, DateTimeOffset now)
    {
        // A quest that none of the event tables list counts nothing.
        if (EventOfQuest(master, questId) is not { } eventId) return;
        // Missions can share a condition detail; without Distinct, two missions on one detail
        // would raise its count by 2 for a single clear.
        var details = master.Of(Achievement.Table).Map.Values
            .Where(a => a.condition_id == EventQuestClearCondition && a.event_id == eventId)
            .Select(a => a.condition_detail_id).Distinct();
        foreach (var detail in details) AddConditionCount(userId, master, EventQuestClearCondition, detail, 1, now);
    }

    private static int? EventOfQuest(MasterTables master, int questId)
    {
        var map = master.Of(EventMapQuest.Table).AllRows().Cast<EventMapQuest>().FirstOrDefault(r => r.quest_id == questId)?.event_id;
        var story = master.Of(EventAdv.Table).AllRows().Cast<EventAdv>().FirstOrDefault(r => r.quest_id == questId)?.event_id;
        var mini = master.Of(EventMiniMission.Table).AllRows().Cast<EventMiniMission>().FirstOrDefault(r => r.quest_id == questId)?.event_id;
        var daily = master.Of(EventDailyMission.Table).AllRows().Cast<EventDailyMission>().FirstOrDefault(r => r.quest_id == questId)?.event_id;
        // When several tables list the quest, this order decides: with event 5 in the mini-mission
        // row and 9 in the map row, the result is 5.
        return mini ?? story ?? map ?? daily;
    }
}
