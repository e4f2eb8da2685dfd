/*
 * Fits on Start unless fitOnStart is off; Compute uses the canvas width alone, so a width of 667
 * gives 667 × 500.
 */
using System.Numerics;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>Full-screen artwork of 1334 × 1000 as wide as the canvas.</summary>
public sealed class ImageAspectFitter : ScreenFitterBase
{
    public bool fitOnStart = true;

    protected override void Start()
    {
        if (fitOnStart) Fit();
    }

    protected override Vector2? Compute(Vector2 canvas, Vector2 own, AspectType aspect) =>
        new Vector2(canvas.X, canvas.X * 1000f / 1334f);
}
