/*
 * Exercises panning and zooming of one board that share a single reactive rate. ViewMovePosition
 * derives a pan limit from the rate and keeps the board inside it, while ViewScaleResize changes
 * the rate and animates the board's scale towards it. Tests write the rate or call these objects,
 * run frames where a tween is involved, then read the board's transform.
 */
using System.Numerics;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class PanZoomTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly RectTransform _board;
    private readonly ReactiveProperty<float> _rate = new(1f);

    public PanZoomTests()
    {
        _board = WidgetBed.Box(_bed.Root, "Board", new Vector2(1500, 800)).RectTransform!;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Reads _rate at 1 unless a test changed it first; tests that set the rate afterwards rely on
    /// the mover following the property.
    /// </summary>
    private ViewMovePosition Mover() => new(_board, _rate, new Vector2(1000, 600), new Vector2(200, 100), new Vector2(50, 0));

    /// <summary>
    /// The expected sizes fit (view + 2 * offset) / rate + 2 * margin, and the limits (size * rate
    /// - view) / 2. At rate 0.5 the width is 1100 / 0.5 + 400 = 2600, and the limit is (1300 -
    /// 1000) / 2 = 150.
    /// </summary>
    [Theory]
    [InlineData(1f, 1500, 800, 250, 100)]
    [InlineData(0.5f, 2600, 1400, 150, 50)]
    [InlineData(2f, 950, 500, 450, 200)]
    public void The_pan_limit_grows_with_the_rate(float rate, float w, float h, float lx, float ly)
    {
        var mover = Mover();
        _rate.Value = rate;
        Assert.Equal(new Vector2(w, h), mover.MovePossibleSize);
        Assert.Equal(new Vector3(lx, ly, 0), mover.MaxMovePositionFromRate.Value);
        Assert.Equal(new Vector2(w, h), ViewMovePosition.PossibleSize(new Vector2(1000, 600), new Vector2(200, 100), new Vector2(50, 0), rate));
    }

    [Fact]
    public void A_shrinking_limit_pulls_the_view_back_inside()
    {
        var mover = Mover();
        _board.LocalPosition = new Vector3(240, -90, 3);
        _rate.Value = 0.5f;
        // At rate 0.5 the limit is (150, 50), so 240 becomes 150 and -90 becomes -50, while z is
        // not clamped.
        Assert.Equal(new Vector3(150, -50, 3), _board.LocalPosition);
        _rate.Value = 1f; // a growing limit leaves it where it is
        Assert.Equal(new Vector3(150, -50, 3), _board.LocalPosition);
        mover.SetInitPosition();
        Assert.Equal(Vector3.Zero, _board.LocalPosition);
    }

    /// <summary>
    /// The step is negated, then clamped to the limit at rate 1, (250, 100): a step of (400, -130)
    /// asks for (-400, 130) and ends at (-250, 100).
    /// </summary>
    [Theory]
    [InlineData(-30, 0, 30, 0)]     // the view follows the finger
    [InlineData(-400, 0, 250, 0)]   // at most to the limit
    [InlineData(400, -130, -250, 100)]
    public void A_swipe_step_moves_the_view_against_it_within_the_limit(float dx, float dy, float x, float y)
    {
        var mover = Mover();
        mover.SetPosition(new Vector3(dx, dy, 0));
        Assert.Equal(new Vector3(x, y, 0), _board.LocalPosition);
    }

    [Fact]
    public void A_rate_of_zero_gives_a_limit_not_a_nan()
    {
        var mover = Mover();
        _rate.Value = 0f;
        // Dividing the view size by a zero rate gives infinity, and infinity times zero is NaN;
        // the expected limit is what remains of 200 * rate + 50 at zero.
        Assert.Equal(new Vector3(50, 0, 0), mover.MaxMovePositionFromRate.Value);
        Assert.False(float.IsNaN(_board.LocalPosition.X));
    }

    [Fact]
    public void The_focus_tween_ends_off_target_by_the_offset_unclamped_and_calls_back()
    {
        var mover = Mover();
        var calls = new List<string>();
        mover.SetPositionTween(new Vector3(900, 0, 0), new Vector3(100, 20, 0), () => calls.Add("start"), () => calls.Add("complete"), 1.5f);
        _bed.Host.RunFrame();
        Assert.Equal(["start"], calls);
        _bed.Host.RunFrames(13);
        Assert.Equal(["start", "complete"], calls);
        // The end is the target less 1.5 times the offset: 900 - 150 = 750 and 0 - 30 = -30. The
        // 750 lies far past the pan limit of 250.
        Assert.Equal(new Vector3(750, -30, 0), _board.LocalPosition);
    }

    /// <summary>
    /// Sets the scale equal to the rate before the zoom exists, so the board starts out already
    /// matching.
    /// </summary>
    private ViewScaleResize Zoom(float rate)
    {
        _rate.Value = rate;
        _board.LocalScale = new Vector3(rate);
        return new ViewScaleResize(_board, _rate, 1f, 0.5f, 250f);
    }

    /// <summary>
    /// The change is pixels / 250: 50 gives 0.6 + 0.2 = 0.8, while 200 would give 1.4 and -100
    /// would give 0.2, which stop at the bounds 1 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 50f, 0.8f)]
    [InlineData(0.6f, 200f, 1f)]
    [InlineData(0.6f, -100f, 0.5f)]
    public void A_pinch_changes_the_rate_by_the_coefficient_within_the_bounds(float from, float pixels, float to)
    {
        var zoom = Zoom(from);
        zoom.ChangeRateFromDiff(pixels);
        Assert.Equal(to, _rate.Value, 5);
        Assert.Equal((to, 0.5f, 1f), (zoom.GetInfo.Rate, zoom.GetInfo.Min, zoom.GetInfo.Max));
    }

    [Fact]
    public void The_scale_reaches_the_rate_in_half_a_second_per_unit_of_change()
    {
        var zoom = Zoom(0.6f);
        zoom.ChangeRate(0.8f);
        // The duration is |0.8 - 0.6| * 0.5 = 0.1 seconds, which ends somewhere between the fourth
        // and the eighth frame.
        Assert.Equal(0.1f, zoom.ScaleSequence!.Duration, 5);
        _bed.Host.RunFrames(4);
        Assert.True(_board.LocalScale.X < 0.8f);
        _bed.Host.RunFrames(4);
        Assert.Equal(new Vector3(0.8f), _board.LocalScale);
    }

    [Fact]
    public void A_new_rate_stops_the_running_animation_where_it_stands_and_starts_from_there()
    {
        var zoom = Zoom(0.5f);
        zoom.ChangeRate(1f);
        var first = zoom.ScaleSequence!;
        _bed.Host.RunFrames(10);
        float mid = _board.LocalScale.X;
        Assert.InRange(mid, 0.51f, 0.99f);
        zoom.ChangeRate(0.5f);
        Assert.False(first.IsPlaying);
        Assert.Equal(mid, _board.LocalScale.X); // not completed to 1
        // The new duration is measured from the scale actually reached, not from the rate of 1
        // that the stopped animation was heading for.
        Assert.Equal(MathF.Abs(mid - 0.5f) * 0.5f, zoom.ScaleSequence!.Duration, 5);
    }

    [Fact]
    public void The_same_rate_again_starts_no_animation_and_a_disposed_zoom_stops_following()
    {
        var zoom = Zoom(0.7f);
        var changes = new List<float>();
        using var _ = zoom.OnChangeRate.Subscribe(changes.Add);
        var running = zoom.ScaleSequence;
        zoom.ChangeRate(0.7f);
        Assert.Same(running, zoom.ScaleSequence);
        // The single entry is the current value delivered on subscribing; setting an equal rate
        // adds none.
        Assert.Equal([0.7f], changes);
        zoom.Dispose();
        zoom.ChangeRate(0.9f);
        _bed.Host.RunFrames(30);
        Assert.Equal(0.7f, _board.LocalScale.X, 5);
    }
}
