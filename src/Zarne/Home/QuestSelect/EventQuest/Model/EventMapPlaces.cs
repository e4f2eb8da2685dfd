using System.Globalization;
using Zarne.Master;
using Zarne.Player;
using QuestProgress = Zarne.Player.UserQuestProgressHelper;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>
/// The rules that turn an event map's master rows, the player's quests, event points and used items into place
/// states, in place-id order: a place is drawn once its release place is open, and open within its period when
/// every condition is met and its release item (if any) has been used on it.
/// </summary>
public static class EventMapPlaces
{
    public const int QuestClear = 1, EventPointReached = 2, QuestComplete = 3;

    public static EventQuestMapPlaceDTO[] Build(int eventId, UserItemUsedList used, LocalUser user, QuestProgress progress)
    {
        ArgumentNullException.ThrowIfNull(used);
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(progress);
        var built = new List<EventQuestMapPlaceDTO>();
        foreach (var row in EventMapPlace.Gets(eventId).OrderBy(p => p.place_id))
        {
            var place = new EventQuestMapPlaceDTO(row);
            place.IsView = place.ReleasePlaceId is not { } from || built.FirstOrDefault(b => b.PlaceId == from) is { IsRelease: true };
            place.IsLockedByItem = place.ReleaseItemId is not null && !used.IsUsed(eventId, place.PlaceId);
            if (place.IsView)
            {
                bool inTerm = TimeEx.IsWithInPeriod(row.start_at, row.end_at);
                var pairs = EventMapPlaceCondition.Gets(eventId, row.place_id)
                    .Select(c => EventMapConditionDetail.Get(c.condition_id, c.condition_detail_id)
                        ?? throw new InvalidOperationException($"EventMapConditionDetailに存在しないid {c.condition_id}:{c.condition_detail_id}"))
                    .Select(d => (GetReleaseConditionString(d), CheckMapPlaceConditionDetail(d, user, progress))).ToList();
                // a place outside its period names when it opens; one without a start says nothing of a date
                if (!inTerm) pairs.Add((row.start_at is { } start ? GetReleaseTermString(start) : WordManager.GetWord("event_place_locked"), false));
                place.ConditionMessageAndStatusPairList = pairs.ToArray();
                place.IsRelease = inTerm && !place.IsLockedByItem && pairs.All(p => p.Item2);
            }
            if (place.IsRelease)
            {
                var ids = EventMapQuest.GetsByEventIdAndPlaceId(eventId, row.place_id).Select(q => q.quest_id).ToArray();
                place.IsComplete = progress.IsCompleteQuests(ids);
                place.IsClear = place.IsComplete || progress.IsClearQuests(ids);
            }
            built.Add(place);
        }
        return built.ToArray();
    }

    /// <exception cref="UnknownContentValueException">a condition kind other than 1, 2 and 3</exception>
    public static bool CheckMapPlaceConditionDetail(EventMapConditionDetail detail, LocalUser user, QuestProgress progress) => detail.condition_id switch
    {
        QuestClear => progress.IsClearQuest(detail.val_1),
        EventPointReached => (user.UserEventList?.GetEventMaxPoint(detail.val_1) ?? 0) >= detail.val_2,
        QuestComplete => progress.IsCompleteQuest(detail.val_1),
        _ => throw new UnknownContentValueException(nameof(EventMapConditionDetail), nameof(detail.condition_id), detail.condition_id,
            "対応していないConditionID " + detail.condition_id),
    };

    /// <exception cref="UnknownContentValueException">a condition kind other than 1, 2 and 3</exception>
    public static string GetReleaseConditionString(EventMapConditionDetail detail) => detail.condition_id switch
    {
        QuestClear => WordManager.GetWordFormat("event_condition_quest_clear", QuestName(detail.val_1)),
        EventPointReached => WordManager.GetWordFormat("event_condition_event_point_reached", detail.val_2),
        QuestComplete => WordManager.GetWordFormat("event_condition_quest_complete", QuestName(detail.val_1)),
        _ => throw new UnknownContentValueException(nameof(EventMapConditionDetail), nameof(detail.condition_id), detail.condition_id,
            "対応していないConditionID " + detail.condition_id),
    };

    public static string GetReleaseTermString(DateTime start) =>
        WordManager.GetWordFormat("event_condition_term", start.ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture));

    /// <summary>Where the event's unit stands: the open place allowing it with the highest place id, or none.</summary>
    public static int? GetUnitStandPlaceId(IReadOnlyList<EventQuestMapPlaceDTO> places) =>
        places.Reverse().FirstOrDefault(p => p.IsRelease && p.UnitStandFlg)?.PlaceId;

    /// <summary>Whether some story of the event is released and has never been opened.</summary>
    public static bool IsExistNewStory(int eventId, QuestProgress progress) =>
        EventAdv.Gets(eventId).Any(a => progress.CheckIsRelease(a.quest_id) && !progress.IsAccessedQuest(a.quest_id));

    private static string QuestName(int questId) =>
        Zarne.Master.Quest.Get(questId) is { } quest ? UserQuestProgressHelper.GetQuestName(quest) : questId.ToString(CultureInfo.InvariantCulture);
}
