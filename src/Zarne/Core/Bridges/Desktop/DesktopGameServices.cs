using System.Reactive.Concurrency;
using Kelmoor;
using Zarne.Engine;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The game service on the desktop: a local account that signs in (or refuses, for tests) and keeps the
/// reported achievement progress and scores. Its answers come on the main thread, as a service's would.
/// </summary>
public sealed class DesktopGameServices : ISocialPlatform
{
    public const string DesktopPlayerId = "desktop-player";

    private readonly IScheduler _mainThread;
    private readonly List<(string Id, double Progress)> _reports = [];
    private readonly Dictionary<string, long> _scores = new();

    public DesktopGameServices(IScheduler mainThread) => _mainThread = mainThread ?? throw new ArgumentNullException(nameof(mainThread));

    /// <summary>Whether the next sign-in succeeds.</summary>
    public bool SignInSucceeds { get; set; } = true;

    public int AuthenticateCount { get; private set; }
    public bool IsAuthenticated { get; private set; }
    public string LocalUserId => IsAuthenticated ? DesktopPlayerId : "";

    /// <summary>Every progress report in order, also repeats.</summary>
    public IReadOnlyList<(string Id, double Progress)> ProgressReports => _reports;
    public IReadOnlyDictionary<string, long> Scores => _scores;
    public int ShownScreens { get; private set; }

    public void Authenticate(Action<bool> onComplete)
    {
        AuthenticateCount++;
        var success = SignInSucceeds;
        Answer(() =>
        {
            IsAuthenticated = success;
            onComplete(success);
        });
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onComplete)
    {
        var ok = IsAuthenticated;
        if (ok) _reports.Add((achievementId, progress));
        Answer(() => onComplete(ok));
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onComplete)
    {
        var ok = IsAuthenticated;
        if (ok) _reports.Add((achievementId, steps));
        Answer(() => onComplete(ok));
    }

    public void ReportScore(string leaderboardId, long score, Action<bool> onComplete)
    {
        var ok = IsAuthenticated;
        if (ok) _scores[leaderboardId] = Math.Max(score, _scores.GetValueOrDefault(leaderboardId, long.MinValue));
        Answer(() => onComplete(ok));
    }

    public void ShowAchievementsUI() => Show("achievements");

    public void ShowLeaderboardUI() => Show("leaderboards");

    private void Show(string screen)
    {
        ShownScreens++;
        Log.Info($"GameServices : the {screen} screen is not available on the desktop");
    }

    private void Answer(Action action) => _mainThread.Schedule(TimeSpan.FromTicks(1), action);
}
