namespace Kelmoor;

/// <summary>The game service as the engine's social-platform interface offers it: sign-in, achievements, leaderboards.</summary>
public interface ISocialPlatform
{
    bool IsAuthenticated { get; }

    /// <summary>The signed-in player's id on the service; the empty text when nobody is signed in.</summary>
    string LocalUserId { get; }

    void Authenticate(Action<bool> onComplete);

    /// <summary>Progress 100 means complete.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> onComplete);

    void IncrementAchievement(string achievementId, int steps, Action<bool> onComplete);

    void ReportScore(string leaderboardId, long score, Action<bool> onComplete);

    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}
