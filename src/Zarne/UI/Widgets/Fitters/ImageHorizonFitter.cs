/*
 * Outside iPad, sets a width delta of 1334 - own.Y * 1.334: height 750 gives 333.5.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

public sealed class ImageHorizonFitter : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        aspect == AspectType.IPad ? null : new Vector2(1334f - own.Y * 1334f / 1000f, 0f);
}
