namespace Zarne.Engine.Time;

/// <summary>The frame clocks: scaled and unscaled delta, time scale, frame count and elapsed times.</summary>
public sealed class FrameTime
{
    private readonly IClock _clock;
    private double _lastReal;
    private float _timeScale = 1f;

    public FrameTime(IClock clock)
    {
        _clock = clock;
        _lastReal = clock.Now;
    }

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame, capped by <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled seconds since the start.</summary>
    public double ElapsedTime { get; private set; }
    /// <summary>Unscaled seconds since the start, as of this frame.</summary>
    public double UnscaledElapsedTime { get; private set; }
    /// <summary>The host clock now, even between frames.</summary>
    public double RealtimeSinceStartup => _clock.Now;
    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }
    /// <summary>A long hitch counts at most this much, so one stall does not jump the game.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more");
            _timeScale = value;
        }
    }

    internal void BeginFrame()
    {
        double now = _clock.Now;
        double dt = Math.Max(0, now - _lastReal);
        _lastReal = now;
        UnscaledDeltaTime = (float)Math.Min(dt, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledElapsedTime += UnscaledDeltaTime;
        ElapsedTime += DeltaTime;
        FrameCount++;
    }
}
