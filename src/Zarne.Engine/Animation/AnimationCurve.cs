/*
 * Turns a list of keys into a value at a given time. The constructor sorts the keys once, and
 * Evaluate relies on that order: it handles times outside the keys first, then asks FindSegment
 * for the pair around the time and blends by the interpolation of the earlier key.
 */
namespace Zarne.Engine.Animation;

/// <summary>A scalar curve over time. Before the first key and after the last one it holds the end values.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    public AnimationCurve(IEnumerable<Keyframe> keys)
    {
        // OrderBy is stable, so keys with equal times keep the order they were given in.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
    }

    public AnimationCurve(params Keyframe[] keys) : this((IEnumerable<Keyframe>)keys) { }

    public IReadOnlyList<Keyframe> Keys => _keys;

    public float Duration => _keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0, value));

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        int i = FindSegment(time);
        Keyframe a = _keys[i], b = _keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0f) return b.Value;
        float u = (time - a.Time) / span;
        switch (a.Interpolation)
        {
            case KeyInterpolation.Constant:
                return a.Value;
            case KeyInterpolation.SmoothStep:
                u = u * u * (3f - 2f * u);
                return a.Value + (b.Value - a.Value) * u;
            case KeyInterpolation.Hermite:
                float u2 = u * u, u3 = u2 * u;
                float h00 = 2 * u3 - 3 * u2 + 1, h10 = u3 - 2 * u2 + u, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
                // The basis runs over u from 0 to 1 while the tangents are slopes per unit of
                // time, hence the factor span.
                return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
            default:
                return a.Value + (b.Value - a.Value) * u;
        }
    }

    private int FindSegment(float time)
    {
        int lo = 0, hi = _keys.Length - 2;
        while (lo < hi)
        {
            // Rounds up so that lo = mid always makes progress; rounding down would loop forever
            // at lo 0, hi 1. With keys at 0, 1, 2, 3 and time 1.5, mid 1 raises lo to 1, mid 2
            // lowers hi to 1, and segment 1 is returned.
            int mid = (lo + hi + 1) >> 1;
            if (_keys[mid].Time <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
