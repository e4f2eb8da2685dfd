/*
 * Chooses the page the home scene starts on. GetInitialPage reads the request's return target, and
 * for a quest it passes the id on to GetQuestSelectPage, which finds the quest's category, then
 * the mission row that tells which list the quest belongs to. Missing master rows and unknown
 * categories raise UnknownContentValueException, while an absent target or a closed event leads to
 * the top page.
 */
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.EventQuest;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest;

namespace Zarne.Home;

public sealed partial class HomePresenter
{
    /// <summary>The first page of the scene: where a quest or the tutorial asked to come back to, otherwise the top page.</summary>
    /// <param name="progress">the player's progress, which says whether an event quest is still open</param>
    public static TransitionData GetInitialPage(HomeSceneRequest? request, UserQuestProgressHelper progress)
    {
        if (request?.BackTo is { } model)
        {
            // There is no default case: any other target leaves the switch and ends at the top
            // page.
            switch (model.backToPage)
            {
                case BackToPage.TutorialGacha:
                    return new TransitionData(PageType.TutorialGacha);
                case BackToPage.AtelierConfirm:
                    return new TransitionData(new Atelier.AtelierConfirmRequest(model.value1, BackFromQuestScene: true));
                case BackToPage.QuestSelect:
                    // Here value1 is the quest id. Only this path needs progress, so a null one
                    // goes unnoticed on the others.
                    return GetQuestSelectPage(model.value1, progress);
            }
        }
        return new TransitionData(PageType.Top);
    }

    /// <summary>The list page the quest was started from.</summary>
    /// <exception cref="UnknownContentValueException">a quest category or event kind without a list</exception>
    public static TransitionData GetQuestSelectPage(int questId, UserQuestProgressHelper progress)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var quest = Zarne.Master.Quest.Get(questId)
            ?? throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(Zarne.Master.Quest.quest_id), questId);
        var category = (QuestCategory)quest.quest_category;
        switch (category)
        {
            case QuestCategory.Main:
                return Back(new MainQuestQuestSelectRequest(Required(MainquestMission.GetByQuestId(questId), questId).chapter_id, BackFromQuestScene: true));
            case QuestCategory.Sub:
                // The category only says which table to search; the ids the list page needs come
                // from the mission row found by quest id.
                var sub = Required(SubquestMission.GetByQuestId(questId), questId);
                return Back(new SubQuestQuestSelectRequest(sub.sub_quest_id, sub.chapter_id, BackFromQuestScene: true));
            case QuestCategory.Character:
                return Back(new CharacterQuestQuestSelectRequest(Required(CharacterquestMission.GetByQuestId(questId), questId).unit_id,
                    BackFromQuestScene: true));
            case QuestCategory.Event:
                // Checked before the event kind is looked up, so a quest whose event has ended
                // goes to the top page even if its kind has no list or its row is missing.
                if (!progress.IsWithInPeriod(questId)) return new TransitionData(PageType.Top);
                var eventType = UserQuestProgressHelper.GetEventQuestTypeByQuestId(questId);
                switch (eventType)
                {
                    case EventQuestType.Mini:
                        return Back(new MiniEventQuestSelectRequest(Required(EventMiniMission.GetByQuestId(questId), questId).event_id,
                            BackFromQuestScene: true));
                    case EventQuestType.Map:
                        // The map list needs both event and place, so the row is kept for two
                        // reads.
                        var map = Required(EventMapQuest.GetByQuestId(questId), questId);
                        return Back(new EventQuestQuestSelectRequest(map.event_id, map.place_id, BackFromQuestScene: true));
                    case EventQuestType.DayOfWeek:
                        return Back(new DayOfWeekQuestSelectRequest(Required(EventDailyMission.GetByQuestId(questId), questId).event_id,
                            BackFromQuestScene: true));
                    default:
                        throw UnknownContentValueException.OfKind(eventType);
                }
            default:
                throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(quest.quest_category), category);
        }
    }

    private static TransitionData Back(PageRequest request) => new(request);

    /// <summary>
    /// Turns a missing row into an exception that names the table and the id: with no
    /// MainquestMission row for quest 1203, it reports MainquestMission, quest_id and 1203 instead
    /// of failing on a null.
    /// </summary>
    private static T Required<T>(T? row, int questId) where T : class =>
        row ?? throw new UnknownContentValueException(typeof(T).Name, "quest_id", questId);
}
