/*
 * Gives a still a fixed size delta on AndroidWide; for other aspects the null result leaves its
 * rectangle untouched.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Enlarges a still on extra-wide screens.</summary>
public sealed class StillFitter : ScreenFitterBase
{
    public static readonly Vector2 WIDE_RECT = new(1624, 1217);

    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        aspect == AspectType.AndroidWide ? WIDE_RECT : null;
}
