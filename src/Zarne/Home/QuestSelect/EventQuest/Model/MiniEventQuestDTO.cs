using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>One quest of a mini event, by the standard fill (a played story leaves the list).</summary>
public sealed class MiniEventQuestDTO(EventMiniMission mission, Zarne.Player.UserQuestProgressHelper progress)
    : EventQuestRowBase(mission.quest_id, QuestRowState.Of(mission.quest_id, progress)), IBattleQuestNumber
{
    public EventMiniMission mEventMiniMission { get; } = mission;
    public int QuestNum => mEventMiniMission.quest_num;
    public string Difficulty => mEventMiniMission.difficulty;
    public override string StoryTitle => mEventMiniMission.title;
}
