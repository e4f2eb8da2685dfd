/*
 * Splits a battle quest's name into a title line and a subtitle line, from master rows and with no
 * player state. GetQuestTitle turns story quests away, then chooses by category which row gives
 * the title and which chapter stands before the number; event quests go on to EventQuestTitle,
 * which chooses by event kind. Need, Two, Number and EventTitle are shared with GetQuestName, so a
 * change to them alters names and titles alike.
 */
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

public sealed partial class UserQuestProgressHelper
{
    /// <summary>
    /// The two header lines of a battle quest: its story (or unit, or event) and its chapter (or place)
    /// with its number; a mini or day-of-week event quest has its number alone below the event.
    /// </summary>
    /// <exception cref="UnknownContentValueException">a story quest, or a category or event kind without a title rule</exception>
    /// <exception cref="InvalidOperationException">a row the title needs is missing, or an event quest of no event</exception>
    public static (string Title, string Subtitle) GetQuestTitle(Zarne.Master.Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        // Checked before any lookup, because each subtitle below ends in the battle number and no
        // branch falls back to the mission title as GetQuestName does.
        if ((QuestType)quest.quest_type == QuestType.Story)
        {
            throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(quest.quest_type),
                quest.quest_type);
        }

        var id = quest.quest_id;
        switch ((QuestCategory)quest.quest_category)
        {
            case QuestCategory.Main:
            {
                var mission = Need(MainquestMission.GetByQuestId(id), "mMainquestMission", id);
                var chapter = Need(MainquestChapter.Get(mission.chapter_id), "mMainquestChapter", mission.chapter_id);
                return (WordManager.GetWord("page_title_main_story"), Two(chapter.chapter_name, Number(mission.quest_num)));
            }
            case QuestCategory.Sub:
            {
                var mission = Need(SubquestMission.GetByQuestId(id), "mSubquestMission", id);
                var chapter = Need(SubquestChapter.Get(mission.sub_quest_id, mission.chapter_id), "mSubquestChapter", mission.chapter_id);
                var story = Need(Subquest.Get(mission.sub_quest_id), "mSubquest", mission.sub_quest_id);
                return (story.title, Two(chapter.chapter_name, Number(mission.quest_num)));
            }
            case QuestCategory.Character:
            {
                var mission = Need(CharacterquestMission.GetByQuestId(id), "mCharacterquestMission", id);
                var chapter = Need(CharacterquestChapter.GetByUnitId(mission.unit_id), "mCharacterquestChapter", mission.unit_id);
                // One row more than GetQuestName needs: the title is the unit's own name instead
                // of the common character story word, so a missing mUnit row throws here but not
                // there.
                var unit = Need(Zarne.Master.Unit.Get(mission.unit_id), "mUnit", mission.unit_id);
                return (unit.NameWithNickname2, Two(chapter.chapter_description, Number(mission.quest_num)));
            }
            case QuestCategory.Event:
                return EventQuestTitle(id);
            default:
                throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(quest.quest_category), quest.quest_category);
        }
    }

    private static (string Title, string Subtitle) EventQuestTitle(int questId)
    {
        switch (GetEventQuestTypeByQuestId(questId))
        {
            case EventQuestType.DayOfWeek:
            {
                // GetEventQuestTypeByQuestId chose this kind because the same lookup gave a row,
                // so the result is not null; the mini branch rests on the same rule.
                var daily = EventDailyMission.GetByQuestId(questId)!;
                return (EventTitle(daily.event_id), Number(daily.quest_num));
            }
            case EventQuestType.Mini:
            {
                var mini = EventMiniMission.GetByQuestId(questId)!;
                return (EventTitle(mini.event_id), Number(mini.quest_num));
            }
            case EventQuestType.Map:
            {
                var map = Need(EventMapQuest.GetByQuestId(questId), "mEventMapQuest", questId);
                // Places are looked up within their event, hence both keys; place "Forest" with
                // number 2 gives the subtitle "Forest - 2".
                var place = Need(EventMapPlace.Get(map.event_id, map.place_id), "mEventMapPlace", map.place_id);
                return (EventTitle(map.event_id), Two(place.name, Number(map.quest_num)));
            }
            // Reached only if GetEventQuestTypeByQuestId gains another kind; a quest of no event
            // has already thrown there.
            default:
                throw new UnknownContentValueException(nameof(Zarne.Master.Quest), "event quest kind of quest_id", questId);
        }
    }
}
