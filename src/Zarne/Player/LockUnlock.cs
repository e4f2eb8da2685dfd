/*
 * Answers whether story-gated features are open from the player's quest cache. The public checks
 * pair a quest id with the shared IsCleared lookup, which stores nothing, so an answer reflects
 * the cache at the moment of the call.
 */
namespace Zarne.Player;

/// <summary>Features the story unlocks: each opens once its quest has been cleared at least once in the given player's cache.</summary>
public static class LockUnlock
{
    public const int EventUnlockQuestId = 10100018;
    public const int ExpeditionUnlockQuestId = 10100012;
    public const int AnnounceEndQuestId = 10100003;
    public const int LvupUnlockQuestId = 10100002;
    public const int BoardUnlockQuestId = 10100006;

    public static bool IsUnlockEvent(LocalUser user) => IsCleared(user, EventUnlockQuestId);

    public static bool IsUnlockExpedition(LocalUser user) => IsCleared(user, ExpeditionUnlockQuestId);

    public static bool IsUnlockLvup(LocalUser user) => IsCleared(user, LvupUnlockQuestId);

    public static bool IsUnlockBoard(LocalUser user) => IsCleared(user, BoardUnlockQuestId);

    public static bool IsClearedAnnounceEndMission(LocalUser user) => IsCleared(user, AnnounceEndQuestId);

    /// <summary>
    /// A quest absent from UserQuestList counts as not cleared, the same as one present with
    /// IsClear false; a null user throws.
    /// </summary>
    private static bool IsCleared(LocalUser user, int questId)
    {
        ArgumentNullException.ThrowIfNull(user);
        return user.UserQuestList.TryGetValue(questId, out var quest) && quest.IsClear;
    }
}
