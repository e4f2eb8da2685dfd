namespace Zarne.Engine.Tweening;

/// <summary>
/// The common part of tweeners, shakes and sequences: timing, loops, easing, play state and callbacks.
/// Made through a <see cref="TweenManager"/>, which plays it from the next update on.
/// </summary>
public abstract partial class Tween
{
    // Settings (written through the fluent Set* extensions).
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal bool isIndependentUpdate;
    internal bool autoKill = true;
    internal Ease ease;
    internal float? overshootOrAmplitude;
    internal float? period;
    internal Func<float, float>? customEase;

    // Play state.
    internal Sequence? parent;
    internal bool isActive = true;
    internal bool isPlaying = true;
    internal bool started;
    internal bool delayDone;
    internal bool isComplete;
    internal float elapsedDelay;
    internal double fullPosition;
    internal int currentLoop;
    internal float currentPos;
    internal bool rendered;
    internal int completedLoops;

    private protected Tween(TweenManager manager)
    {
        Manager = manager;
        ease = manager.DefaultEase;
    }

    public TweenManager Manager { get; }

    /// <summary>Any key to find the tween by (<see cref="TweenManager.Kill(object, bool)"/>).</summary>
    public object? Id { get; internal set; }

    /// <summary>The object the tween animates, also a key for the manager's by-target calls.</summary>
    public object? Target { get; internal set; }

    /// <summary>Length of one round in seconds (a speed-based tweener knows it once started).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Number of rounds; −1 loops for ever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;
    public float Delay => delay;
    public Ease Ease => ease;

    /// <summary>True when it follows real (unscaled) time instead of game time.</summary>
    public bool IsIndependentUpdate => isIndependentUpdate;

    /// <summary>Multiplies the delta this tween receives.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Not yet killed (a completed tween is killed unless auto-kill is off).</summary>
    public bool IsActive => isActive;

    /// <summary>Active, not paused and not at its end.</summary>
    public bool IsPlaying => isActive && isPlaying && !isComplete;

    /// <summary>Reached its end (by time or by <see cref="Complete"/>).</summary>
    public bool IsComplete => isComplete;

    /// <summary>Started: its delay is over and its start values are taken.</summary>
    public bool HasStarted => started;

    /// <summary>Rounds finished so far.</summary>
    public int CompletedLoops => completedLoops;

    /// <summary>Time played after the delay, over all rounds.</summary>
    public float Elapsed => (float)fullPosition;

    /// <summary>All rounds together; infinity for an endless loop.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : Duration * loops;

    /// <summary>The sequence this tween belongs to, if any.</summary>
    public Sequence? Parent => parent;

    /// <summary>Takes start values and prepares the value generator; runs once, when the tween starts.</summary>
    internal abstract void Startup();

    /// <summary>Shows the state at a place in a round; <paramref name="prevLoop"/> is −1 at the first render.</summary>
    internal abstract void Render(int prevLoop, float prevPos, int loop, float pos);

    /// <summary>Puts the target back to its start values without callbacks.</summary>
    internal virtual void RewindSilently()
    {
        if (started) Render(-1, 0f, 0, 0f);
    }

    /// <summary>A speed-based tweener learns its duration only when it starts.</summary>
    internal virtual bool LengthKnownOnlyAtStart => false;

    internal float EvaluateEase(float t)
    {
        if (customEase != null) return customEase(t);
        if (Duration <= 0f) return t <= 0f ? 0f : 1f;
        return Easing.Evaluate(ease, t, overshootOrAmplitude, period);
    }

    internal void ThrowIfNested(string operation)
    {
        if (parent != null)
            throw new InvalidOperationException($"{operation} was called on a tween inside a sequence; control the sequence instead.");
    }

    internal void ThrowIfLayoutFixed(string setting)
    {
        if (parent != null)
            throw new InvalidOperationException($"{setting} must be set before the tween is added to a sequence.");
    }
}
