using System.Diagnostics;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// How long a test waits for a condition, given in seconds: spent once that many seconds of frames (60 to a
/// second) have run and that much real time has gone by. Beside other tests on a busy machine frames come
/// slowly, while a frame that waits on the stand-in's threads is quick: a wait fails only once both are spent.
/// </summary>
public sealed class WaitBudget(double seconds)
{
    private readonly Stopwatch _real = Stopwatch.StartNew();
    private long _frames;

    public double Seconds => seconds;

    /// <summary>Counts one more frame (or turn); true once the wait is over.</summary>
    public bool Spend() => ++_frames > seconds * 60 && _real.Elapsed.TotalSeconds > seconds;
}
