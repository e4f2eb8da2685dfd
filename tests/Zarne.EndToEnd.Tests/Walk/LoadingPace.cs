using Zarne.Engine.Time;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// How fast the walks' frames run. A page change shows the loading mark for about a second of its own
/// animations, which need no real time: those frames run free. Once the mark has stayed longer the game may
/// wait on work off its thread (a decode, a file), so from then on each frame takes a little real time too,
/// and a slow machine's work still ends within the walks' time-outs of game time. Answers on their way are
/// waited on by the host itself.
/// </summary>
public sealed class LoadingPace
{
    /// <summary>Longer than a page change's own animations.</summary>
    public const double FreeSeconds = 1.5;

    private static readonly TimeSpan PacedFrame = TimeSpan.FromMilliseconds(1);

    private readonly Func<bool> _loading;
    private readonly IClock _clock;
    private double? _shownSince;

    public LoadingPace(Func<bool> loading, IClock clock)
    {
        _loading = loading;
        _clock = clock;
    }

    /// <summary>True while each frame takes real time.</summary>
    public bool Paced { get; private set; }

    /// <summary>Runs before each frame: lets other threads run, and takes real time once the mark has stayed.</summary>
    public void BeforeFrame()
    {
        var now = _clock.Now;
        if (!_loading()) _shownSince = null;
        else _shownSince ??= now;
        Paced = now - _shownSince > FreeSeconds;
        if (Paced) Thread.Sleep(PacedFrame);
        else Thread.Yield();
    }

    /// <summary>Runs after each frame: a mark gone by then is a wait ended, even when the next one begins before the next frame.</summary>
    public void AfterFrame()
    {
        if (!_loading()) _shownSince = null;
    }
}
