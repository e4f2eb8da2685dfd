namespace Zarne.Engine.Skeletal;

public sealed partial class AnimationState
{
    private readonly MixPose _pose = new();
    private readonly List<TrackEntry> _chain = [];
    private float[] _weights = new float[4];

    /// <summary>Poses the skeleton from every track, lowest first. Within a track the entry being mixed in
    /// gets its mix weight and the ones it mixes from share the rest. Every value some track animates starts
    /// from the setup pose, so each track mixes against what the tracks below made of it (the setup pose when
    /// none keys it) and nothing feeds back from the last frame. Call <see cref="Skeleton.UpdateWorldTransform"/> after.</summary>
    public void Apply(Skeleton skeleton)
    {
        foreach (var current in _tracks)
        {
            for (var e = current; e != null; e = e.MixingFrom)
                foreach (var t in e.Animation.TimelineArray) t.ResetToSetup(skeleton);
        }
        foreach (var current in _tracks)
        {
            if (current == null) continue;
            _pose.Capture(skeleton);
            _chain.Clear();
            for (var e = current; e != null; e = e.MixingFrom) _chain.Add(e);
            if (_weights.Length < _chain.Count) _weights = new float[_chain.Count * 2];
            float remaining = 1f;
            for (int i = 0; i < _chain.Count; i++)
            {
                float m = _chain[i].MixWeight;
                _weights[i] = remaining * m;
                remaining *= 1f - m;
            }
            for (int i = _chain.Count - 1; i >= 0; i--)
            {
                var e = _chain[i];
                e.Applied = true;
                float w = _weights[i] * current.Alpha;
                bool discrete = i == 0 || _weights[i] >= 0.5f;
                if (w <= 0f && !discrete) continue;
                e.Animation.Apply(skeleton, e.AnimationTime, w, discrete, _pose);
            }
        }
    }
}
