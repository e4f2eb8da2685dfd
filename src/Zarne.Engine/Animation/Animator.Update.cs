/*
 * Steps the state machine of each layer through one frame. For a layer, a pending Play or
 * CrossFade comes first, then time advances, events are collected, a finished fade is closed, and
 * only then are new transitions tested. The pose is evaluated after all layers have moved, and
 * events go out last, so their receiver runs with the new pose in place. StartTransition and
 * FinishTransition are the shared path for fades, whether requested or triggered by conditions.
 */
namespace Zarne.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Advances every layer by <paramref name="deltaTime"/> × <see cref="Speed"/>, takes at most one
    /// transition per layer, runs behaviours, evaluates the pose and then sends the clip events passed.</summary>
    public void Update(float deltaTime)
    {
        float step = Math.Max(0f, deltaTime) * _speed;
        foreach (var layer in _layers)
        {
            ApplyPending(layer);
            if (layer.Current == null) continue;
            // The default state is created in the constructor without its enter call; the first
            // update makes up for it, after game code had a chance to set up the behaviours.
            if (!layer.CurrentEntered)
            {
                layer.CurrentEntered = true;
                Enter(layer, layer.Current);
            }
            layer.Current.Advance(step);
            layer.Next?.Advance(step);
            if (layer.Next != null) layer.TransitionElapsed += step;
            // Collected before the fade may finish, so the leaving state still delivers the events
            // it passed in this step.
            CollectEvents(layer.Current);
            if (layer.Next != null) CollectEvents(layer.Next);
            if (layer.Next != null && layer.TransitionElapsed >= layer.TransitionDuration) FinishTransition(layer);
            // Conditions are tested only outside a fade, so a running fade can be replaced by Play
            // or CrossFade but not by another transition. One that finished just above leaves the
            // layer free in the same update.
            if (layer.Next == null) CheckTransitions(layer);
            foreach (var b in layer.Current.Behaviours) b.OnStateUpdate(this, layer.Current.Info(_speed), layer.Index);
            if (layer.Next != null)
                foreach (var b in layer.Next.Behaviours) b.OnStateUpdate(this, layer.Next.Info(_speed), layer.Index);
        }
        Evaluate();
        DispatchEvents();
    }

    private void ApplyPending(LayerRuntime layer)
    {
        if (layer.Pending is not { } play) return;
        layer.Pending = null;
        // Negative infinity or NaN means no start time was given: a state already playing alone is
        // left untouched, any other starts at 0.
        bool keep = float.IsNegativeInfinity(play.NormalizedTime) || float.IsNaN(play.NormalizedTime);
        if (keep && layer.Current?.State == play.State && layer.Next == null) return;
        float normalized = keep ? 0f : play.NormalizedTime;
        // A fade needs an entered state to fade from; otherwise the request becomes a hard cut
        // below.
        if (play.FadeDuration > 0f && layer.Current != null && layer.CurrentEntered)
        {
            StartTransition(layer, play.State, play.FadeDuration, normalized);
            return;
        }
        if (layer.Next != null)
        {
            Exit(layer, layer.Next);
            layer.Next = null;
        }
        if (layer.Current != null && layer.CurrentEntered) Exit(layer, layer.Current);
        layer.Current = NewPlayback(play.State, normalized * play.State.Length);
        layer.CurrentEntered = true;
        Enter(layer, layer.Current);
    }

    private void CheckTransitions(LayerRuntime layer)
    {
        var current = layer.Current!;
        // Any-state transitions come before the state's own, and within each list the first that
        // can be taken wins.
        foreach (var t in layer.Layer.AnyStateTransitions)
        {
            if (!t.CanTransitionToSelf && t.Destination == current.State.Name) continue;
            if (TryTake(layer, t, current)) return;
        }
        foreach (var t in current.State.Transitions)
            if (TryTake(layer, t, current)) return;
    }

    private bool TryTake(LayerRuntime layer, AnimatorTransition t, StatePlayback source)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, source)) return false;
        foreach (var c in t.Conditions)
            if (!ConditionHolds(c)) return false;
        var destination = layer.Layer.FindState(t.Destination);
        if (destination == null)
        {
            Log.Warning($"Animator '{Controller.Name}': transition from '{source.State.Name}' leads to unknown state '{t.Destination}'.");
            return false;
        }
        ConsumeTriggers(t);
        StartTransition(layer, destination, t.Duration, t.Offset);
        return true;
    }

    private static bool ExitTimeReached(float exitTime, StatePlayback source)
    {
        float now = source.NormalizedTime, before = source.PreviousNormalizedTime;
        if (source.State.Loop && exitTime < 1f && source.Length > 0f)
        {
            // At that point of every loop: did this update cross k + exitTime for some k?
            float k = MathF.Floor(now - exitTime);
            // The latest exit point not after now. With exitTime 0.25, before 1.9 and now 2.3, k
            // is 2 and the point 2.25 was crossed. On the next update before is 2.3, so the same
            // point no longer counts.
            float point = k + exitTime;
            // A negative point belongs to no loop: at now 0.3 and exitTime 0.9, k is −1 and the
            // point −0.1. StartInclusive also accepts a point exactly at the starting time.
            return point >= 0f && point <= now && (source.StartInclusive ? point >= before : point > before);
        }
        // Without looping, or from exit time 1 up, this stays true once reached, so conditions may
        // be met later.
        return now >= exitTime;
    }

    private void StartTransition(LayerRuntime layer, AnimatorState destination, float duration, float normalizedOffset)
    {
        // A fade that is interrupted drops its target; the new fade starts from the current state,
        // not from the mixed pose.
        if (layer.Next != null)
        {
            Exit(layer, layer.Next);
            layer.Next = null;
        }
        var next = NewPlayback(destination, normalizedOffset * destination.Length);
        Enter(layer, next);
        layer.Next = next;
        layer.TransitionElapsed = 0f;
        layer.TransitionDuration = duration;
        // A zero duration completes at once, so this update already evaluates the destination at
        // its offset.
        if (duration <= 0f) FinishTransition(layer);
    }

    private void FinishTransition(LayerRuntime layer)
    {
        var leaving = layer.Current!;
        layer.Current = layer.Next;
        layer.Next = null;
        // Runs after the swap, so a behaviour that queries the animator on exit already sees the
        // new current state.
        Exit(layer, leaving);
    }

    private void Enter(LayerRuntime layer, StatePlayback p)
    {
        foreach (var b in p.Behaviours) b.OnStateEnter(this, p.Info(_speed), layer.Index);
    }

    private void Exit(LayerRuntime layer, StatePlayback p)
    {
        foreach (var b in p.Behaviours) b.OnStateExit(this, p.Info(_speed), layer.Index);
    }
}
