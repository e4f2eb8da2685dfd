namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The embedded stand-in's clock in the test boots: noon in Japan on the day the boot started there, moving
/// on in real time. The game's day turns at midnight in Japan, so on the system clock a walk that ran across
/// it met the next day's login bonus on its way back to the home page, and failed for the time it ran at.
/// </summary>
internal sealed class MiddayClock : TimeProvider
{
    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    private readonly DateTimeOffset _start;
    private readonly long _startedAt = System.GetTimestamp();

    public MiddayClock(DateTimeOffset now)
    {
        var day = now.ToOffset(JapanOffset).Date;
        _start = new DateTimeOffset(day.AddHours(12), JapanOffset);
    }

    public override DateTimeOffset GetUtcNow() => _start.ToUniversalTime() + System.GetElapsedTime(_startedAt);
}
