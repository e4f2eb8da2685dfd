namespace Zarne;

/// <summary>The proportion rules of the area fitter, apart from any scene object.</summary>
public static class ScreenFitting
{
    public const float ReferenceWidth = 1334f;
    public const float ReferenceHeight = 750f;
    public const float WideInset = 88f;

    /// <summary>floor(width ÷ height × 100).</summary>
    public static int Proportion(float width, float height) => (int)MathF.Floor(width / height * 100f);

    public static AspectType Classify(int proportion)
    {
        if (proportion == UIAreaFitter.ASPECT_4_3X3_2DECIMALS || proportion == UIAreaFitter.ASPECT_4X3_2DECIMALS) return AspectType.IPad;
        if (proportion >= UIAreaFitter.ASPECT_2X1_2DECIMALS) return AspectType.AndroidWide;
        if (proportion < UIAreaFitter.ASPECT_DEFAULT_2DECIMALS) return AspectType.AndroidNarrow;
        return AspectType.Default;
    }

    /// <summary>The extra height of the screen at the reference width, for proportion p (width ÷ height).</summary>
    public static float BandHeight(float p) => ReferenceWidth / p - ReferenceHeight;
}
