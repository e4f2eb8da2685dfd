/*
 * Maps normalised time to progress through one switch in Evaluate, which either computes a curve
 * in place or calls a private helper. The two optional parameters are shared by curve families
 * that read them differently. Nothing is stored between calls, so a result depends only on the
 * arguments. Evaluate does not clamp t: Linear hands it back as it is, while some curves guard
 * their ends themselves.
 */
namespace Zarne.Engine.Tweening;

/// <summary>
/// The standard easing curves over normalised time: t in 0..1 gives 0 at t = 0 and 1 at t = 1
/// (back and elastic overshoot in between). Formulas are the usual Penner ones.
/// </summary>
public static partial class Easing
{
    /// <summary>The usual overshoot of the back curves (about 10 % beyond the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>The usual elastic amplitude: the swings just reach the change.</summary>
    public const float DefaultAmplitude = 1f;

    /// <param name="overshootOrAmplitude">Back: overshoot (default 1.70158); elastic: amplitude (default 1;
    /// below 1 counts as 1); flash: the number of flashes (default 1).</param>
    /// <param name="period">Elastic: period (default and 0: 0.3, in-out 0.45); flash: decay of the swings, −1..1 (default 0).</param>
    public static float Evaluate(Ease ease, float t, float? overshootOrAmplitude = null, float? period = null)
    {
        // One argument is read three ways because its default differs by family: s for back, a for
        // elastic, n for flash.
        float s = overshootOrAmplitude ?? DefaultOvershoot;
        float a = overshootOrAmplitude ?? DefaultAmplitude;
        float n = overshootOrAmplitude ?? 1f;
        float p = period ?? 0f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOutPower(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPower(t, 3);
            case Ease.InOutCubic: return InOutPower(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPower(t, 4);
            case Ease.InOutQuart: return InOutPower(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPower(t, 5);
            case Ease.InOutQuint: return InOutPower(t, 5);
            // The power is still about 0.001 at t = 0, so the start is pinned to exactly 0.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            // Max keeps the root from turning into NaN when t strays outside 0..1.
            case Ease.InCirc: return 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(MathF.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc: return InOutCirc(t);
            case Ease.InElastic: return InElastic(t, a, p);
            case Ease.OutElastic: return OutElastic(t, a, p);
            case Ease.InOutElastic: return InOutElastic(t, a, p);
            case Ease.InBack: return t * t * ((s + 1f) * t - s);
            case Ease.OutBack: return OutBack(t, s);
            case Ease.InOutBack: return InOutBack(t, s);
            // Ease-in is ease-out with both time and value mirrored.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f;
            case Ease.Flash: return Flash(t, n, p);
            case Ease.InFlash: return Flash(t * t, n, p);
            case Ease.OutFlash: return Flash(1f - (1f - t) * (1f - t), n, p);
            case Ease.InOutFlash: return Flash(InOutPower(t, 2), n, p);
            // Already at the end value, whatever t is.
            case Ease.INTERNAL_Zero: return 1f;
            case Ease.Unset:
                throw new ArgumentException("Ease.Unset has no curve of its own; the tween manager resolves it to its default ease.", nameof(ease));
            case Ease.INTERNAL_Custom:
                throw new ArgumentException("Ease.INTERNAL_Custom needs its curve function; set it with SetEase(Func<float, float>).", nameof(ease));
            default:
                throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    /// <summary>
    /// Computes 1 - (1 - t)^power from u = t - 1, which is negative before the end, so the sign to
    /// use depends on whether the power is odd. At t = 0.5, power 3 gives -0.125 + 1 = 0.875 and
    /// power 4 gives 1 - 0.0625 = 0.9375.
    /// </summary>
    private static float OutPower(float t, int power)
    {
        float u = t - 1f;
        float p = 1f;
        for (int i = 0; i < power; i++) p *= u;
        return power % 2 == 1 ? p + 1f : 1f - p;
    }

    /// <summary>
    /// Each half runs a full curve at double speed and half height. With power 2, t = 0.25 gives
    /// 0.125 and t = 0.75 gives 0.5 + 0.5 * 0.75 = 0.875.
    /// </summary>
    private static float InOutPower(float t, int power)
    {
        if (t < 0.5f)
        {
            float u = 2f * t;
            float p = 1f;
            for (int i = 0; i < power; i++) p *= u;
            return 0.5f * p;
        }
        return 0.5f + 0.5f * OutPower(2f * t - 1f, power);
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // Both branches reach 0.5 at the middle, so the curve has no jump there.
        return t < 0.5f
            ? 0.5f * MathF.Pow(2f, 10f * (2f * t - 1f))
            : 0.5f * (2f - MathF.Pow(2f, -10f * (2f * t - 1f)));
    }

    private static float InOutCirc(float t)
    {
        if (t < 0.5f) return 0.5f * (1f - MathF.Sqrt(MathF.Max(0f, 1f - 4f * t * t)));
        // Runs from -1 to 0 over the second half, so the root climbs from 0 to 1.
        float u = 2f * t - 2f;
        return 0.5f * (MathF.Sqrt(MathF.Max(0f, 1f - u * u)) + 1f);
    }

    private static float OutBack(float t, float s)
    {
        float u = t - 1f;
        // At u = -1 the product is -1, giving 0, and at u = 0 it vanishes, giving 1. With the
        // default overshoot, t = 0.5 already gives about 1.088.
        return u * u * ((s + 1f) * u + s) + 1f;
    }

    private static float InOutBack(float t, float s)
    {
        s *= 1.525f;
        // From here u covers 0..2: below 1 is the pull back, and the rest is shifted to -1..0 for
        // the overshoot.
        float u = 2f * t;
        if (u < 1f) return 0.5f * (u * u * ((s + 1f) * u - s));
        u -= 2f;
        return 0.5f * (u * u * ((s + 1f) * u + s) + 2f);
    }

    private static float OutBounce(float t)
    {
        // Four parabolas share this steepness, which is d squared, so the first arc reaches 1
        // exactly at t = 1 / d. Each later arc is centred by its shift and lifted so that it also
        // touches 1 at its edges: the second dips to 0.75, the third to 0.9375, the last to
        // 0.984375. Changing one constant breaks the joins.
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
