using System.Collections.Concurrent;
using System.Reactive.Concurrency;

namespace Zarne.Tests.Content;

/// <summary>
/// The thread pool, noting the threads its work ran on and how much is still running, so a test
/// can wait for the worker to finish before it runs the next frame.
/// </summary>
public sealed class RecordingScheduler : IScheduler
{
    private readonly ManualResetEventSlim _idle = new(true);
    private int _pending;

    public readonly ConcurrentBag<int> Threads = [];
    public DateTimeOffset Now => ThreadPoolScheduler.Instance.Now;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action)
    {
        if (Interlocked.Increment(ref _pending) == 1) _idle.Reset();
        return ThreadPoolScheduler.Instance.Schedule(state, (s, st) =>
        {
            Threads.Add(System.Environment.CurrentManagedThreadId);
            try { return action(s, st); }
            finally
            {
                if (Interlocked.Decrement(ref _pending) == 0) _idle.Set();
            }
        });
    }

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        dueTime <= TimeSpan.Zero ? Schedule(state, action) : throw new NotSupportedException("timed work on the worker");

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    /// <summary>Waits until no work is running (a bounded wait, so a hang fails the test).</summary>
    public void WaitIdle()
    {
        if (!_idle.Wait(TimeSpan.FromSeconds(10))) throw new TimeoutException("worker work did not finish");
    }
}
