/*
 * Moves the tracks forward by one frame. Update advances each current entry, lets a queued entry
 * take over once it is due, and ends mixes and tracks that have run out. CollectPassed turns the
 * stretch of track time an entry just covered into queued events and completions. Callbacks wait
 * in that queue until Drain runs after the loop, so one that sets an animation does not disturb
 * the walk.
 */
namespace Zarne.Engine.Skeletal;

public sealed partial class AnimationState
{
    /// <summary>Advances every track by <paramref name="delta"/> seconds: delays, queued entries taking over,
    /// mixes completing, entries ending; then fires the callbacks of what happened.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            var current = _tracks[i];
            if (current == null) continue;
            float currentDelta = delta * current.TimeScale;
            if (current.Delay > 0f)
            {
                current.Delay -= currentDelta;
                if (current.Delay > 0f) continue;
                // What is left of the frame after the delay is played: a delay of 0.1 against a
                // step of 0.25 goes to -0.15, so the entry advances by 0.15.
                currentDelta = -current.Delay;
                current.Delay = 0f;
            }
            current.Advance(currentDelta);
            CollectPassed(current);

            var next = current.Next;
            if (next != null)
            {
                // A queued entry's Delay is a track time of the entry before it: 1.1 against 1.0
                // is 0.1 over, or 0.05 seconds at a TimeScale of 2.
                float over = current.TrackTime - next.Delay;
                if (over >= 0f)
                {
                    // The leftover of this frame, in seconds, runs on the new entry and on its mix.
                    float seconds = current.TimeScale == 0f ? 0f : over / current.TimeScale;
                    next.Delay = 0f;
                    SetCurrent(i, next);
                    next.Advance(seconds * next.TimeScale);
                    next.MixTime += seconds;
                    CollectPassed(next);
                    AdvanceMixingFrom(next.MixingFrom, delta);
                    continue;
                }
            }
            else if (current.PreviousTrackTime >= current.TrackEnd && current.MixingFrom == null)
            {
                // The test reads the time before this step, so an entry that has just reached
                // TrackEnd still gets that frame's Apply, and an unfinished mix holds it longer.
                _tracks[i] = null;
                Queue(EventKind.End, current, null);
                continue;
            }

            if (current.MixingFrom != null)
            {
                current.MixTime += delta;
                AdvanceMixingFrom(current.MixingFrom, delta);
                if (current.MixTime >= current.MixDuration) EndMixingFrom(current);
            }
        }
        Drain();
    }

    private static void AdvanceMixingFrom(TrackEntry? from, float delta)
    {
        for (; from != null; from = from.MixingFrom)
        {
            from.Advance(delta * from.TimeScale);
            if (from.MixingFrom != null) from.MixTime += delta;
        }
    }

    private void EndMixingFrom(TrackEntry to)
    {
        // Entries further down end too, even with their own mixes unfinished. Unlinking first
        // would leave nothing to walk.
        for (var e = to.MixingFrom; e != null; e = e.MixingFrom) Queue(EventKind.End, e, null);
        to.MixingFrom = null;
    }

    /// <summary>Queues the events and completions the entry's last advance passed: once per pass, so a looping
    /// entry fires its events once per loop however long the frame.</summary>
    private void CollectPassed(TrackEntry entry)
    {
        // Only the first stretch includes its start, so an event at time 0 fires; later ones
        // exclude it because the stretch before already covered it.
        bool inclusive = entry.StartInclusive;
        entry.StartInclusive = false;
        float from = entry.PreviousTrackTime, to = entry.TrackTime;
        if (to < from) return;
        float duration = entry.AnimationEnd - entry.AnimationStart;
        var events = entry.Animation.EventArray;

        if (!entry.Loop || duration <= 0f)
        {
            foreach (var e in events)
            {
                float t = e.Time - entry.AnimationStart;
                if (t >= 0f && t <= duration && In(t, from, to, inclusive)) Queue(EventKind.Event, entry, e);
            }
            // A zero-length animation, looping or not, completes only on the inclusive stretch.
            if (In(Math.Max(duration, 0f), from, to, inclusive) && (duration > 0f || inclusive)) Queue(EventKind.Complete, entry, null);
            return;
        }
        // With a duration of 1, going from 0.9 to 2.1 visits passes 0 to 2: an event at 0.5 fires
        // once, at 1.5, and Complete is queued for 1 and 2.
        long first = (long)MathF.Floor(from / duration), last = (long)MathF.Floor(to / duration);
        for (long k = first; k <= last; k++)
        {
            foreach (var e in events)
            {
                float t = e.Time - entry.AnimationStart;
                if (t < 0f || t > duration) continue;
                if (In(k * duration + t, from, to, inclusive)) Queue(EventKind.Event, entry, e);
            }
            float end = (k + 1) * duration;
            if (end > from && end <= to) Queue(EventKind.Complete, entry, null);
        }
    }

    private static bool In(float t, float from, float to, bool inclusive) => (inclusive ? t >= from : t > from) && t <= to;
}
