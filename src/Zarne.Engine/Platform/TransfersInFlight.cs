namespace Zarne.Engine.Platform;

/// <summary>
/// The web transfers sent and not yet done. A host whose time is its own fixed steps, not the wall's, waits on
/// them, so that a transfer's time-out, counted in the game's time, is not spent by frames that ran while the
/// answer was still on its way.
/// </summary>
public sealed class TransfersInFlight : IDisposable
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

    /// <summary>Waits until no transfer runs or the time is up; true when none runs.</summary>
    public bool WaitUntilIdle(TimeSpan timeout) => _idle.Wait(timeout);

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
            if (--_count == 0) _idle.Set();
        }
    }

    public void Dispose() => _idle.Dispose();
}
