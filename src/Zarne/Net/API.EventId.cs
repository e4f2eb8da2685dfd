namespace Zarne.Net;

public static partial class API
{
    private const int EventQuestCategory = 4;

    /// <summary>
    /// The event of an event quest: none for a quest without a master row or outside the event
    /// category; an event quest that belongs to no event fails.
    /// </summary>
    public static int? TryGetEventID(int questId)
    {
        var quests = Services.Require(Services.Quests, nameof(NetServices.Quests));
        if (quests.GetQuestCategory(questId) != EventQuestCategory) return null;

        // The event quest type is decided by which rows exist: daily, then mini, then map or scenario.
        if (quests.GetDailyMissionEventId(questId) is { } daily) return daily;
        if (quests.GetMiniMissionEventId(questId) is { } mini) return mini;
        if (quests.GetMapQuestEventId(questId) is { } map) return map;
        if (quests.GetAdvEventId(questId) is { } adv) return adv;
        throw new NullReferenceException("イベントに所属していないQuestId " + questId);
    }
}
