using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.Home;

public static partial class TransitionManager
{
    /// <summary>The confirmation text of a mission's jump; a quest is named once <paramref name="progress"/> has it released.</summary>
    public static string GetTransitionMessage(TransitionType transitionType, int transitionValue, UserQuestProgressHelper progress) => transitionType switch
    {
        TransitionType.None => string.Empty,
        TransitionType.ZoqMission => transitionValue != 0 && Zarne.Master.Quest.Get(transitionValue) is { } quest
            && progress.CheckIsRelease(transitionValue)
            && TargetQuestName(quest) is { } name
            ? WordManager.GetWordFormat("achieve_msg_to_target_quest", name)
            : WordManager.GetWord("achieve_msg_to_quest"),
        TransitionType.CharacterList => WordManager.GetWord("achieve_msg_to_character_list"),
        TransitionType.Gacha => WordManager.GetWord("achieve_msg_to_gacha"),
        TransitionType.WeaponCreate => WordManager.GetWord("achieve_msg_to_weapon_create"),
        TransitionType.ItemCreate => WordManager.GetWord("achieve_msg_to_item_create"),
        TransitionType.Expedition => WordManager.GetWord("achieve_msg_to_expedition"),
        TransitionType.DayOfWeekTop => WordManager.GetWord("achieve_msg_to_day_of_week"),
        TransitionType.Info => WordManager.GetWord("achieve_msg_to_info"),
        TransitionType.EventTop => WordManager.GetWord("achieve_msg_to_event"),
        _ => throw UnknownContentValueException.OfKind(transitionType),
    };

    // A quest whose name the master cannot put together (an event's story has no map row) is asked about in
    // plain words; its jump still goes where the quest is played.
    private static string? TargetQuestName(Zarne.Master.Quest quest)
    {
        try
        {
            return UserQuestProgressHelper.GetQuestName(quest);
        }
        catch (Exception e) when (e is InvalidOperationException or UnknownContentValueException or NullReferenceException)
        {
            Zarne.Engine.Log.Warning($"No name for quest {quest.quest_id}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The list page where a quest can be played, or the quest selection top when it cannot be
    /// reached now (no quest, not released, events locked or over).
    /// </summary>
    /// <param name="progress">the player's progress: the event lock, the event's period and the quest's release</param>
    /// <exception cref="UnknownContentValueException">a story quest of a kind without a list page</exception>
    public static TransitionData GetMissionTransition(int questId, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var top = Jump(new QuestSelectTopRequest());
        if (questId == 0 || Zarne.Master.Quest.Get(questId) is not { } quest) return top;
        var category = (QuestCategory)quest.quest_category;
        var mini = EventMiniMission.GetByQuestId(questId);
        if (category == QuestCategory.Event)
        {
            if (!progress.IsUnlockEvent()) return top;
            var map = EventMapQuest.GetByQuestId(questId);
            var story = EventAdv.GetByQuestId(questId);
            if (map is not null || story is not null || mini is not null)
            {
                var eventId = mini?.event_id ?? story?.event_id ?? map?.event_id ?? 0;
                if (Event.Get(eventId) is not { } row || !progress.IsWithInPeriod(row.start_at, row.end_at)) return top;
                if (mini is null)
                {
                    return map is not null
                        ? Jump(new EventQuestMapRequest(eventId, map.place_id))
                        : Jump(new EventQuestMapRequest(eventId));
                }
            }
        }
        if (!progress.CheckIsRelease(questId)) return top;
        return (QuestType)quest.quest_type switch
        {
            QuestType.Battle => Jump(new QuestInfoRequest(questId)),
            QuestType.Story => StoryList(category, questId, mini),
            _ => throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(quest.quest_type), quest.quest_type),
        };
    }

    private static TransitionData StoryList(QuestCategory category, int questId, EventMiniMission? mini) => category switch
    {
        QuestCategory.Main when MainquestMission.GetByQuestId(questId) is { } m => Jump(new MainQuestQuestSelectRequest(m.chapter_id)),
        QuestCategory.Sub when SubquestMission.GetByQuestId(questId) is { } s =>
            Jump(new SubQuestQuestSelectRequest(s.sub_quest_id, s.chapter_id)),
        QuestCategory.Character when CharacterquestMission.GetByQuestId(questId) is { } c => Jump(new CharacterQuestQuestSelectRequest(c.unit_id)),
        QuestCategory.Event => UserQuestProgressHelper.GetEventQuestTypeByQuestId(questId) switch
        {
            EventQuestType.Mini => Jump(new MiniEventQuestSelectRequest(mini?.event_id ?? 0)),
            EventQuestType.DayOfWeek => Jump(new DayOfWeekQuestSelectRequest(EventDailyMission.GetByQuestId(questId)!.event_id)),
            var other => throw UnknownContentValueException.OfKind(other),
        },
        // A story quest whose list row is missing has no list to open.
        QuestCategory.Main or QuestCategory.Sub or QuestCategory.Character => Jump(new QuestSelectTopRequest()),
        _ => throw new UnknownContentValueException(nameof(Zarne.Master.Quest), "quest_category", category),
    };
}
