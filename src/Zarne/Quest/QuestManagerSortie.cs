using Zarne.Player;

namespace Zarne.Quest;

/// <summary>The game's sortie: the quest manager's own start call and scene switch.</summary>
/// <param name="user">the player's cache the start is applied to, remade on the way back to the title</param>
public sealed class QuestManagerSortie(Func<LocalUser> user) : IQuestSortie
{
    private readonly Func<LocalUser> user = user ?? throw new ArgumentNullException(nameof(user));

    public IObservable<QuestStartDTO> Start(int questId, int deckNo, FriendUserUIModel? friend, BackToHomeModel? backToHome,
        IReadOnlyList<int> itemIds) => QuestManager.QuestStartAPI(user(), questId, deckNo, friend, backToHome, itemIds);

    public void Enter(QuestStartDTO start) => QuestManager.QuestStart(start);
}
