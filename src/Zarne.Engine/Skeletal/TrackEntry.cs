namespace Zarne.Engine.Skeletal;

/// <summary>One animation played or queued on a track. Its times are in seconds of the track
/// (scaled by <see cref="TimeScale"/>); the callbacks fire for this entry only. Once its End callbacks have run,
/// its state takes it back for a later animation: hold an entry only until it ends.</summary>
public sealed class TrackEntry
{
    private float _trackTime;

    internal TrackEntry(int trackIndex, SkeletalAnimation animation, bool loop) => Reset(trackIndex, animation, loop);

    public int TrackIndex { get; private set; }
    public SkeletalAnimation Animation { get; private set; } = null!;
    public bool Loop { get; set; }

    /// <summary>While queued: the previous entry's track time at which this one starts. While current: seconds
    /// before its track time starts to run.</summary>
    public float Delay { get; set; }

    public float TrackTime
    {
        get => _trackTime;
        set
        {
            _trackTime = value;
            PreviousTrackTime = value;
        }
    }

    /// <summary>Track time at which the entry ends when nothing follows it (infinite unless set; empty
    /// entries end when their mix is done).</summary>
    public float TrackEnd { get; set; }

    public float AnimationStart { get; set; }
    public float AnimationEnd { get; set; }
    public float TimeScale { get; set; }

    /// <summary>How much of this track applies over the tracks below.</summary>
    public float Alpha { get; set; }

    public float MixDuration { get; set; }
    public float MixTime { get; set; }
    public TrackEntry? MixingFrom { get; internal set; }
    public TrackEntry? Next { get; internal set; }
    public TrackEntry? Previous { get; internal set; }

    /// <summary>The animation time posed now: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = AnimationEnd - AnimationStart;
            if (Loop) return duration <= 0f ? AnimationStart : AnimationStart + _trackTime % duration;
            return Math.Min(AnimationStart + _trackTime, AnimationEnd);
        }
    }

    /// <summary>Track time when the current pass completes: the end of this loop, or the end of the animation.</summary>
    public float TrackComplete
    {
        get
        {
            float duration = AnimationEnd - AnimationStart;
            if (duration > 0f)
            {
                if (Loop) return duration * (1 + (int)(_trackTime / duration));
                if (_trackTime < duration) return duration;
            }
            return _trackTime;
        }
    }

    public bool IsComplete => _trackTime >= AnimationEnd - AnimationStart;

    /// <summary>The mix weight this entry has over the one it mixes from (1 when none).</summary>
    public float MixWeight => MixingFrom == null || MixDuration <= 0f ? 1f : Math.Min(1f, MixTime / MixDuration);

    public bool IsEmptyAnimation => ReferenceEquals(Animation, SkeletalAnimation.Empty);

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal float PreviousTrackTime { get; private set; }
    internal bool StartInclusive { get; set; }
    internal bool Applied { get; set; }
    // Ended and handed back to its state's pool: ends only once, and is in the pool at most once.
    internal bool Freed { get; set; }

    /// <summary>As made: every time, mix, link and callback of the animation it played before cleared.</summary>
    internal void Reset(int trackIndex, SkeletalAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = 0f;
        _trackTime = 0f;
        PreviousTrackTime = 0f;
        TrackEnd = float.MaxValue;
        AnimationStart = 0f;
        AnimationEnd = animation.Duration;
        TimeScale = 1f;
        Alpha = 1f;
        MixDuration = 0f;
        MixTime = 0f;
        MixingFrom = null;
        Next = null;
        Previous = null;
        Start = null;
        Complete = null;
        End = null;
        Event = null;
        StartInclusive = true;
        Applied = false;
        Freed = false;
    }

    internal void Advance(float seconds)
    {
        PreviousTrackTime = _trackTime;
        _trackTime += seconds;
    }

    internal void RaiseStart() => Start?.Invoke(this);
    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEnd() => End?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => $"{TrackIndex}:{Animation.Name}";
}
