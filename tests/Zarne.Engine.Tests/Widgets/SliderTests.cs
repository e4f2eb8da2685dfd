/*
 * Checks how a slider turns pointer positions into values, for several directions, whole numbers
 * and range limits. The constructor builds a slider from 0 to 100 with handle and fill for each
 * test, and records reported values in a shared list. Tests aim the pointer through the handle
 * area's rectangle, which must be up to date when it is read.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly Slider _slider;
    private readonly RectTransform _area;
    private readonly List<float> _values = new();

    public SliderTests()
    {
        _host = WidgetFixture.Host(out var canvas);
        _slider = WidgetFixture.Widget<Slider>(canvas.Transform, "Slider", Vector2.Zero, new Vector2(400, 40));
        _area = new GameObject("HandleArea", _slider.Transform).RectTransform!;
        // The area fills the slider, so resizing the slider also resizes the track that the tests
        // aim at.
        _area.Stretch();
        var handle = UiFixture.Image(_area, "Handle", Vector2.Zero, new Vector2(20, 40), Color.Blue);
        _slider.HandleRect = handle.RectTransform;
        var fill = UiFixture.Image(_slider.Transform, "Fill", Vector2.Zero, Vector2.Zero, Color.Green);
        // Keeps the fill from catching the pointer in place of the slider.
        fill.RaycastTarget = false;
        _slider.FillRect = fill.RectTransform;
        _slider.MinValue = 0;
        _slider.MaxValue = 100;
        // Attached after the range is set, so setup adds nothing to the list.
        _slider.OnValueChanged.AddListener(_values.Add);
        _host.RunFrame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Maps 0 to the left edge and 1 to the right edge, at mid height.
    /// </summary>
    private Vector2 At(float t) { var r = _area.WorldRect; return new Vector2(r.X + r.Width * t, r.Center.Y); }

    /// <summary>
    /// Right to left mirrors the position: 0.25 along the track becomes 0.75 of the range, or 75.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 0.25f, 25f)]
    [InlineData(SliderDirection.RightToLeft, 0.25f, 75f)]
    public void Clicking_the_track_jumps_to_the_point(SliderDirection direction, float at, float expected)
    {
        _slider.Direction = direction;
        _host.ClickAt(At(at));
        Assert.Equal(expected, _slider.Value, 1);
        Assert.Equal(expected, _values.Single(), 1);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_in_whole_numbers_and_the_fill_follows()
    {
        _slider.WholeNumbers = true;
        _slider.Value = 50;
        // Lets the handle move to the middle before the drag grabs it there.
        _host.RunFrame();
        // From 0.5 the drag reaches 0.833, or 83.3, which rounds to 83 and puts the fill's edge at
        // 0.83.
        _host.DragAt(At(0.5f), new Vector2(_area.WorldRect.Width * 0.333f, 0));
        Assert.Equal(83f, _slider.Value);
        Assert.Equal(0.83f, _slider.FillRect!.AnchorMax.X, 3);
        Assert.All(_values, v => Assert.Equal(MathF.Round(v), v));
    }

    [Fact]
    public void A_vertical_slider_grows_upwards_and_clamps_to_its_range()
    {
        _slider.Direction = SliderDirection.BottomToTop;
        _slider.RectTransform().SizeDelta = new Vector2(40, 400);
        // The area's rectangle is read next, so the new size needs a frame to take effect.
        _host.RunFrame();
        var r = _area.WorldRect;
        _host.DragAt(new Vector2(r.Center.X, r.Y + r.Height * 0.5f), new Vector2(0, 1000));
        Assert.Equal(100f, _slider.Value);
        // Assignment from code is clamped too, not just dragging.
        _slider.Value = -20;
        Assert.Equal(0f, _slider.Value);
    }
}
