namespace Zarne.Engine.Skeletal;

/// <summary>Keys of one animated value. Applying adds weight × (key value − mix base) to the value, so the
/// entries of one track blend by their mix weights; discrete values (attachments, draw order) are set only
/// when <c>discrete</c> is true.</summary>
public abstract class Timeline
{
    protected Timeline(float[] times, CurveType[] curves)
    {
        if (times.Length == 0) throw new ArgumentException("A timeline needs at least one key.", nameof(times));
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1]) throw new ArgumentException("Timeline keys must be in time order.", nameof(times));
        Times = times;
        Curves = curves;
    }

    public float[] Times { get; }
    public CurveType[] Curves { get; }
    public float Duration => Times[^1];

    /// <summary>Puts the value this timeline animates back to the setup pose before the tracks apply.</summary>
    internal virtual void ResetToSetup(Skeleton skeleton) { }

    internal abstract void Apply(Skeleton skeleton, float time, float weight, bool discrete, MixPose pose);

    /// <summary>The key at or before <paramref name="time"/>, or −1 before the first.</summary>
    protected int FrameAt(float time)
    {
        var t = Times;
        if (time < t[0]) return -1;
        int lo = 0, hi = t.Length - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (t[mid] <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Position 0..1 between key i and key i + 1 after the key's curve.</summary>
    protected float Percent(int i, float time)
    {
        if (i < 0) return 0f;
        if (i >= Times.Length - 1) return 0f;
        float span = Times[i + 1] - Times[i];
        if (span <= 0f) return 1f;
        float u = Math.Clamp((time - Times[i]) / span, 0f, 1f);
        return Curves[i] switch
        {
            CurveType.Stepped => 0f,
            CurveType.Smooth => u * u * (3f - 2f * u),
            _ => u,
        };
    }

    /// <summary>A keyed channel at <paramref name="time"/>: first key before the start, last after the end.</summary>
    protected float Sample(float[] values, float time)
    {
        int i = FrameAt(time);
        if (i < 0) return values[0];
        if (i >= values.Length - 1) return values[^1];
        return values[i] + (values[i + 1] - values[i]) * Percent(i, time);
    }

    protected float SampleAngle(float[] values, float time)
    {
        int i = FrameAt(time);
        if (i < 0) return values[0];
        if (i >= values.Length - 1) return values[^1];
        return values[i] + WrapAngle(values[i + 1] - values[i]) * Percent(i, time);
    }

    internal static float WrapAngle(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
