using System.Reactive.Concurrency;

namespace Zarne.Net;

/// <summary>Reads the clock of a scheduler, so one scheduler drives both delays and time-outs.</summary>
public sealed class SchedulerRealtimeClock : IRealtimeClock
{
    private readonly IScheduler _scheduler;
    private readonly DateTimeOffset _start;

    public SchedulerRealtimeClock(IScheduler scheduler)
    {
        _scheduler = scheduler;
        _start = scheduler.Now;
    }

    public double RealtimeSinceStartup => (_scheduler.Now - _start).TotalSeconds;
}
