namespace Zarne.Engine.Core;

/// <summary>
/// The work off the loop the game waits on and not yet done: web transfers and the jobs of the worker scheduler
/// (loads and decodes). A host whose time is its own fixed steps, not the wall's, waits on them, so that a wait or
/// time-out counted in the game's time is not spent by frames that ran while the work still took wall time.
/// Never disposed: work may end on a pool thread after its engine has gone.
/// </summary>
public sealed class WorkInFlight
{
    private readonly object _gate = new();
    private readonly ManualResetEventSlim _idle = new(initialState: true);
    private int _count;

    public int Count
    {
        get
        {
            lock (_gate) return _count;
        }
    }

    /// <summary>Waits until no work runs or the time is up; true when none runs.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _idle.Wait(timeout);

    /// <summary>Counts one piece of work until the returned handle is disposed (once; later disposals do nothing).</summary>
    public IDisposable Begin()
    {
        Started();
        return new Piece(this);
    }

    internal void Started()
    {
        lock (_gate)
        {
            if (_count++ == 0) _idle.Reset();
        }
    }

    internal void Ended()
    {
        lock (_gate)
        {
            if (_count == 0) throw new InvalidOperationException("More work ended than began");
            if (--_count == 0) _idle.Set();
        }
    }

    private sealed class Piece(WorkInFlight owner) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0) owner.Ended();
        }
    }
}
