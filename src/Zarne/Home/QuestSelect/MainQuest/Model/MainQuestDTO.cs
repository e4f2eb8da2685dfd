using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.MainQuest.Model;

/// <summary>One quest row of a main-story chapter.</summary>
public sealed class MainQuestDTO : IQuestDTO
{
    private readonly QuestRowState state;
    private Zarne.Master.Quest? quest;
    private bool looked;

    public MainQuestDTO(MainquestMission mission) : this(mission, QuestRowState.Of(mission.quest_id))
    {
    }

    /// <summary>A row with the flags given, as the archive's replay lists show theirs.</summary>
    public MainQuestDTO(MainquestMission mission, QuestRowState state)
    {
        mMainquestMission = mission;
        this.state = state;
    }

    public int QuestId => mMainquestMission.quest_id;

    public Zarne.Master.Quest? mQuest
    {
        get
        {
            if (!looked) { quest = Zarne.Master.Quest.Get(QuestId); looked = true; }
            return quest;
        }
    }

    public MainquestMission mMainquestMission { get; }
    public bool IsNew => state.IsNew;
    public bool IsClear => state.IsClear;
    public bool IsComplete => state.IsComplete;
    public bool[] Stars => state.Stars;
    public bool IsRelease => state.IsRelease;
    public bool IsView => state.IsView;
    public string UnreleasedReason => state.UnreleasedReason;
    public bool UnacquiredRecipeExist => state.UnacquiredRecipeExist;
    public string StoryTitle => mMainquestMission.title;
}
