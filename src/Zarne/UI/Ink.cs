using Zarne.Engine;

namespace Zarne.UI;

/// <summary>The colour a caption is written in on a ground of a given colour: white on dark and strong grounds, near-black on light ones.</summary>
public static class Ink
{
    public static readonly Color Light = Color.White;
    public static readonly Color Dark = new(0.1f, 0.1f, 0.12f, 1f);

    /// <summary>Whichever of the two stands out more from <paramref name="ground"/> to the eye (relative luminance).</summary>
    public static Color On(Color ground)
    {
        float l = Luminance(ground);
        // white's contrast (1.05 / (l + 0.05)) against the dark ink's ((l + 0.05) / (that ink's + 0.05))
        float dark = Luminance(Dark);
        return 1.05f / (l + 0.05f) >= (l + 0.05f) / (dark + 0.05f) ? Light : Dark;
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
