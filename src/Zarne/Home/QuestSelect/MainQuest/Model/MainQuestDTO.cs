using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.MainQuest.Model;

/// <summary>One quest row of a main-story chapter.</summary>
public sealed class MainQuestDTO(MainquestMission mission) : QuestRowBase(mission.quest_id)
{
    public MainquestMission mMainquestMission { get; } = mission;

    public override string StoryTitle => mMainquestMission.title;
}
