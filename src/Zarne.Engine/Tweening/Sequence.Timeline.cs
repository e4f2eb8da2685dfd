/*
 * Plays a sequence's items along its time line. Render walks through the rounds, TimeLineAt turns
 * a round's position into a time, and MoveTo plays from _cursor to that time, forwards or
 * backwards. Callbacks cut each move into pieces, with the child tweens brought up to the
 * callback's time first. Startup must sort the items before that, since the walks rely on their
 * order. A callback may kill the sequence, so isActive is checked again after each one.
 */
namespace Zarne.Engine.Tweening;

public sealed partial class Sequence
{
    // Where the time line stands; null before the start of a round (so callbacks at 0 still run).
    private float? _cursor;

    internal override void Startup()
    {
        // Stable: items at the same time keep the order they were added in.
        _items = _items.OrderBy(i => i.Start).ToList();
    }

    internal override void Render(int prevLoop, float prevPos, int loop, float pos)
    {
        // On the first render, or when going back to an earlier round, play starts over from round
        // 0 and replays up to the target.
        if (prevLoop < 0 || loop < prevLoop)
        {
            if (loop < prevLoop) RewindSilently();
            _cursor = null;
            prevLoop = 0;
        }
        for (int l = prevLoop; l <= loop; l++)
        {
            if (l > prevLoop) BeginRound();
            // Rounds passed within one step are played to their end, so their callbacks still run.
            MoveTo(TimeLineAt(l, l == loop ? pos : Duration));
            if (!isActive) return;
        }
    }

    internal override void RewindSilently()
    {
        // Undoes the children in the reverse of time line order; those not yet started are left
        // alone.
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var child = _items[i].Tween;
            if (child is not { started: true }) continue;
            child.RewindSilently();
            child.ResetPosition();
        }
        _cursor = null;
    }

    internal override void OnKilling()
    {
        foreach (var item in _items) item.Tween?.KillInternal();
    }

    private float TimeLineAt(int loop, float pos)
    {
        if (Duration <= 0f) return 0f;
        float p = pos / Duration;
        // Odd yoyo rounds run backwards: with duration 2 and a linear ease, position 0.5 gives
        // time 1.5.
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        // The clamp keeps an overshooting ease on the time line.
        return Math.Clamp(EvaluateEase(p), 0f, 1f) * Duration;
    }

    // A yoyo round turns round where the last one stopped; other rounds start over from the beginning.
    private void BeginRound()
    {
        if (loopType == LoopType.Yoyo) return;
        RewindSilently();
    }

    private void MoveTo(float u)
    {
        float from = _cursor ?? float.NegativeInfinity;
        _cursor = u;
        if (u >= from) MoveForward(from, u);
        else MoveBackward(from, u);
    }

    // Callbacks split the move, so tweens that end before a callback's time finish before it runs.
    private void MoveForward(float from, float u)
    {
        float at = from;
        foreach (var item in _items)
        {
            // The span excludes from and includes u, so a callback where the last move stopped
            // does not run twice.
            if (item.Callback == null || item.Start <= from || item.Start > u) continue;
            MoveTweensForward(at, item.Start);
            if (!isActive) return;
            item.Callback();
            if (!isActive) return;
            at = item.Start;
        }
        MoveTweensForward(at, u);
    }

    private void MoveBackward(float from, float u)
    {
        float at = from;
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            // Here u is included and from is not, so a callback at the turning point of a yoyo
            // does not repeat.
            if (item.Callback == null || item.Start >= from || item.Start < u) continue;
            MoveTweensBackward(at, item.Start);
            if (!isActive) return;
            item.Callback();
            if (!isActive) return;
            at = item.Start;
        }
        MoveTweensBackward(at, u);
    }

    private void MoveTweensForward(float from, float u)
    {
        foreach (var item in _items)
        {
            if (!isActive) return;
            var child = item.Tween;
            if (child == null || item.Start > u) continue;
            // A child that ended within this step is still visited, so it can finish: one spanning
            // 1..2 gets local time 1.3 on a move from 1.9 to 2.3.
            if (child.started && child.isComplete && item.End <= from) continue;
            child.GotoLocal(u - item.Start);
        }
    }

    private void MoveTweensBackward(float from, float u)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (!isActive) return;
            var item = _items[i];
            var child = item.Tween;
            if (child is not { started: true } || item.Start >= from || item.End < u) continue;
            // The local time is negative once u lies before the child's start.
            child.GotoLocal(u - item.Start);
        }
    }
}
