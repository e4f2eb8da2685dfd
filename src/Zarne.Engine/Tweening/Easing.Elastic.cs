/*
 * Adds the elastic curves, a sine wave under an exponential envelope. ElasticShape settles
 * amplitude, period and phase for all three, and each curve returns exact 0 and 1 at the ends,
 * where the formula alone would be off by about a thousandth.
 */
namespace Zarne.Engine.Tweening;

public static partial class Easing
{
    // An amplitude below 1 would not reach the end value; like the standard curves we lift it to 1.
    private static (float A, float P, float S) ElasticShape(float amplitude, float period, float defaultPeriod)
    {
        float p = period > 0f ? period : defaultPeriod;
        if (amplitude < 1f) return (1f, p, p / 4f);
        // This phase makes the sine -1/amplitude at u = 0, which cancels the amplitude there. For
        // amplitude 1 it equals p / 4; below 1, Asin would give NaN.
        return (amplitude, p, p / TwoPi * MathF.Asin(1f / amplitude));
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, 0.3f);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * TwoPi / p));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, 0.3f);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * TwoPi / p) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, 0.45f);
        float u = 2f * t - 1f;
        // At t = 0.5 the wave is -1/a, so both branches give 0.5 and meet.
        float wave = MathF.Sin((u - s) * TwoPi / p);
        return u < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * u) * wave
            : 0.5f * a * MathF.Pow(2f, -10f * u) * wave + 1f;
    }
}
