/*
 * Builds the one-line display name of a quest from master rows, with no player state. GetQuestName
 * picks a rule by the quest's category, follows the mission row to its chapter or story and joins
 * the parts with " - "; event quests go on to EventQuestName, which picks again by event kind.
 * Lookups that may miss pass through Need, so a missing row ends in an exception naming the table.
 * The small helpers at the end also serve GetQuestTitle.
 */
using System.Globalization;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

public sealed partial class UserQuestProgressHelper
{
    /// <summary>
    /// The display name of a quest: story, chapter or place, and the number of a battle or the title
    /// of a story; an event's quests by their event kind, day-of-week first, then mini, then map.
    /// </summary>
    /// <exception cref="UnknownContentValueException">a category or event kind without a name rule</exception>
    /// <exception cref="InvalidOperationException">a row the name needs is missing, or an event quest of no event</exception>
    public static string GetQuestName(Zarne.Master.Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var id = quest.quest_id;
        switch ((QuestCategory)quest.quest_category)
        {
            case QuestCategory.Main:
            {
                var mission = Need(MainquestMission.GetByQuestId(id), "mMainquestMission", id);
                var chapter = Need(MainquestChapter.Get(mission.chapter_id), "mMainquestChapter", mission.chapter_id);
                return Three(WordManager.GetWord("page_title_main_story"), chapter.chapter_name, NumberOrTitle(quest, mission.quest_num, mission.title));
            }
            case QuestCategory.Sub:
            {
                var mission = Need(SubquestMission.GetByQuestId(id), "mSubquestMission", id);
                // A sub quest chapter is keyed by story and chapter together, but the error
                // message carries the chapter id alone.
                var chapter = Need(SubquestChapter.Get(mission.sub_quest_id, mission.chapter_id), "mSubquestChapter", mission.chapter_id);
                var story = Need(Subquest.Get(mission.sub_quest_id), "mSubquest", mission.sub_quest_id);
                return Three(story.title, chapter.chapter_name, NumberOrTitle(quest, mission.quest_num, mission.title));
            }
            case QuestCategory.Character:
            {
                var mission = Need(CharacterquestMission.GetByQuestId(id), "mCharacterquestMission", id);
                // The chapter is found by the mission's unit, and its description stands where the
                // main and sub quests show a chapter name.
                var chapter = Need(CharacterquestChapter.GetByUnitId(mission.unit_id), "mCharacterquestChapter", mission.unit_id);
                return Three(WordManager.GetWord("page_title_character_story"), chapter.chapter_description, NumberOrTitle(quest, mission.quest_num,
                    mission.title));
            }
            case QuestCategory.Event:
                return EventQuestName(id);
            default:
                throw new UnknownContentValueException(nameof(Zarne.Master.Quest), nameof(quest.quest_category), quest.quest_category);
        }
    }

    private static string EventQuestName(int questId)
    {
        switch (GetEventQuestTypeByQuestId(questId))
        {
            case EventQuestType.DayOfWeek:
            {
                var daily = EventDailyMission.GetByQuestId(questId)!;
                return Two(EventTitle(daily.event_id), Number(daily.quest_num));
            }
            case EventQuestType.Mini:
            {
                var mini = EventMiniMission.GetByQuestId(questId)!;
                return Two(EventTitle(mini.event_id), Number(mini.quest_num));
            }
            case EventQuestType.Map:
            {
                // Map is also the kind of a quest that only EventAdv names, so this row is not
                // certain and Need checks it.
                var map = Need(EventMapQuest.GetByQuestId(questId), "mEventMapQuest", questId);
                var place = Need(EventMapPlace.Get(map.event_id, map.place_id), "mEventMapPlace", map.place_id);
                return Three(EventTitle(map.event_id), place.name, Number(map.quest_num));
            }
            default:
                throw new UnknownContentValueException(nameof(Zarne.Master.Quest), "event quest kind of quest_id", questId);
        }
    }

    private static string EventTitle(int eventId) => Need(Event.Get(eventId), "mEvent", eventId).title;

    /// <summary>
    /// Only a battle shows its number; any other quest type shows the mission's title.
    /// </summary>
    private static string NumberOrTitle(Zarne.Master.Quest quest, int number, string title) =>
        (QuestType)quest.quest_type == QuestType.Battle ? Number(number) : title;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// "Main", "Chapter 1" and "3" give "Main - Chapter 1 - 3"; braces inside a name are kept,
    /// since names are arguments and not the format.
    /// </summary>
    private static string Three(string a, string b, string c) => string.Format(CultureInfo.InvariantCulture, "{0} - {1} - {2}", a, b, c);

    private static string Two(string a, string b) => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", a, b);

    /// <summary>
    /// Returns the row unchanged or throws, saying that the id does not exist in the table; the
    /// table name is message text and takes no part in the lookup.
    /// </summary>
    private static T Need<T>(T? row, string table, int key) where T : class =>
        row ?? throw new InvalidOperationException($"{table}に存在しないid {key}");
}
