/*
 * Gives scene components one set of game-service calls and forwards them to
 * AndroidGameServicesUtility. It keeps no state of its own, so every instance shares the same
 * sign-in and the same authentication callback. GetInvitationData takes another path, straight to
 * the native class, and needs KelmoorPlugins to be configured.
 */
using Zarne.Engine.Core;

namespace Kelmoor;

/// <summary>The game-service bridge, the same on every platform; here it forwards to the Android adapter.</summary>
public class GamecenterPlugin : MonoBehaviour
{
    public const double CompleteProgress = 100;

    /// <summary>
    /// Not virtual: GamecenterHelper hides this method and SignInGamecenter, so a call through a
    /// GamecenterPlugin reference skips its once-per-process checks.
    /// </summary>
    public void Init() => AndroidGameServicesUtility.Init();

    public void SignInGamecenter() => AndroidGameServicesUtility.Auth();

    public void SignOutGamecenter() => AndroidGameServicesUtility.SignOut();

    public bool IsSignedIn() => AndroidGameServicesUtility.IsSignedIn();

    public string GetGamecenterPlayerID() => AndroidGameServicesUtility.GetGamecenterPlayerID();

    /// <summary>
    /// Reports progress 100 in a single call, which the service takes as complete.
    /// </summary>
    public void UnlockAchievement(string achievementID) =>
        AndroidGameServicesUtility.SetAchievementProgress(achievementID, CompleteProgress);

    /// <summary>The count goes to the service as the progress value, not as steps.</summary>
    public void IncrementAchievement(string achievementID, int totalCount) =>
        AndroidGameServicesUtility.SetAchievementProgress(achievementID, totalCount);

    public void ShowAchivements() => AndroidGameServicesUtility.ShowAchievementsUI();

    public void SubmitScore(string leaderboardID, long score) => AndroidGameServicesUtility.SetLeaderboardScore(leaderboardID, score);

    public void ShowLeaderBoards() => AndroidGameServicesUtility.ShowLeaderboardUI();

    public string GetInvitationData() => KelmoorPlugins.Call<string>(KelmoorPlugins.GameServiceClass, "getInvitationData");

    public void SetOnAuthentication(Action<string>? callback) => AndroidGameServicesUtility.SetOnAuthentication(callback);
}
