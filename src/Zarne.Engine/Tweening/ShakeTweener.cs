using System.Numerics;

namespace Zarne.Engine.Tweening;

/// <summary>
/// A shake of a vector around the value it has when the shake starts (a position, Euler angles or a
/// scale). The path visits one random offset per vibration and ends exactly back at that origin.
/// </summary>
public sealed class ShakeTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Random _random;
    private Vector3[] _points = [];

    internal ShakeTweener(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration,
        Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, Random random)
        : base(manager)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(random);
        if (!(duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A shake's duration must be zero or more.");
        _getter = getter;
        _setter = setter;
        _random = random;
        Duration = duration;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        Snapping = snapping;
        FadeOut = fadeOut;
        // A shake runs through its path at a steady pace; SetEase can still bend it.
        ease = Ease.Linear;
    }

    public Vector3 Strength { get; }
    public int Vibrato { get; }
    /// <summary>How far, in degrees, each new direction may stray from the opposite of the last one.</summary>
    public float Randomness { get; }
    public bool Snapping { get; }
    public bool FadeOut { get; }

    /// <summary>Where the shake started and where it ends (known once it has started).</summary>
    public Vector3 Origin { get; private set; }

    internal override void Startup()
    {
        Origin = _getter();
        int segments = Math.Max(2, (int)MathF.Round(Vibrato * Duration, MidpointRounding.AwayFromZero));
        _points = new Vector3[segments + 1];
        float angle = Randomness > 0f ? NextFloat(0f, 360f) : 0f;
        float depth = Randomness > 0f ? NextFloat(0f, 360f) : 0f;
        for (int i = 1; i < segments; i++)
        {
            float gain = FadeOut ? (float)(segments - i) / segments : 1f;
            float a = angle * MathF.PI / 180f;
            float b = depth * MathF.PI / 180f;
            var offset = new Vector3(MathF.Cos(a), MathF.Sin(a), MathF.Cos(b)) * Strength * gain;
            _points[i] = Snapping ? Round(offset) : offset;
            // Swing back roughly the other way each time.
            angle += 180f + NextFloat(-Randomness, Randomness);
            depth += 180f + NextFloat(-Randomness, Randomness);
        }
        // points[0] and points[segments] stay zero: the shake leaves from and returns to the origin.
    }

    internal override void Render(int prevLoop, float prevPos, int loop, float pos)
    {
        float p = Duration > 0f ? pos / Duration : 1f;
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) p = 1f - p;
        float k = EvaluateEase(p);
        if (k <= 0f || k >= 1f || _points.Length < 2)
        {
            _setter(Origin);
            return;
        }
        int segments = _points.Length - 1;
        float s = k * segments;
        int i = Math.Min((int)s, segments - 1);
        float f = s - i;
        _setter(Origin + Vector3.Lerp(_points[i], _points[i + 1], f));
    }

    private float NextFloat(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
