using Zarne.Engine;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>How far two colours stand apart as the eye reads them: the ratio of their relative luminances (1 to 21).</summary>
public static class ContrastRatio
{
    /// <summary>Below this a text is hard to read on its ground.</summary>
    public const float Readable = 3f;

    public static float Of(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    public static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
