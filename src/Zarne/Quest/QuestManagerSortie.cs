using Zarne.Player;

namespace Zarne.Quest;

/// <summary>The game's sortie: the quest manager's own start call and scene switch.</summary>
public sealed class QuestManagerSortie : IQuestSortie
{
    private readonly Func<LocalUser> user;
    private readonly IQuestOverlay overlay;
    private readonly IQuestSceneSwitch scenes;

    /// <param name="user">the player's cache the start is applied to, remade on the way back to the title</param>
    /// <param name="overlay">the overlays the start call and the switch show</param>
    /// <param name="scenes">the way into the quest scene</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public QuestManagerSortie(Func<LocalUser> user, IQuestOverlay overlay, IQuestSceneSwitch scenes)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(scenes);
        this.user = user;
        this.overlay = overlay;
        this.scenes = scenes;
    }

    public IObservable<QuestStartDTO> Start(int questId, int deckNo, FriendUserUIModel? friend, BackToHomeModel? backToHome,
        IReadOnlyList<int> itemIds) => QuestManager.QuestStartAPI(overlay, user(), questId, deckNo, friend, backToHome, itemIds);

    public void Enter(QuestStartDTO start) => QuestManager.QuestStart(overlay, scenes, start);
}
