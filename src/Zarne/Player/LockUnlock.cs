namespace Zarne.Player;

/// <summary>Features the story unlocks: each opens once its quest has been cleared at least once.</summary>
public static class LockUnlock
{
    public const int EventUnlockQuestId = 10100018;
    public const int ExpeditionUnlockQuestId = 10100012;
    public const int AnnounceEndQuestId = 10100003;

    public static bool IsUnlockEvent() => IsCleared(EventUnlockQuestId);

    public static bool IsUnlockExpedition() => IsCleared(ExpeditionUnlockQuestId);

    public static bool IsClearedAnnounceEndMission() => IsCleared(AnnounceEndQuestId);

    private static bool IsCleared(int questId) =>
        LocalUser.Instance.UserQuestList.TryGetValue(questId, out var quest) && quest.IsClear;
}
