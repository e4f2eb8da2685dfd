using Zarne.Home.QuestSelect.Model;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The flags an event's quest row takes from <see cref="QuestRowState"/>, with the quest row looked up once.</summary>
public abstract class EventQuestRowBase : IQuestDTO
{
    private readonly QuestRowState state;
    private Zarne.Master.Quest? quest;
    private bool looked;

    protected EventQuestRowBase(int questId, QuestRowState state)
    {
        QuestId = questId;
        this.state = state;
    }

    public int QuestId { get; }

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
    public virtual bool[] Stars => state.Stars;
    public bool IsRelease => state.IsRelease;
    public bool IsView => state.IsView;
    public string UnreleasedReason => state.UnreleasedReason;
    public bool UnacquiredRecipeExist => state.UnacquiredRecipeExist;
    public abstract string StoryTitle { get; }

    /// <summary>The battle branch of the standard fill for any quest type: a cleared story stays listed.</summary>
    public static QuestRowState BattleRule(int questId)
    {
        var s = QuestRowState.Of(questId);
        bool view = s.IsRelease || Zarne.Player.UserQuestProgressHelper.CheckIsView(questId);
        return s with { IsView = view };
    }
}
