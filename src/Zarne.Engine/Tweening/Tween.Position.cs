namespace Zarne.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Moves to a time on the whole time line (all rounds, after the delay), renders it and runs the
    /// callbacks in this order: OnUpdate, OnStepComplete once per finished round, OnComplete, then the
    /// auto-kill (OnKill) of a top-level tween.
    /// </summary>
    internal void ApplyPosition(double target, bool forceComplete)
    {
        bool infinite = loops < 0;
        int rounds = infinite ? 0 : loops;
        bool reachEnd = forceComplete || (!infinite && target >= (double)Duration * rounds);
        int loop;
        float pos;
        if (reachEnd)
        {
            loop = infinite ? (rendered ? currentLoop : 0) : rounds - 1;
            pos = Duration;
            target = (double)Duration * (loop + 1);
        }
        else if (Duration <= 0f)
        {
            // Only an endless zero-length tween gets here: it sits at its end for ever.
            loop = 0;
            pos = 0f;
        }
        else
        {
            if (target < 0) target = 0;
            double whole = Math.Floor(target / Duration);
            loop = whole > int.MaxValue - 1 ? int.MaxValue - 1 : (int)whole;
            pos = (float)(target - whole * Duration);
            if (pos < 0f) pos = 0f;
            if (pos > Duration) pos = Duration;
        }

        int prevLoop = rendered ? currentLoop : -1;
        float prevPos = currentPos;
        fullPosition = target;
        currentLoop = loop;
        currentPos = pos;
        rendered = true;
        Render(prevLoop, prevPos, loop, pos);
        if (!isActive) return;

        int done = reachEnd ? loop + 1 : loop;
        int steps = done - completedLoops;
        completedLoops = done;
        if (!reachEnd) isComplete = false;

        onUpdate?.Invoke();
        if (!isActive) return;
        for (int i = 0; i < steps; i++)
        {
            onStepComplete?.Invoke();
            if (!isActive) return;
        }
        if (!reachEnd || isComplete) return;
        isComplete = true;
        RaiseComplete();
        if (isActive && parent == null && autoKill) KillInternal();
    }
}
