/*
 * Gives a picture a size delta of 1334:750 shape, led by canvas width on wide phones and by height
 * on iPad: width 1624 gives height about 913.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>A 1334 × 750 picture fitted to wide and tablet screens.</summary>
public sealed class ImageAspectFitterNarrowHeight : ScreenFitterBase
{
    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) => aspect switch
    {
        AspectType.IPhoneX or AspectType.AndroidWide => new Vector2(canvas.X, canvas.X * 750f / 1334f),
        AspectType.IPad => new Vector2(canvas.Y * 1334f / 750f, canvas.Y),
        _ => null,
    };
}
