using Zarne.Home.QuestSelect.Model;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.SubQuest.Model;

/// <summary>One quest row of a side-story chapter.</summary>
public sealed class SubQuestDTO : IQuestDTO
{
    private readonly QuestRowState state;
    private Zarne.Master.Quest? quest;
    private bool looked;

    public SubQuestDTO(SubquestMission mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        mSubquestMission = mission;
        state = QuestRowState.Of(mission.quest_id);
    }

    public SubquestMission mSubquestMission { get; }

    public int QuestId => mSubquestMission.quest_id;

    public Zarne.Master.Quest? mQuest
    {
        get
        {
            if (!looked) { quest = Zarne.Master.Quest.Get(QuestId); looked = true; }
            return quest;
        }
    }

    public bool IsNew => state.IsNew;
    public bool IsClear => state.IsClear;
    public bool IsComplete => state.IsComplete;
    public bool[] Stars => state.Stars;
    public bool IsRelease => state.IsRelease;
    public bool IsView => state.IsView;
    public string UnreleasedReason => state.UnreleasedReason;
    public bool UnacquiredRecipeExist => state.UnacquiredRecipeExist;
    public string StoryTitle => mSubquestMission.title;
}
