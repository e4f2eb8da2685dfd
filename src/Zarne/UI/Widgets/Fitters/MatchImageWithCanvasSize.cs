using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Makes a rectangle exactly the size of the canvas.</summary>
public sealed class MatchImageWithCanvasSize : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        Rect.AnchorMin == Vector2.Zero && Rect.AnchorMax == Vector2.One ? canvas - own : canvas;
}
