using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Zarne.Engine.Core;

namespace Zarne.Engine.Rx;

/// <summary>
/// The thread pool for the game's loads and decodes: a job due now is counted in flight from the moment it is
/// scheduled until it has run, or until it is cancelled before it ran; a job due later only from when it is due,
/// so a host that waits on the work does not wait out the delay.
/// </summary>
public sealed class WorkerScheduler : IScheduler
{
    private readonly IScheduler _pool;
    private readonly WorkInFlight _work;

    /// <param name="work">where the jobs are counted</param>
    /// <param name="pool">what runs them</param>
    public WorkerScheduler(WorkInFlight work, IScheduler pool)
    {
        _work = work ?? throw new ArgumentNullException(nameof(work));
        _pool = pool ?? throw new ArgumentNullException(nameof(pool));
    }

    public DateTimeOffset Now => _pool.Now;

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Counted(state, action, (s, a) => _pool.Schedule(s, a));

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
        dueTime <= TimeSpan.Zero
            ? Counted(state, action, (s, a) => _pool.Schedule(s, a))
            : CountedWhenDue(state, action, (s, a) => _pool.Schedule(s, dueTime, a));

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        dueTime <= _pool.Now
            ? Counted(state, action, (s, a) => _pool.Schedule(s, a))
            : CountedWhenDue(state, action, (s, a) => _pool.Schedule(s, dueTime, a));

    private IDisposable Counted<TState>(TState state, Func<IScheduler, TState, IDisposable> action,
        Func<TState, Func<IScheduler, TState, IDisposable>, IDisposable> schedule)
    {
        ArgumentNullException.ThrowIfNull(action);
        var piece = _work.Begin();
        IDisposable scheduled;
        try
        {
            scheduled = schedule(state, (_, s) =>
            {
                try
                {
                    return action(this, s);
                }
                finally
                {
                    piece.Dispose();
                }
            });
        }
        catch
        {
            piece.Dispose();
            throw;
        }
        // a job cancelled before it ran ends its count there
        return new CompositeDisposable(scheduled, piece);
    }

    // The pool's timer stands for the delay; the job counts from when it fires until it has run.
    private IDisposable CountedWhenDue<TState>(TState state, Func<IScheduler, TState, IDisposable> action,
        Func<TState, Func<IScheduler, TState, IDisposable>, IDisposable> schedule)
    {
        ArgumentNullException.ThrowIfNull(action);
        return schedule(state, (_, s) =>
        {
            using var piece = _work.Begin();
            return action(this, s);
        });
    }
}
