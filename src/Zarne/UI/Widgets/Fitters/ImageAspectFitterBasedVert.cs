using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Artwork as high as the UI area (the canvas less the letterbox bands), its width by its aspect.</summary>
public sealed class ImageAspectFitterBasedVert : ScreenFitterBase
{
    public Vector2 SourceImageSize;

    protected override void Awake()
    {
        if (SourceImageSize == Vector2.Zero) SourceImageSize = new Vector2(1334, 1000);
    }

    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect)
    {
        float h = canvas.Y - (aspect == AspectType.AndroidNarrow ? 2f * Screen.BandHeight : 0f);
        return new Vector2(h * SourceImageSize.X / SourceImageSize.Y, h);
    }
}
