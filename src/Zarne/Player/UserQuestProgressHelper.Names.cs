/*
 * Builds a quest's display name from the master tables. The category picks the mission table, the
 * mission row leads to the chapter, event or place, and Join strings the parts together with " -
 * ". Event quests branch once more by event type in EventQuestName. A missing mission row in the
 * main, sub and character categories is logged and gives an empty name, while a missing title or
 * chapter only leaves its part blank.
 */
using System.Globalization;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Player;

public static partial class UserQuestProgressHelper
{
    /// <summary>The quest's display name by its category, for example "メインストーリー - 第1章 - 2".</summary>
    /// <exception cref="NotImplementedException">a category without a naming rule</exception>
    public static string GetQuestName(Zarne.Master.Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        // Decides the last part for main, sub and character quests: a battle shows its number
        // within the chapter, any other type its mission title. Event names do not use it.
        var battle = quest.quest_type == (int)QuestType.Battle;
        switch ((QuestCategory)quest.quest_category)
        {
            case QuestCategory.Main:
            {
                var mission = MainquestMission.GetByQuestId(quest.quest_id);
                if (mission is null) return Missing("MainquestMission", quest.quest_id);
                var chapter = MainquestChapter.Get(mission.chapter_id);
                return Join(WordManager.GetWord("page_title_main_story"), chapter?.chapter_name,
                    battle ? Number(mission.quest_num) : mission.title);
            }
            case QuestCategory.Sub:
            {
                var mission = SubquestMission.GetByQuestId(quest.quest_id);
                if (mission is null) return Missing("SubquestMission", quest.quest_id);
                // A sub quest chapter is looked up by sub quest and chapter id together, unlike a
                // main chapter, which needs only its own id.
                var chapter = SubquestChapter.Get(mission.sub_quest_id, mission.chapter_id);
                return Join(Subquest.Get(mission.sub_quest_id)?.title, chapter?.chapter_name,
                    battle ? Number(mission.quest_num) : mission.title);
            }
            case QuestCategory.Character:
            {
                var mission = CharacterquestMission.GetByQuestId(quest.quest_id);
                if (mission is null) return Missing("CharacterquestMission", quest.quest_id);
                // The chapter is found through the unit, and its description, not a name, becomes
                // the middle part.
                var chapter = CharacterquestChapter.GetByUnitId(mission.unit_id);
                return Join(WordManager.GetWord("page_title_character_story"), chapter?.chapter_description,
                    battle ? Number(mission.quest_num) : mission.title);
            }
            case QuestCategory.Event:
                return EventQuestName(quest.quest_id);
            default:
                throw new NotImplementedException("クエスト名の規則がないカテゴリ " + quest.quest_category);
        }
    }

    private static string EventQuestName(int questId)
    {
        switch (GetEventQuestTypeByQuestId(questId))
        {
            case EventQuestType.Mini:
            {
                var mission = EventMiniMission.GetByQuestId(questId)!;
                return Join(Event.Get(mission.event_id)?.title, Number(mission.quest_num));
            }
            case EventQuestType.DayOfWeek:
            {
                var mission = EventDailyMission.GetByQuestId(questId)!;
                return Join(Event.Get(mission.event_id)?.title, Number(mission.quest_num));
            }
            // Takes every event type other than Mini and DayOfWeek. The map row is tried first and
            // gives three parts: event title, place name and number.
            default:
            {
                if (EventMapQuest.GetByQuestId(questId) is { } mapQuest)
                {
                    return Join(Event.Get(mapQuest.event_id)?.title, EventMapPlace.Get(mapQuest.event_id, mapQuest.place_id)?.name,
                        Number(mapQuest.quest_num));
                }
                // An event story has no map row: its scene title stands in for place and number.
                var story = EventAdv.GetByQuestId(questId)!;
                return Join(Event.Get(story.event_id)?.title, story.title);
            }
        }
    }

    /// <summary>
    /// Returns the empty name itself, so a caller can log and leave in one statement.
    /// </summary>
    private static string Missing(string table, int questId)
    {
        Log.Error(table + " に quest_id " + questId.ToString(CultureInfo.InvariantCulture) + " の行がない");
        return string.Empty;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A null part becomes an empty string but keeps its separators: "A", null and "2" give "A -  -
    /// 2", so the number of parts stays the same.
    /// </summary>
    private static string Join(params string?[] parts) => string.Join(" - ", parts.Select(p => p ?? string.Empty));
}
