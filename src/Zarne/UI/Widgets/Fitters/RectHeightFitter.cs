using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>On tablets, stretches a rectangle to the canvas height.</summary>
public sealed class RectHeightFitter : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        aspect == AspectType.IPad ? new Vector2(0f, canvas.Y - own.Y) : null;
}
