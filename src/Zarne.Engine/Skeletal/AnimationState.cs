namespace Zarne.Engine.Skeletal;

/// <summary>Plays animations on numbered tracks (0 below, higher tracks over it), queues them, mixes a new
/// animation in from the previous one, fires Start/Event/Complete/End (state-wide and per entry) and poses a
/// <see cref="Skeleton"/>. Ticked by its owner: <see cref="Update"/> with the frame delta, then <see cref="Apply"/>.</summary>
public sealed partial class AnimationState
{
    public const int DefaultTrackCount = 6;

    private readonly List<TrackEntry?> _tracks = [];
    private readonly Stack<TrackEntry> _free = new();

    public AnimationState(AnimationStateData data)
    {
        Data = data;
        for (int i = 0; i < DefaultTrackCount; i++) _tracks.Add(null);
        int events = 0;
        foreach (var a in data.SkeletonData.Animations) events = Math.Max(events, a.EventArray.Length);
        _callbacksPerTrack = CallbacksPerTrack(events);
    }

    public AnimationStateData Data { get; }

    /// <summary>Scales every track's time; 0 freezes.</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Count;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays the animation at once, mixing from what the track showed.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        var current = Track(trackIndex);
        if (current != null)
        {
            DropQueued(current);
            if (!current.Applied)
            {
                // Replaced before it was ever shown: mix from what is actually on screen instead.
                _tracks[trackIndex] = current.MixingFrom;
                current.MixingFrom = null;
                Queue(EventKind.End, current, null);
                current = _tracks[trackIndex];
            }
        }
        var entry = NewEntry(trackIndex, animation, loop, current);
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>Queues the animation after the last entry of the track. A delay above 0 is the previous entry's
    /// track time at which it starts; 0 or below is relative to the end of the previous entry (its current loop
    /// when looping), less the mix duration so the mix is complete at that end.</summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, SkeletalAnimation animation, bool loop, float delay)
    {
        var last = Track(trackIndex);
        while (last?.Next != null) last = last.Next;
        var entry = NewEntry(trackIndex, animation, loop, last);
        if (last == null)
        {
            SetCurrent(trackIndex, entry);
            entry.Delay = Math.Max(0f, delay);
            Drain();
            return entry;
        }
        last.Next = entry;
        entry.Previous = last;
        if (delay <= 0f) delay = Math.Max(delay + last.TrackComplete - entry.MixDuration, 0f);
        entry.Delay = delay;
        return entry;
    }

    /// <summary>Mixes the track out to the pose below over <paramref name="mixDuration"/>; the track is then empty.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, SkeletalAnimation.Empty, false);
        entry.MixDuration = mixDuration;
        entry.TrackEnd = mixDuration;
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, SkeletalAnimation.Empty, false, delay);
        if (delay <= 0f && entry.Previous != null) entry.Delay = Math.Max(entry.Delay + entry.MixDuration - mixDuration, 0f);
        entry.MixDuration = mixDuration;
        entry.TrackEnd = mixDuration;
        return entry;
    }

    public void SetEmptyAnimations(float mixDuration)
    {
        for (int i = 0; i < _tracks.Count; i++)
            if (_tracks[i] != null) SetEmptyAnimation(i, mixDuration);
    }

    /// <summary>Removes the track's entries at once, without mixing; the bones keep their last pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = Track(trackIndex);
        if (current == null) return;
        DropQueued(current);
        _tracks[trackIndex] = null;
        for (var e = current; e != null; e = e.MixingFrom) Queue(EventKind.End, e, null);
        current.MixingFrom = null;
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    private SkeletalAnimation Find(string name) =>
        Data.SkeletonData.FindAnimation(name)
        ?? throw new KeyNotFoundException($"Figure '{Data.SkeletonData.Name}' has no animation '{name}'.");

    private TrackEntry? Track(int index)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index), index, "Track indexes start at 0.");
        while (_tracks.Count <= index) _tracks.Add(null);
        return _tracks[index];
    }

    // Entries that ended come back: a figure that blinks or loops its gestures makes none once it has played a while.
    private TrackEntry NewEntry(int trackIndex, SkeletalAnimation animation, bool loop, TrackEntry? previous)
    {
        if (!_free.TryPop(out var entry)) entry = new TrackEntry(trackIndex, animation, loop);
        else entry.Reset(trackIndex, animation, loop);
        entry.MixDuration = previous == null ? 0f : Data.GetMix(previous.Animation, animation);
        return entry;
    }

    private void SetCurrent(int index, TrackEntry entry)
    {
        var from = _tracks[index];
        if (from == null) MakeRoomForCallbacks();
        _tracks[index] = entry;
        entry.Previous = null;
        if (from != null)
        {
            entry.MixingFrom = from;
            entry.MixTime = 0f;
            from.Next = null;
        }
        Queue(EventKind.Start, entry, null);
    }

    private void DropQueued(TrackEntry entry)
    {
        var next = entry.Next;
        entry.Next = null;
        for (; next != null; next = next.Next) Queue(EventKind.End, next, null);
    }
}
