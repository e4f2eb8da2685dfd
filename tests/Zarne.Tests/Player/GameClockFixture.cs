using Zarne.Player;

namespace Zarne.Tests.Player;

/// <summary>Puts the game clock on a fake source for one test and restores a clean clock after.</summary>
internal sealed class GameClockFixture : IDisposable
{
    public GameClockFixture(int serverTime = 0, float startSeconds = 0)
    {
        Source = new FakeTimeSource(startSeconds);
        TimeEx.UseSource(Source);
        TimeEx.ResetAnchor();
        if (serverTime != 0) TimeEx.SetServerTime(serverTime);
    }

    public FakeTimeSource Source { get; }

    /// <summary>Anchors the clock so that now is the given Japan-time calendar value.</summary>
    public void SetNow(DateTime japanTime)
    {
        var unix = (japanTime - TimeSpan.FromHours(9) - DateTime.SpecifyKind(TimeEx.UnixEpoch, DateTimeKind.Unspecified)).TotalSeconds;
        TimeEx.SetServerTime((int)unix);
    }

    public void Dispose()
    {
        TimeEx.ResetAnchor();
        TimeEx.UseSource(null);
    }
}
