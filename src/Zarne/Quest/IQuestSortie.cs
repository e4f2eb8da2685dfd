namespace Zarne.Quest;

/// <summary>How a home page starts a run: the "quest/start" call, then the switch into the quest scene with its answer.</summary>
public interface IQuestSortie
{
    /// <summary>One start answer, whatever its status; the caller decides what a refusal shows.</summary>
    IObservable<QuestStartDTO> Start(int questId, int deckNo, FriendUserUIModel? friend, BackToHomeModel? backToHome, IReadOnlyList<int> itemIds);

    /// <summary>Enters the quest scene with a successful start.</summary>
    void Enter(QuestStartDTO start);
}
