/*
 * Exercises scroll view behaviour on a headless host: dragging, inertia, normalized positions,
 * change events, the wheel, and taps on content. Each test builds its own ScrollViewFixture,
 * adjusts the ScrollRect, sends pointer input or sets a property, then reads the content's
 * AnchoredPosition. That offset is zero at the top and left, grows positive in Y as lower content
 * comes into view, and goes negative in X as content further right does. A private subclass at the
 * end checks that the drag hooks can be overridden.
 */
using System.Numerics;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Engine.Tests.Widgets;

public sealed class ScrollRectTests
{
    /// <summary>
    /// The largest Y offset, 1000 - 300 = 700, at which the content's bottom edge meets the bottom
    /// of the view.
    /// </summary>
    private const float MaxScroll = ScrollViewFixture.ContentSize - ScrollViewFixture.ViewHeight;

    [Fact]
    public void An_elastic_drag_past_the_top_stretches_less_than_the_pointer_and_springs_back()
    {
        // MovementType stays at its default here, so the test also relies on that default being
        // elastic.
        using var f = new ScrollViewFixture();
        var low = float.MaxValue;
        // Keeps the lowest offset seen, because the spring back removes the overshoot from the
        // final position.
        f.Scroll.OnValueChanged.AddListener(_ => low = MathF.Min(low, f.Content.AnchoredPosition.Y));

        f.Host.DragAt(f.ViewCentre, new Vector2(0, -200));

        Assert.InRange(low, -199f, -1f);
        // Velocity must reach zero as well, since content that is still moving could merely be
        // passing through the top.
        f.Host.RunUntil(() => MathF.Abs(f.Content.AnchoredPosition.Y) < 0.5f && f.Scroll.Velocity == Vector2.Zero, 120, "content back at the top");
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 2);
    }

    [Theory]
    [InlineData(-200f, 0f)]
    [InlineData(1000f, MaxScroll)]
    public void A_clamped_drag_past_an_end_stops_exactly_at_the_edge(float dragY, float expectedY)
    {
        using var f = new ScrollViewFixture();
        f.Scroll.MovementType = MovementType.Clamped;
        // With inertia off, only the drag itself can move the content, so the end position is
        // exact.
        f.Scroll.Inertia = false;
        // Collects each reported offset, so an overshoot that is corrected a frame later still
        // fails the test.
        var seen = new List<float>();
        f.Scroll.OnValueChanged.AddListener(_ => seen.Add(f.Content.AnchoredPosition.Y));

        f.Host.DragAt(f.ViewCentre, new Vector2(0, dragY), steps: 4);
        f.Host.RunFrames(5);

        Assert.Equal(expectedY, f.Content.AnchoredPosition.Y, 3);
        Assert.All(seen, y => Assert.InRange(y, 0f, MaxScroll));
    }

    [Fact]
    public void Inertia_carries_the_content_after_release_and_decays_to_rest()
    {
        using var f = new ScrollViewFixture();
        f.Host.DragAt(f.ViewCentre, new Vector2(0, 120), steps: 3);
        float atRelease = f.Content.AnchoredPosition.Y;
        Assert.True(f.Scroll.Velocity.Y > 0, "a fast drag leaves velocity");

        f.Host.RunUntil(() => f.Scroll.Velocity == Vector2.Zero, 600, "inertia comes to rest");
        float rest = f.Content.AnchoredPosition.Y;
        // Ten more frames after velocity reaches zero show that the content has really stopped;
        // the last assertion compares without tolerance.
        f.Host.RunFrames(10);

        Assert.True(rest > atRelease + 10, $"coasted from {atRelease} to {rest}");
        Assert.Equal(rest, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Without_inertia_the_content_stops_on_release_and_a_set_velocity_is_dropped()
    {
        using var f = new ScrollViewFixture();
        f.Scroll.Inertia = false;
        f.Host.DragAt(f.ViewCentre, new Vector2(0, 120), steps: 3);
        float atRelease = f.Content.AnchoredPosition.Y;
        // If this velocity were honoured, the next ten frames would shift the content away from
        // its release position.
        f.Scroll.Velocity = new Vector2(0, 500);
        f.Host.RunFrames(10);
        Assert.Equal(atRelease, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_velocity_set_by_code_coasts_the_content()
    {
        using var f = new ScrollViewFixture();
        f.Scroll.Velocity = new Vector2(0, 600);
        f.Host.RunUntil(() => f.Scroll.Velocity == Vector2.Zero, 600, "coast ends");
        // The coast starts at 0, so it has to cover at least 100 units without ending beyond the
        // bottom edge.
        Assert.InRange(f.Content.AnchoredPosition.Y, 100f, MaxScroll);
    }

    /// <summary>
    /// One is the top and zero the bottom, so the offset is (1 - normalized) * 700; 0.25 gives 525.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, MaxScroll)]
    [InlineData(0.25f, MaxScroll * 0.75f)]
    [InlineData(0.5f, MaxScroll * 0.5f)]
    public void The_vertical_normalized_position_maps_to_the_content_offset_both_ways(float normalized, float offsetY)
    {
        using var f = new ScrollViewFixture();
        f.Scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(offsetY, f.Content.AnchoredPosition.Y, 2);

        // Writes the offset straight to the content, so the getter has to work from the content's
        // position.
        f.Content.AnchoredPosition = new Vector2(0, offsetY);
        Assert.Equal(normalized, f.Scroll.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// The horizontal range is 1000 - 400 = 600, and the content moves left to reveal its right
    /// side, so 0.5 gives -300.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -600f)]
    [InlineData(0.5f, -300f)]
    public void The_horizontal_normalized_position_runs_left_to_right(float normalized, float offsetX)
    {
        using var f = new ScrollViewFixture(horizontal: true, vertical: false);
        f.Scroll.HorizontalNormalizedPosition = normalized;
        Assert.Equal(offsetX, f.Content.AnchoredPosition.X, 2);
        Assert.Equal(normalized, f.Scroll.NormalizedPosition.X, 4);
    }

    [Fact]
    public void Value_changed_reports_the_new_normalized_position_once_per_moved_frame()
    {
        using var f = new ScrollViewFixture();
        var seen = new List<Vector2>();
        f.Scroll.OnValueChanged.AddListener(seen.Add);
        f.Scroll.VerticalNormalizedPosition = 0.5f;
        // Three frames run but the content moves just once, so a second report would break
        // Assert.Single.
        f.Host.RunFrames(3);
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 4);
    }

    [Fact]
    public void The_wheel_moves_by_its_sensitivity_and_up_shows_what_lies_above()
    {
        using var f = new ScrollViewFixture();
        f.Scroll.MovementType = MovementType.Clamped;
        f.Scroll.ScrollSensitivity = 30f;
        // The pointer has to rest over the view for the wheel to reach it.
        f.Host.MovePointer(f.ViewCentre);
        // Two notches down at sensitivity 30 raise the content by 60.
        f.Host.Scroll(new Vector2(0, -2));
        Assert.Equal(60f, f.Content.AnchoredPosition.Y, 3);
        // Five notches up ask for 150 from an offset of 60; clamping stops the content at 0
        // instead of -90.
        f.Host.Scroll(new Vector2(0, 5));
        Assert.Equal(0f, f.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_button_in_the_content_clicks_on_a_tap_and_scrolls_the_view_on_a_drag()
    {
        using var f = new ScrollViewFixture();
        f.Scroll.Inertia = false;
        f.Host.Click(f.Button);
        Assert.Equal(1, f.Clicks);
        Assert.Equal(0f, f.Content.AnchoredPosition.Y);

        // The drag starts on the button, yet the view takes it over: no second click, and the
        // content follows the full 150.
        f.Host.Drag(f.Button.GameObject, new Vector2(0, 150));
        Assert.Equal(1, f.Clicks);
        Assert.Equal(150f, f.Content.AnchoredPosition.Y, 2);
        Assert.NotEqual(SelectionState.Pressed, f.Button.CurrentState);
    }

    [Fact]
    public void Drag_hooks_can_be_overridden_by_a_subclass()
    {
        using var f = new ScrollViewFixture();
        var sub = f.Scroll.GameObject.AddComponent<LoggingScrollRect>();
        // Both scroll rects sit on one object and share the content, so the first is disabled to
        // leave the drag to the subclass.
        f.Scroll.Enabled = false;
        sub.Content = f.Content;
        sub.Horizontal = false;
        f.Host.RunFrame();
        f.Host.DragAt(f.ViewCentre, new Vector2(0, 100));
        Assert.Equal("Begin", sub.Log[0]);
        Assert.Contains("Drag", sub.Log);
        Assert.Equal("End", sub.Log[^1]);
        Assert.True(f.Content.AnchoredPosition.Y > 0);
    }

    /// <summary>
    /// Logs each hook before passing it to the base class; without the base calls the content would
    /// not move and the final assertion would fail.
    /// </summary>
    private sealed class LoggingScrollRect : ScrollRect
    {
        public List<string> Log { get; } = new();
        public override void OnBeginDrag(Zarne.Engine.Input.PointerEventData e) { Log.Add("Begin"); base.OnBeginDrag(e); }
        public override void OnDrag(Zarne.Engine.Input.PointerEventData e) { Log.Add("Drag"); base.OnDrag(e); }
        public override void OnEndDrag(Zarne.Engine.Input.PointerEventData e) { Log.Add("End"); base.OnEndDrag(e); }
    }
}
