/*
 * Checks the sizes that screen fitters give a rectangle for a canvas size, an aspect class and the
 * height of the letterbox bands. Fit builds one object with the fitter and a Screen record, runs a
 * frame and returns the rectangle whose SizeDelta the tests read. SizeFitter follows another
 * rectangle instead of the screen, so its test builds its own pair of boxes.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class FitterTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private sealed record Screen(Vector2 CanvasSize, AspectType Aspect, float BandHeight) : IFitterScreen;

    /// <summary>
    /// The screen is assigned inside Build, before the frame that follows. The own size is ignored
    /// when the rectangle is stretched.
    /// </summary>
    private RectTransform Fit<T>(Vector2 canvas, AspectType aspect, Vector2 own, float band = 0, bool stretched = false)
        where T : ScreenFitterBase, new()
    {
        var rect = _bed.Build(() =>
        {
            var go = new GameObject("Art", _bed.Root, rectTransform: true);
            if (stretched) go.RectTransform!.Stretch();
            else go.RectTransform!.SizeDelta = own;
            go.AddComponent<T>().Screen = new Screen(canvas, aspect, band);
            return go.RectTransform;
        });
        _bed.Host.RunFrame();
        return rect;
    }

    /// <summary>
    /// Where the expected size equals the own size, the fitter leaves that screen class alone.
    /// ImageAspectFitterNarrowHeight keeps 1334 to 750: a wide canvas of 1510 gives a height of
    /// about 848.95, and an iPad height of 1000 gives a width of about 1778.67.
    /// </summary>
    public static TheoryData<string, AspectType, float, float, float, float, float, float> Cases => new()
    {
        // fitter, class, canvas w, canvas h, own w, own h, expected x, expected y
        { nameof(ImageAspectFitter), AspectType.Default, 1334, 750, 10, 10, 1334, 1000 },
        { nameof(ImageAspectFitterNarrowHeight), AspectType.AndroidWide, 1510, 750, 10, 10, 1510, 1510 * 750f / 1334 },
        { nameof(ImageAspectFitterNarrowHeight), AspectType.IPad, 1334, 1000, 10, 10, 1000 * 1334f / 750, 1000 },
        { nameof(ImageAspectFitterNarrowHeight), AspectType.Default, 1334, 750, 10, 10, 10, 10 },
        { nameof(ImageHorizonFitter), AspectType.Default, 1334, 750, 10, 750, 333.5f, 0 },
        { nameof(ImageHorizonFitter), AspectType.IPad, 1334, 750, 10, 750, 10, 750 },
        { nameof(ImageVerticalFitter), AspectType.AndroidWide, 1334, 750, 1334, 10, 0, 250 },
        { nameof(RectHeightFitter), AspectType.IPad, 1334, 1000, 10, 750, 0, 250 },
        { nameof(RectHeightFitter), AspectType.AndroidWide, 1334, 1000, 10, 750, 10, 750 },
        { nameof(StillFitter), AspectType.AndroidWide, 1510, 750, 10, 10, 1624, 1217 },
        { nameof(StillFitter), AspectType.IPhoneX, 1510, 750, 10, 10, 10, 10 },
        { nameof(MatchImageWithCanvasSize), AspectType.Default, 1334, 750, 200, 100, 1334, 750 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Fitters_size_their_rectangle_by_the_screen_class(string fitter, AspectType aspect, float cw, float ch,
        float ow, float oh, float x, float y)
    {
        var canvas = new Vector2(cw, ch);
        var own = new Vector2(ow, oh);
        // Turns the name into a type argument. An unlisted name falls through to
        // MatchImageWithCanvasSize, so a new fitter in the table needs its own arm here.
        var rect = fitter switch
        {
            nameof(ImageAspectFitter) => Fit<ImageAspectFitter>(canvas, aspect, own),
            nameof(ImageAspectFitterNarrowHeight) => Fit<ImageAspectFitterNarrowHeight>(canvas, aspect, own),
            nameof(ImageHorizonFitter) => Fit<ImageHorizonFitter>(canvas, aspect, own),
            nameof(ImageVerticalFitter) => Fit<ImageVerticalFitter>(canvas, aspect, own),
            nameof(RectHeightFitter) => Fit<RectHeightFitter>(canvas, aspect, own),
            nameof(StillFitter) => Fit<StillFitter>(canvas, aspect, own),
            _ => Fit<MatchImageWithCanvasSize>(canvas, aspect, own),
        };
        Assert.Equal(x, rect.SizeDelta.X, 2);
        Assert.Equal(y, rect.SizeDelta.Y, 2);
    }

    [Fact]
    public void The_vertical_fit_leaves_out_the_letterbox_bands()
    {
        // The bands take 50 at the top and bottom, leaving 800 of the 900. The width follows at
        // 1334 to 1000, which is 1067.2.
        var rect = Fit<ImageAspectFitterBasedVert>(new Vector2(1334, 900), AspectType.AndroidNarrow, new Vector2(10, 10), band: 50);
        Assert.Equal(new Vector2(800f * 1334f / 1000f, 800f), rect.SizeDelta);
    }

    [Fact]
    public void A_stretched_rectangle_that_fills_the_canvas_keeps_a_zero_size_delta()
    {
        // With stretched anchors the size delta is relative to the parent, so zero already fills
        // the canvas and writing 1334 by 750 there would make it too large.
        var rect = Fit<MatchImageWithCanvasSize>(new Vector2(1334, 750), AspectType.Default, Vector2.Zero, stretched: true);
        Assert.Equal(Vector2.Zero, rect.SizeDelta);
    }

    /// <summary>
    /// 300 is the target's width and 50 the follower's own. Without a target the follower must keep
    /// its size even when the fit is on.
    /// </summary>
    [Theory]
    [InlineData(true, true, 300f)]
    [InlineData(false, true, 50f)]
    [InlineData(true, false, 50f)]
    public void SizeFitter_follows_its_target_only_when_on(bool isFit, bool hasTarget, float expected)
    {
        var (fitter, target) = _bed.Build(() =>
        {
            var t = WidgetBed.Box(_bed.Root, "Target", new Vector2(300, 300)).RectTransform!;
            var f = WidgetBed.Box(_bed.Root, "Follower", new Vector2(50, 50)).AddComponent<SizeFitter>();
            f.isFit = isFit;
            f.fitTarget = hasTarget ? t : null;
            return (f, t);
        });
        _bed.Host.RunFrame();
        Assert.Equal(expected, fitter.GameObject.RectTransform!.SizeDelta.X);
    }
}
