using System.Globalization;
using Zarne.Master;

namespace Zarne.Player;

public static partial class UserQuestProgressHelper
{
    private const int CategoryMain = 1;
    private const int CategorySub = 2;
    private const int CategoryCharacter = 3;
    private const int CategoryEvent = 4;
    private const int TypeBattle = 1;

    /// <summary>
    /// The display name of a quest: story, chapter or place, and the number of a battle or the title
    /// of a story; an event's quests by their event kind, day-of-week first, then mini, then map.
    /// </summary>
    /// <exception cref="NotImplementedException">a category or event kind without a name rule</exception>
    /// <exception cref="InvalidOperationException">a row the name needs is missing</exception>
    public static string GetQuestName(Zarne.Master.Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var id = quest.quest_id;
        switch (quest.quest_category)
        {
            case CategoryMain:
            {
                var mission = Need(MainquestMission.GetByQuestId(id), "mMainquestMission", id);
                var chapter = Need(MainquestChapter.Get(mission.chapter_id), "mMainquestChapter", mission.chapter_id);
                return Three(WordManager.GetWord("page_title_main_story"), chapter.chapter_name, NumberOrTitle(quest, mission.quest_num, mission.title));
            }
            case CategorySub:
            {
                var mission = Need(SubquestMission.GetByQuestId(id), "mSubquestMission", id);
                var chapter = Need(SubquestChapter.Get(mission.sub_quest_id, mission.chapter_id), "mSubquestChapter", mission.chapter_id);
                var story = Need(Subquest.Get(mission.sub_quest_id), "mSubquest", mission.sub_quest_id);
                return Three(story.title, chapter.chapter_name, NumberOrTitle(quest, mission.quest_num, mission.title));
            }
            case CategoryCharacter:
            {
                var mission = Need(CharacterquestMission.GetByQuestId(id), "mCharacterquestMission", id);
                var chapter = Need(CharacterquestChapter.GetByUnitId(mission.unit_id), "mCharacterquestChapter", mission.unit_id);
                return Three(WordManager.GetWord("page_title_character_story"), chapter.chapter_description, NumberOrTitle(quest, mission.quest_num, mission.title));
            }
            case CategoryEvent:
                return EventQuestName(id);
            default:
                throw new NotImplementedException("実装していないクエストカテゴリ " + quest.quest_category);
        }
    }

    private static string EventQuestName(int questId)
    {
        if (EventDailyMission.GetByQuestId(questId) is { } daily)
            return Two(EventTitle(daily.event_id), Number(daily.quest_num));
        if (EventMiniMission.GetByQuestId(questId) is { } mini)
            return Two(EventTitle(mini.event_id), Number(mini.quest_num));
        if (EventMapQuest.GetByQuestId(questId) is { } map)
        {
            var place = Need(EventMapPlace.Get(map.event_id, map.place_id), "mEventMapPlace", map.place_id);
            return Three(EventTitle(map.event_id), place.name, Number(map.quest_num));
        }
        throw new NotImplementedException("イベントに所属していないQuestId " + questId);
    }

    private static string EventTitle(int eventId) => Need(Event.Get(eventId), "mEvent", eventId).title;

    private static string NumberOrTitle(Zarne.Master.Quest quest, int number, string title) =>
        quest.quest_type == TypeBattle ? Number(number) : title;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Three(string a, string b, string c) => string.Format(CultureInfo.InvariantCulture, "{0} - {1} - {2}", a, b, c);

    private static string Two(string a, string b) => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", a, b);

    private static T Need<T>(T? row, string table, int key) where T : class =>
        row ?? throw new InvalidOperationException($"{table}に存在しないid {key}");
}
