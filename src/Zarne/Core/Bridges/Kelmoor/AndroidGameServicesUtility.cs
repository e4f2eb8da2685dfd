/*
 * Passes sign-in, score and achievement calls to the platform in Social.Active and hands the
 * sign-in outcome to one registered callback. Init comes first, since calls made through Platform
 * throw while no platform is active. Auth ends in ProcessAuthentication, which logs the outcome
 * and then invokes the callback.
 */
using Zarne.Engine;

namespace Kelmoor;

/// <summary>This platform's adapter: drives the game-services package through the active social platform.</summary>
public static class AndroidGameServicesUtility
{
    public const string AuthenticationFailed = "認証に失敗しました";

    private static readonly Zarne.Engine.Core.Ambient<Action<string>?> OnAuthenticationSlot = new();
    private static Action<string>? onAuthentication { get => OnAuthenticationSlot.Value; set => OnAuthenticationSlot.Value = value; }

    public static void Init() => Social.ActivateGameServices();

    public static void Auth() => Platform.Authenticate(ProcessAuthentication);

    public static void ProcessAuthentication(bool success)
    {
        // Both outcomes travel as one string, so a listener recognises a failure by comparing the
        // text with AuthenticationFailed.
        var text = success ? Platform.LocalUserId : AuthenticationFailed;
        Log.Info(text);
        onAuthentication?.Invoke(text);
    }

    /// <summary>
    /// Without an active platform this answers false instead of throwing, so it can be asked before
    /// Init.
    /// </summary>
    public static bool IsSignedIn() => Social.Active?.IsAuthenticated ?? false;

    // The game service keeps its own sign-in; the game never signs the player out of it.
    public static void SignOut()
    {
    }

    public static string GetGamecenterPlayerID() => Social.Active?.LocalUserId ?? "";

    public static void ShowLeaderboardUI() => Platform.ShowLeaderboardUI();

    public static void ShowAchievementsUI() => Platform.ShowAchievementsUI();

    public static void SetLeaderboardScore(string leaderboardId, long score) =>
        Platform.ReportScore(leaderboardId, score, ok =>
            Log.Info(ok ? "リーダーボードのスコアを設定しました" : "リーダーボードのスコア設定に失敗しました"));

    /// <summary>
    /// The outcome is only logged; the caller is not told whether the service took the progress.
    /// </summary>
    public static void SetAchievementProgress(string achievementId, double progress) =>
        Platform.ReportProgress(achievementId, progress, ok =>
            Log.Info(ok ? "アチーブメントの進捗を設定しました" : "アチーブメントの進捗設定に失敗しました"));

    public static void IncrementAchievement(string achievementID, int totalCount) =>
        Platform.IncrementAchievement(achievementID, totalCount, ok =>
            Log.Info(ok ? "アチーブメントの加算を設定しました" : "アチーブメントの進捗設定に失敗しました"));

    /// <summary>
    /// Replaces any earlier callback, and null removes it. Set it before Auth, because an outcome
    /// that arrives with no callback is logged and not kept.
    /// </summary>
    public static void SetOnAuthentication(Action<string>? callback) => onAuthentication = callback;

    private static ISocialPlatform Platform =>
        Social.Active ?? throw new InvalidOperationException("The game services are not initialised; call GamecenterPlugin.Init first");
}
