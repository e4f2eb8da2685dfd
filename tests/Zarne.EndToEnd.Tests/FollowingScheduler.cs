using System.Diagnostics;
using System.Reactive.Concurrency;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The client's main-thread clock in these runs: it follows real time, so a real answer never looks
/// late, and a test can jump it ahead to spend time-outs and retry pauses without waiting for them.
/// </summary>
public sealed class FollowingScheduler
{
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private TimeSpan _skipped;

    public HistoricalScheduler Scheduler { get; } = new(new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero));

    /// <summary>Moves the clock to real time plus everything skipped, then by <paramref name="skip"/> more.</summary>
    public void Advance(TimeSpan skip)
    {
        _skipped += skip;
        var target = new DateTimeOffset(2025, 1, 1, 0, 0, 0, TimeSpan.Zero) + _real.Elapsed + _skipped;
        if (target > Scheduler.Now) Scheduler.AdvanceTo(target);
    }
}
