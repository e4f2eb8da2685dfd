namespace Zarne.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Stops the tween where it stands: no completion callbacks, only OnKill.
    /// With <paramref name="complete"/> it first jumps to the end as <see cref="Complete"/> does.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        ThrowIfNested(nameof(Kill));
        if (complete)
        {
            Complete();
            if (!isActive) return;
        }
        KillInternal();
    }

    /// <summary>Jumps to the end value (an endless loop: the end of its current round); OnComplete runs,
    /// then OnKill unless auto-kill is off. A tween still in its delay starts first.</summary>
    public void Complete()
    {
        if (!isActive || isComplete) return;
        ThrowIfNested(nameof(Complete));
        if (!EnsureStarted()) return;
        ApplyPosition(FullDuration, forceComplete: true);
    }

    public void Pause()
    {
        if (!isActive) return;
        ThrowIfNested(nameof(Pause));
        if (!isPlaying) return;
        isPlaying = false;
        onPause?.Invoke();
    }

    public void Play()
    {
        if (!isActive) return;
        ThrowIfNested(nameof(Play));
        if (isPlaying || isComplete) return;
        isPlaying = true;
        if (started) onPlay?.Invoke();
    }

    /// <summary>Back to the start and playing again; start values taken at the first start are kept.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!isActive) return;
        ThrowIfNested(nameof(Restart));
        RewindInternal();
        if (!includeDelay) SkipDelay();
        isPlaying = true;
        if (started) onPlay?.Invoke();
    }

    /// <summary>Back to the start and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!isActive) return;
        ThrowIfNested(nameof(Rewind));
        RewindInternal();
        if (!includeDelay) SkipDelay();
        isPlaying = false;
    }

    private void RewindInternal()
    {
        if (started) RewindSilently();
        ResetPosition();
        delayDone = false;
        elapsedDelay = 0f;
    }

    private void SkipDelay()
    {
        delayDone = true;
        elapsedDelay = delay;
    }

    internal void ResetPosition()
    {
        fullPosition = 0;
        currentLoop = 0;
        currentPos = 0f;
        rendered = false;
        completedLoops = 0;
        isComplete = false;
    }

    /// <summary>Starts the tween now if it has not started; false when a start callback killed it.</summary>
    internal bool EnsureStarted()
    {
        SkipDelay();
        if (started) return isActive;
        started = true;
        Startup();
        onStart?.Invoke();
        if (!isActive) return false;
        if (isPlaying) onPlay?.Invoke();
        return isActive;
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float delta)
    {
        if (!isActive || !isPlaying || isComplete) return;
        delta = MathF.Max(0f, delta * TimeScale);
        if (!delayDone)
        {
            elapsedDelay += delta;
            if (elapsedDelay < delay) return;
            delta = elapsedDelay - delay;
        }
        if (!started && !EnsureStarted()) return;
        ApplyPosition(fullPosition + delta, forceComplete: false);
    }

    /// <summary>A sequence moves its child to a place on the child's own time line.</summary>
    internal void GotoLocal(double local)
    {
        if (!isActive) return;
        if (!started)
        {
            started = true;
            delayDone = true;
            Startup();
            onStart?.Invoke();
            if (!isActive) return;
        }
        ApplyPosition(Math.Clamp(local, 0, FullDuration), forceComplete: false);
    }
}
