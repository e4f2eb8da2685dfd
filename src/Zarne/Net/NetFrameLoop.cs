namespace Zarne.Net;

/// <summary>
/// The per-frame steps of the network layer (transfers, waits, loaders). The engine's loop calls
/// <see cref="API.Tick"/> once per frame, which steps these after the queue's turn.
/// </summary>
public sealed class NetFrameLoop
{
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    /// <summary>Runs <paramref name="step"/> once per frame from the next step on, until it returns false or the handle is disposed.</summary>
    public IDisposable Start(Func<bool> step)
    {
        var routine = new Routine(step);
        _routines.Add(routine);
        return routine;
    }

    public void Step()
    {
        if (_routines.Count == 0) return;
        // Steps may start or stop routines; those started now run from the next frame.
        var snapshot = _routines.ToArray();
        foreach (var routine in snapshot)
        {
            if (routine.Stopped) continue;
            bool again;
            try
            {
                again = routine.Run();
            }
            catch
            {
                routine.Dispose();
                _routines.RemoveAll(r => r.Stopped);
                throw;
            }
            if (!again) routine.Dispose();
        }
        _routines.RemoveAll(r => r.Stopped);
    }

    private sealed class Routine(Func<bool> step) : IDisposable
    {
        public bool Stopped { get; private set; }

        public bool Run() => step();

        public void Dispose() => Stopped = true;
    }
}
