using Zarne.Master;
using Zoq.Common;

namespace Zarne.StandIn.Rules;

/// <summary>
/// When an event and its quests are open, by Japan time: the event's period, the day list of a
/// day-of-week event and the time windows of a rotating event; and which places of an event map are
/// drawn and open for a player.
/// </summary>
public static class EventRules
{
    public const int DayOfWeekEvent = 1, MapEvent = 2, MiniEvent = 3;
    public const int ConditionQuestClear = 1, ConditionEventPoint = 2, ConditionQuestComplete = 3;

    /// <summary>The weekday number the master rows use: 0 Sunday to 6 Saturday.</summary>
    public static int Weekday(DateTime now) => (int)now.DayOfWeek;

    public static bool InPeriod(DateTime? start, DateTime? end, DateTime now) =>
        (start is not { } s || s <= now) && (end is not { } e || now < e);

    public static bool IsEventOpen(MasterRows master, Event row, DateTime now)
    {
        if (!InPeriod(row.start_at, row.end_at, now)) return false;
        switch (row.event_type)
        {
            case DayOfWeekEvent:
                return master.Rows(EventDaily.Table).FirstOrDefault(d => d.event_id == row.event_id) is { } daily
                    && daily.DayOfWeeks.Contains(Weekday(now));
            case MapEvent or MiniEvent:
                var windows = master.Rows(EventRotation.Table).Where(r => r.event_id == row.event_id).ToList();
                if (windows.Count == 0) return true;
                var today = Weekday(now);
                return windows.Any(w => (w.day_of_week == today || w.day_of_week == EventRotation.ALL_DAY_OF_WEEK) && w.Contains(now.TimeOfDay));
            default:
                return false;
        }
    }

    /// <summary>Whether a shop is an event's shop and that event is outside its period (a shop of no event never is).</summary>
    public static bool IsEventShopClosed(MasterRows master, int shopId, DateTime now) =>
        master.Rows(EventShop.Table).FirstOrDefault(s => s.shop_id == shopId) is { } shop
        && master.Rows(Event.Table).FirstOrDefault(e => e.event_id == shop.event_id) is { } row
        && !InPeriod(row.start_at, row.end_at, now);

    /// <summary>The event whose rows name the quest: day-of-week first, then mini, then map, then story.</summary>
    public static int? EventOfQuest(MasterRows master, int questId) =>
        master.Rows(EventDailyMission.Table).FirstOrDefault(r => r.quest_id == questId)?.event_id
        ?? master.Rows(EventMiniMission.Table).FirstOrDefault(r => r.quest_id == questId)?.event_id
        ?? master.Rows(EventMapQuest.Table).FirstOrDefault(r => r.quest_id == questId)?.event_id
        ?? master.Rows(EventAdv.Table).FirstOrDefault(r => r.quest_id == questId)?.event_id;

    /// <summary>Why an event's quest may not be played now, or null when it may (also for a quest of no event).</summary>
    public static string? QuestRefusal(MasterRows master, int questId, DateTime now, PlayerProgress progress)
    {
        if (EventOfQuest(master, questId) is not { } eventId) return null;
        if (master.Rows(Event.Table).FirstOrDefault(e => e.event_id == eventId) is not { } row) return $"event {eventId} does not exist";
        if (!IsEventOpen(master, row, now)) return $"event {eventId} is not open now";
        if (master.Rows(EventMapQuest.Table).FirstOrDefault(r => r.quest_id == questId) is { } placed)
        {
            var place = Places(master, eventId, now, progress).FirstOrDefault(p => p.PlaceId == placed.place_id);
            if (place is not { IsRelease: true }) return $"place {placed.place_id} of event {eventId} is not open";
        }
        return null;
    }

    /// <summary>The state of every place of the event map, by place id; a place is drawn when its release place is open.</summary>
    public static IReadOnlyList<PlaceState> Places(MasterRows master, int eventId, DateTime now, PlayerProgress progress)
    {
        var conditions = master.Rows(EventMapPlaceCondition.Table).Where(c => c.event_id == eventId).ToList();
        var details = master.Rows(EventMapConditionDetail.Table).ToList();
        var built = new List<PlaceState>();
        foreach (var place in master.Rows(EventMapPlace.Table).Where(p => p.event_id == eventId).OrderBy(p => p.place_id))
        {
            bool view = place.release_place_id == 0 || built.Any(b => b.PlaceId == place.release_place_id && b.IsRelease);
            bool lockedByItem = place.release_item_id != 0 && !progress.UsedItemPlaces.Contains((eventId, place.place_id));
            bool inTerm = InPeriod(place.start_at, place.end_at, now);
            bool met = conditions.Where(c => c.place_id == place.place_id)
                .Select(c => details.FirstOrDefault(d => d.condition_id == c.condition_id && d.condition_detail_id == c.condition_detail_id))
                .All(d => d is not null && IsMet(master, d, progress));
            built.Add(new PlaceState(place, view, inTerm, view && inTerm && met && !lockedByItem));
        }
        return built;
    }

    private static bool IsMet(MasterRows master, EventMapConditionDetail detail, PlayerProgress progress) => detail.condition_id switch
    {
        ConditionQuestClear => progress.ClearCount(detail.val_1) > 0,
        ConditionEventPoint => progress.MaxPoint(detail.val_1) >= detail.val_2,
        ConditionQuestComplete => progress.IsComplete(master, detail.val_1),
        _ => false,
    };

    /// <summary>One place of an event map as the player stands now.</summary>
    public sealed record PlaceState(EventMapPlace Row, bool IsView, bool InTerm, bool IsRelease)
    {
        public int PlaceId => Row.place_id;
    }

    /// <summary>What of a player the place rules read: quest records, event points and the places opened with an item.</summary>
    public sealed class PlayerProgress(IEnumerable<TUserQuest> quests, IEnumerable<TUserEvent> events, IEnumerable<(int EventId, int PlaceId)> usedItemPlaces)
    {
        private readonly Dictionary<int, TUserQuest> _quests = quests.ToDictionary(q => q.QuestId);
        private readonly Dictionary<int, TUserEvent> _events = events.ToDictionary(e => e.EventId);

        public HashSet<(int, int)> UsedItemPlaces { get; } = usedItemPlaces.ToHashSet();

        public int ClearCount(int questId) => _quests.TryGetValue(questId, out var q) ? q.ClearCount : 0;

        public int MaxPoint(int eventId) => _events.TryGetValue(eventId, out var e) ? e.MaxPoint : 0;

        /// <summary>A story quest counts when cleared, a battle when all three missions are achieved.</summary>
        public bool IsComplete(MasterRows master, int questId)
        {
            if (!_quests.TryGetValue(questId, out var q) || q.ClearCount == 0) return false;
            if (master.Rows(Zarne.Master.Quest.Table).FirstOrDefault(r => r.quest_id == questId) is { quest_type: 2 }) return true;
            return q.QuestMissionId1 == 1 && q.QuestMissionId2 == 1 && q.QuestMissionId3 == 1;
        }
    }
}
