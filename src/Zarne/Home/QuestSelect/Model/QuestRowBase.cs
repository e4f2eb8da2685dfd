namespace Zarne.Home.QuestSelect.Model;

/// <summary>A quest row whose marks and lock are read once from the player's progress when the row is made.</summary>
public abstract class QuestRowBase : IQuestDTO
{
    private readonly QuestRowState state;
    private Zarne.Master.Quest? quest;
    private bool looked;

    protected QuestRowBase(int questId, Zarne.Player.UserQuestProgressHelper progress)
        : this(questId, QuestRowState.Of(questId, progress))
    {
    }

    /// <summary>A row whose state a rule of its own has filled.</summary>
    protected QuestRowBase(int questId, QuestRowState state)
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
}
