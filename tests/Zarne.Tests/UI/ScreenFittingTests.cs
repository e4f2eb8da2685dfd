/*
 * Checks how the canvas set-up reacts to screen size and density. Each test builds a bed for one
 * screen, which creates the canvas manager and runs a frame, then reads the resulting rectangles
 * and parents. The expected numbers are in layout units of 1334 × 750, not in screen pixels.
 */
using System.Numerics;

namespace Zarne.Tests.UI;

public sealed class ScreenFittingTests
{
    /// <summary>
    /// At 1280 × 800 the canvas is 1334 wide and 1334 × 800 / 1280 = 833.75 high; the 83.75 beyond
    /// 750 is split into two bands of 41.875.
    /// </summary>
    [Theory]
    [InlineData(2048, 1536, AspectType.IPad, 0f, 0f)]
    [InlineData(1024, 714, AspectType.IPad, 0f, 0f)]
    [InlineData(1920, 1080, AspectType.Default, 0f, 0f)]
    [InlineData(1334, 750, AspectType.Default, 0f, 0f)]
    [InlineData(2160, 1080, AspectType.AndroidWide, 88f, 0f)]
    [InlineData(2436, 1125, AspectType.AndroidWide, 88f, 0f)]
    [InlineData(1280, 800, AspectType.AndroidNarrow, 0f, 41.875f)]
    public void Screen_sizes_get_their_class_insets_and_bands(int width, int height, AspectType expected, float inset, float band)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var cm = bed.Canvas;
        Assert.Equal(expected, cm.UIAspect);
        var area = (Zarne.Engine.UI.RectTransform)cm.FrontParent;
        Assert.Equal(new Vector2(inset, band), area.OffsetMin, new Vector2Comparer());
        // OffsetMax is measured from the upper right corner, so an inset of the same size has the
        // opposite sign there.
        Assert.Equal(new Vector2(-inset, -band), area.OffsetMax, new Vector2Comparer());
        Assert.Equal(band, cm.BandHeight, 3);
        // The back layer always keeps the whole screen's height.
        var back = (Zarne.Engine.UI.RectTransform)cm.BackParent;
        Assert.Equal(0f, back.OffsetMin.Y, 3);
        // Both side insets are added and halved, so the expected distance equals the inset of one
        // side, 88 on the wide screens.
        Assert.Equal(inset * 2 * 0.5f, cm.DistanceCanvasAndUIArea, 2);
    }

    [Theory]
    [InlineData(2048, 1536, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 800, false)]
    public void Parents_without_xga_are_the_whole_canvas_only_on_ipad_proportions(int width, int height, bool whole)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        var cm = bed.Canvas;
        Assert.Equal(whole, cm.PageParentExclXGA == cm.DefaultCanvas.Transform);
        Assert.Equal(whole, cm.ErrorPopupParentExclXGA == cm.ErrorPopupCanvas.Transform);
        // Holds for all three sizes: the ordinary page parent is a separate transform even where
        // the other one is the canvas itself.
        Assert.NotSame(cm.DefaultCanvas.Transform, cm.PageParent);
    }

    /// <summary>
    /// A wide screen keeps the layout's 750 units of height and gains width; a 4:3 or a tall one keeps the
    /// 1334 of width and gains height, as the area fitter's bands and the full-screen art of 1334 × 1000 expect.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 1334f, 750f, 1334f)]
    [InlineData(2340, 1080, 1625f, 750f, 1449f)]
    [InlineData(2436, 1125, 1624f, 750f, 1448f)]
    [InlineData(1024, 768, 1334f, 1000.5f, 1334f)]
    [InlineData(1280, 800, 1334f, 833.75f, 1334f)]
    public void The_canvas_keeps_the_layout_s_height_on_wide_screens_and_its_width_on_others(int width, int height, float canvasWidth, float canvasHeight,
        float areaWidth)
    {
        using var bed = new UiTestBed(new Vector2(width, height));
        bed.Host.RunFrame();
        var canvas = bed.Canvas.DefaultCanvasRectTransform.Rect;
        Assert.Equal(canvasWidth, canvas.Width, 0.5f);
        Assert.Equal(canvasHeight, canvas.Height, 0.5f);
        // The area loses the 88 inset on both sides of a wide screen: 2340 × 1080 scales to 1625 ×
        // 750, and 1625 - 176 leaves 1449.
        Assert.Equal(areaWidth, ((Zarne.Engine.UI.RectTransform)bed.Canvas.DefaultCanvasUIArea).Rect.Width, 0.5f);
    }

    [Fact]
    public void Show_band_places_the_two_pieces()
    {
        using var bed = new UiTestBed();
        bed.Canvas.ShowBand(48);
        Assert.Equal(48, bed.Canvas.BandHeight);
        // The pieces move inwards by the band's height, the top one down and the bottom one up,
        // hence the opposite signs.
        Assert.Equal(new Vector2(0, -48), bed.Canvas.bandTop!.AnchoredPosition);
        Assert.Equal(new Vector2(0, 48), bed.Canvas.bandBottom!.AnchoredPosition);
        Assert.True(bed.Canvas.band!.ActiveSelf);
    }

    /// <summary>
    /// The threshold isn't strictly proportional: a quarter of the density would give 7.5, but 10
    /// is expected at 120.
    /// </summary>
    [Theory]
    [InlineData(480f, 30f)]
    [InlineData(120f, 10f)]
    public void The_drag_threshold_grows_with_the_screen_density(float dpi, float expected)
    {
        using var bed = new UiTestBed(screenDpi: dpi);
        Assert.Equal(expected, bed.Host.Context.EventSystem.PixelDragThreshold);
    }

    [Fact]
    public void Instance_is_null_without_a_canvas_manager()
    {
        using var bed = new UiTestBed();
        // The immediate form is needed because the instance is read on the next line, with no
        // frame run in between.
        bed.Host.Context.DestroyImmediate(bed.Canvas.GameObject);
        Assert.Null(CanvasManager.Instance);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all vectors.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
