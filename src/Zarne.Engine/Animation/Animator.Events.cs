namespace Zarne.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>Queues the events whose time this update passed: once per pass, so a looping clip fires once per
    /// loop and a long frame that jumps over an event still fires it exactly once.</summary>
    private void CollectEvents(StatePlayback p)
    {
        var clip = p.State.Clip;
        bool fresh = p.StartInclusive;
        if (clip == null || clip.Events.Count == 0 || EventReceiver == null) return;
        float from = p.PreviousTime, to = p.Time;
        if (to < from) return;
        float length = clip.Length;
        if (!clip.Loop || length <= 0f)
        {
            foreach (var e in clip.Events)
            {
                float t = Math.Min(e.Time, length);
                if ((fresh ? t >= from : t > from) && t <= to) _pendingEvents.Add((e, p.Info(_speed)));
            }
            return;
        }
        long firstLoop = (long)MathF.Floor(from / length), lastLoop = (long)MathF.Floor(to / length);
        for (long k = firstLoop; k <= lastLoop; k++)
        {
            foreach (var e in clip.Events)
            {
                float t = k * length + Math.Min(e.Time, length);
                if ((fresh ? t >= from : t > from) && t <= to) _pendingEvents.Add((e, p.Info(_speed)));
            }
        }
    }

    private void DispatchEvents()
    {
        if (_pendingEvents.Count == 0) return;
        var receiver = EventReceiver;
        var batch = _pendingEvents.ToArray();
        _pendingEvents.Clear();
        if (receiver == null) return;
        foreach (var (e, state) in batch) receiver.OnAnimationEvent(e, state);
    }
}
