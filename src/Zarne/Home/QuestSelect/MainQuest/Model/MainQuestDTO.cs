using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.MainQuest.Model;

/// <summary>One quest row of a main-story chapter.</summary>
public sealed class MainQuestDTO : QuestRowBase
{
    public MainQuestDTO(MainquestMission mission, Zarne.Player.UserQuestProgressHelper progress) : base(mission.quest_id, progress)
    {
        mMainquestMission = mission;
    }

    /// <summary>A row with the flags given, as the archive's replay lists show theirs.</summary>
    public MainQuestDTO(MainquestMission mission, QuestRowState state) : base(mission.quest_id, state)
    {
        mMainquestMission = mission;
    }

    public MainquestMission mMainquestMission { get; }

    public override string StoryTitle => mMainquestMission.title;
}
