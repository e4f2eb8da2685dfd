using System.Reactive.Concurrency;
using Zarne.Engine.Core;
using Zarne.Engine.Time;

namespace Zarne.Engine.Rx;

/// <summary>The loop's schedulers: main thread (real clock), scaled game time and real time, and the worker off the loop.</summary>
public sealed class EngineSchedulers
{
    internal EngineSchedulers(FrameTime time, WorkInFlight work, IScheduler workerPool)
    {
        Worker = new WorkerScheduler(work, workerPool);
        MainThread = new LoopScheduler("MainThread", () => time.UnscaledElapsedTime);
        GameTime = new LoopScheduler("GameTime", () => time.ElapsedTime);
        RealTime = new LoopScheduler("RealTime", () => time.UnscaledElapsedTime);
    }

    /// <summary>Runs work on the loop; posting from another thread runs it on the next frame.</summary>
    public LoopScheduler MainThread { get; }
    /// <summary>Timers that follow the scaled clock: they stop while the time scale is zero.</summary>
    public LoopScheduler GameTime { get; }
    /// <summary>Timers that follow the unscaled clock.</summary>
    public LoopScheduler RealTime { get; }
    /// <summary>The thread pool for loads and decodes the game waits on; its jobs count as work in flight.</summary>
    public IScheduler Worker { get; }

    internal void Tick(Action<Exception> report)
    {
        MainThread.Tick(report);
        GameTime.Tick(report);
        RealTime.Tick(report);
    }
}
