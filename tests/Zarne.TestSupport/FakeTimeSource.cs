using System.Reactive.Concurrency;
using Zarne.Player;

namespace Zarne.TestSupport;

/// <summary>
/// A virtual real-time counter and a virtual main-thread scheduler on one clock: advancing runs each
/// tick at its due time, and the counter read by that tick is its due time.
/// </summary>
public sealed class FakeTimeSource : IGameTimeSource
{
    private readonly HistoricalScheduler _scheduler = new(new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly DateTimeOffset _start;

    public FakeTimeSource(float startSeconds = 0) { _start = _scheduler.Now; Offset = startSeconds; }

    /// <summary>Added to the scheduler's clock; raising it moves the counter without running ticks.</summary>
    public float Offset { get; set; }

    public float Sample => (float)(_scheduler.Now - _start).TotalSeconds + Offset;

    public float SampledRealtimeSinceStartup => Sample;
    public float RealtimeSinceStartup => Sample;
    public float DeltaTime => 1 / 60f;
    public float UnscaledDeltaTime => 1 / 60f;
    public float FixedDeltaTime => 0.02f;
    public float FixedUnscaledDeltaTime => 0.02f;
    public IScheduler MainThread => _scheduler;

    public void Advance(double seconds) => _scheduler.AdvanceBy(TimeSpan.FromSeconds(seconds));

    /// <summary>Runs the work due now (ticks posted "at once").</summary>
    public void RunDue() => _scheduler.AdvanceBy(TimeSpan.Zero);
}
