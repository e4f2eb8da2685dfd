using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>One quest of a day-of-week event; its rule has no story branch, so a cleared row stays.</summary>
public sealed class DayOfWeekQuestDTO(EventDailyMission mission, Zarne.Player.UserQuestProgressHelper progress)
    : EventQuestRowBase(mission.quest_id, BattleRule(mission.quest_id, progress)), IBattleQuestNumber
{
    public EventDailyMission mEventDailyMission { get; } = mission;

    public int QuestNum => mEventDailyMission.quest_num;
    public string Difficulty => mEventDailyMission.difficulty;

    /// <summary>The daily rows carry no story title; a story among them shows the mission's title.</summary>
    public override string StoryTitle => mEventDailyMission.title;
}
