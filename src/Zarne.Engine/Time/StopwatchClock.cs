using System.Diagnostics;

namespace Zarne.Engine.Time;

/// <summary>Real time since the clock was made.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}
