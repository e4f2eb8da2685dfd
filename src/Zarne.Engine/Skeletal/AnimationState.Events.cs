namespace Zarne.Engine.Skeletal;

public sealed partial class AnimationState
{
    private readonly List<(EventKind Kind, TrackEntry Entry, SkeletonEvent? Event)> _queue = [];
    private readonly int _callbacksPerTrack;
    private bool _draining;

    // What one track can queue in a frame shorter than its loop: the entry that ends and the one taking over each
    // pass an end and their events (twice over when a loop wraps), the new one starts, and a mix or the track ends.
    private static int CallbacksPerTrack(int events) => 4 * events + 4;

    /// <summary>
    /// Sized whenever an empty track takes an entry, for every track then in use: the frames that queue the most come
    /// at random (a blink falling on the other tracks' loop ends and events), and the queue grown on one of them
    /// would be a still page's only allocation.
    /// </summary>
    private void MakeRoomForCallbacks()
    {
        int used = 1; // the track taking the entry
        foreach (var t in _tracks)
            if (t != null) used++;
        _queue.EnsureCapacity(used * _callbacksPerTrack);
    }

    private enum EventKind { Start, Event, Complete, End }

    private void Queue(EventKind kind, TrackEntry entry, SkeletonEvent? e) => _queue.Add((kind, entry, e));

    /// <summary>Fires what was queued, in order. Callbacks may set or add animations; what they queue is fired
    /// in the same drain, after the rest.</summary>
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var (kind, entry, e) = _queue[i];
                switch (kind)
                {
                    case EventKind.Start:
                        entry.RaiseStart();
                        Start?.Invoke(entry);
                        break;
                    case EventKind.Event:
                        entry.RaiseEvent(e!);
                        Event?.Invoke(entry, e!);
                        break;
                    case EventKind.Complete:
                        entry.RaiseComplete();
                        Complete?.Invoke(entry);
                        break;
                    case EventKind.End:
                        entry.RaiseEnd();
                        End?.Invoke(entry);
                        break;
                }
            }
        }
        finally
        {
            // Taken back only once every callback of the drain has run: a later one may still name an ended entry.
            foreach (var (kind, entry, _) in _queue)
            {
                if (kind != EventKind.End || entry.Freed) continue;
                entry.Freed = true;
                _free.Push(entry);
            }
            _queue.Clear();
            _draining = false;
        }
    }
}
