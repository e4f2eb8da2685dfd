namespace Zarne.Engine.Rendering;

/// <summary>The names of the engine's own shaders.</summary>
public static class ShaderNames
{
    /// <summary>Box blur of a graphic; "_Distance" is the sample spacing in hundredths of the texture.</summary>
    public const string Blur = "Zarne/Blur";

    /// <summary>Gaussian blur; "_Value" is the strength, "_PixelSize" (1 / width, 1 / height) the texel.</summary>
    public const string Gauss = "Zarne/Gauss";

    /// <summary>Figure pictures with "_FillColor" blended over them by its alpha; writes premultiplied colour.</summary>
    public const string SkeletonFill = "Zarne/Spine/Skeleton";

    /// <summary>Draws a figure's off-screen picture (premultiplied) with the vertex colour as its fade.</summary>
    public const string SkeletonAlpha = "Zarne/Spine/SkeletonAlpha";
}
