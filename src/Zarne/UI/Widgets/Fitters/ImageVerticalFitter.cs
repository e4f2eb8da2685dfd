/*
 * Outside iPad, sets a height delta that grows with the rectangle's width: 1334 gives 250.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

public sealed class ImageVerticalFitter : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        aspect == AspectType.IPad ? null : new Vector2(0f, own.X * 1000f / 1334f - 750f);
}
