namespace Zarne.Player;

/// <summary>Features the story unlocks: each opens once its quest has been cleared at least once.</summary>
public static class LockUnlock
{
    public const int EventUnlockQuestId = 10100018;
    public const int ExpeditionUnlockQuestId = 10100012;
    public const int AnnounceEndQuestId = 10100003;
    public const int LvupUnlockQuestId = 10100002;
    public const int BoardUnlockQuestId = 10100006;

    public static bool IsUnlockEvent() => IsCleared(EventUnlockQuestId);

    public static bool IsUnlockExpedition() => IsCleared(ExpeditionUnlockQuestId);

    public static bool IsUnlockLvup() => IsCleared(LvupUnlockQuestId);

    public static bool IsUnlockBoard() => IsCleared(BoardUnlockQuestId);

    public static bool IsClearedAnnounceEndMission() => IsCleared(AnnounceEndQuestId);

    private static bool IsCleared(int questId) =>
        LocalUser.Instance.UserQuestList.TryGetValue(questId, out var quest) && quest.IsClear;
}
