namespace Kelmoor;

/// <summary>The other mobile platform's adapter: present, and idle on this platform.</summary>
public static class GameCenterUtility
{
    private static readonly Zarne.Engine.Core.Ambient<Action<string>?> OnAuthenticationSlot = new();
    private static Action<string>? OnAuthentication { get => OnAuthenticationSlot.Value; set => OnAuthenticationSlot.Value = value; }

    // The game service exists only on the other platform; each call finds no service here and does nothing.
    public static void Auth() { }
    public static void ProcessAuthentication(bool success) { }
    public static bool IsSignedIn() => false;
    public static string GetGamecenterPlayerID() => "";
    public static void ShowLeaderboardUI() { }
    public static void ShowAchievementsUI() { }
    public static void SetLeaderboardScore(string leaderboardId, long score) { }
    public static void SetAchievementProgress(string achievementId, double progress) { }
    public static void SetOnAuthentication(Action<string>? callback) => OnAuthentication = callback;
}
