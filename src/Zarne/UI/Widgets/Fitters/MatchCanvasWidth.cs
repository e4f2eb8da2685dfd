using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Makes a band stretched across its parent exactly as wide as the canvas, its height as it is.</summary>
public sealed class MatchCanvasWidth : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        new Vector2(canvas.X - (own.X - Rect.SizeDelta.X), Rect.SizeDelta.Y);
}
