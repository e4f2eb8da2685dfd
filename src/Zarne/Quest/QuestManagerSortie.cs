namespace Zarne.Quest;

/// <summary>The game's sortie: the quest manager's own start call and scene switch.</summary>
public sealed class QuestManagerSortie : IQuestSortie
{
    public IObservable<QuestStartDTO> Start(int questId, int deckNo, FriendUserUIModel? friend, BackToHomeModel? backToHome,
        IReadOnlyList<int> itemIds) => QuestManager.QuestStartAPI(questId, deckNo, friend, backToHome, itemIds);

    public void Enter(QuestStartDTO start) => QuestManager.QuestStart(start);
}
