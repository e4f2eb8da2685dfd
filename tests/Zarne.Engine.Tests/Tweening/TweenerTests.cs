/*
 * Checks how a single tween turns elapsed time into values: easing, start and end values, relative
 * and speed-based variants, delay, time scale and the supported value types. Each test builds a
 * tween on the bed's manager with a getter and a setter, steps by chosen deltas and compares the
 * value with one worked out by hand. Nothing is written until the first step, except where From
 * sets the start at once. Intermediate values mostly allow a tolerance, while end values must
 * match exactly.
 */
using System.Numerics;
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class TweenerTests
{
    private readonly TweenTestBed _bed = new();
    private readonly Box _box = new();

    /// <summary>
    /// No ease is set here, so the manager's default applies. Tests that check a value midway
    /// choose their own.
    /// </summary>
    private Tweener<float> ValueTo(float end, float duration) =>
        _bed.Manager.To(() => _box.Value, v => _box.Value = v, end, duration);

    [Fact]
    public void Moves_along_its_curve_and_ends_on_the_end_value()
    {
        ValueTo(8f, 1f).SetEase(Ease.InQuad);
        _bed.Step(0.25f);
        Assert.Equal(0.5f, _box.Value, 0.0001f);  // 8 × 0.0625
        _bed.Step(0.25f);
        Assert.Equal(2f, _box.Value, 0.0001f);
        _bed.Step(0.5f);
        Assert.Equal(8f, _box.Value);
        // A further step after the end shows that the finished tween writes nothing more and has
        // left the manager.
        _bed.Step(0.5f);
        Assert.Equal(8f, _box.Value);
        Assert.Equal(0, _bed.Manager.ActiveCount);
    }

    [Fact]
    public void Takes_its_start_value_when_it_starts_not_when_made()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear);
        // Changed after the tween is made but before its first step, so the run is 6 to 10 and
        // halfway is 8. A start taken at creation would give 5.
        _box.Value = 6f;
        _bed.Step(0.5f);
        Assert.Equal(6f, tween.StartValue);
        Assert.Equal(8f, _box.Value, 0.0001f);
    }

    [Fact]
    public void Default_ease_is_the_managers_and_unset_means_it()
    {
        _bed.Manager.DefaultEase = Ease.InCubic;
        var a = ValueTo(1f, 1f);
        // Setting Unset after Linear discards the earlier choice and brings back the manager's
        // default.
        var b = ValueTo(1f, 1f).SetEase(Ease.Linear).SetEase(Ease.Unset);
        Assert.Equal(Ease.InCubic, a.Ease);
        Assert.Equal(Ease.InCubic, b.Ease);
        Assert.Equal(Ease.OutQuad, new TweenManager().DefaultEase);
    }

    [Fact]
    public void Custom_curve_shapes_the_progress()
    {
        // The curve jumps at half time, so the value is still 0 at 0.25 s and already 10 at 0.75
        // s, before the tween ends.
        ValueTo(10f, 1f).SetEase(t => t < 0.5f ? 0f : 1f);
        _bed.Step(0.25f);
        Assert.Equal(0f, _box.Value);
        _bed.Step(0.5f);
        Assert.Equal(10f, _box.Value);
    }

    [Fact]
    public void From_jumps_to_the_given_value_at_once_and_returns_to_the_current_one()
    {
        _box.Value = 3f;
        // The ends swap: the tween starts at 10 and runs back to the 3 it found. The jump needs no
        // step, and halfway is 6.5.
        ValueTo(10f, 1f).SetEase(Ease.Linear).From();
        Assert.Equal(10f, _box.Value);
        _bed.Step(0.5f);
        Assert.Equal(6.5f, _box.Value, 0.0001f);
        _bed.Step(0.5f);
        Assert.Equal(3f, _box.Value);
    }

    [Fact]
    public void From_a_value_runs_to_the_end_value_and_relative_from_counts_from_the_current()
    {
        _box.Value = 5f;
        // Relative applies to the start here: 5 + 2 = 7. The end stays at 0, so halfway is 3.5.
        ValueTo(0f, 1f).SetEase(Ease.Linear).From(2f, setImmediately: true, relative: true);
        Assert.Equal(7f, _box.Value);
        _bed.Step(0.5f);
        Assert.Equal(3.5f, _box.Value, 0.0001f);
    }

    [Fact]
    public void Relative_end_value_is_added_to_the_start()
    {
        _box.Value = 4f;
        var tween = ValueTo(2f, 1f).SetRelative();
        _bed.Step(1f);
        Assert.Equal(6f, _box.Value);
        // EndValue reports the resolved end, 4 + 2, and not the 2 that was passed in.
        Assert.Equal(6f, tween.EndValue);
    }

    [Fact]
    public void Speed_based_duration_follows_the_distance()
    {
        _box.Position = new Vector3(0, 0, 0);
        // With SetSpeedBased the last argument is a speed. The duration depends on the start
        // value, so it is read only after a step has fixed that start.
        var tween = _bed.Manager.To(() => _box.Position, p => _box.Position = p, new Vector3(3, 4, 0), 2.5f)
            .SetEase(Ease.Linear).SetSpeedBased();
        _bed.Step(1f);
        Assert.Equal(2f, tween.Duration, 0.0001f); // 5 units at 2.5 per second
        Assert.Equal(new Vector3(1.5f, 2f, 0), _box.Position);
        _bed.Step(1f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Integers_round_half_away_from_zero()
    {
        // The setter records what it is given, since the final count alone would not show the
        // rounding. Truncation would give 0, 1, 2, 3.
        var seen = new List<int>();
        _bed.Manager.To(() => _box.Count, v => { _box.Count = v; seen.Add(v); }, 3, 1f).SetEase(Ease.Linear);
        // The whole-number second argument selects the overload that repeats the frame, here four
        // times 0.25 s. A float there would be the real-time delta instead.
        _bed.Step(0.25f, 4);
        Assert.Equal([1, 2, 2, 3], seen); // 0.75 → 1, 1.5 → 2, 2.25 → 2, 3
    }

    [Fact]
    public void Colour_tweens_all_channels_together()
    {
        _box.Color = Color.Clear;
        _bed.Manager.To(() => _box.Color, c => _box.Color = c, Color.White, 1f).SetEase(Ease.Linear);
        _bed.Step(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), _box.Color);
    }

    [Fact]
    public void Vector2_tween_reaches_its_end()
    {
        var v = Vector2.Zero;
        _bed.Manager.To(() => v, x => v = x, new Vector2(-2, 4), 0.5f).SetEase(Ease.Linear);
        _bed.Step(0.25f);
        Assert.Equal(new Vector2(-1, 2), v);
        _bed.Step(0.25f);
        Assert.Equal(new Vector2(-2, 4), v);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_rest_of_the_frame_counts()
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(_bed.Note("start"));
        _bed.Step(0.25f);
        Assert.Equal(0f, _box.Value);
        // The start callback waits for the delay to run out, so the log is still empty after the
        // first 0.25 s.
        Assert.Empty(_bed.Log);
        _bed.Step(0.5f); // 0.25 of delay left, 0.25 of tween
        Assert.Equal(["start"], _bed.Log);
        Assert.Equal(2.5f, _box.Value, 0.0001f);
    }

    [Fact]
    public void Game_time_tween_stalls_at_time_scale_zero_and_a_real_time_one_does_not()
    {
        var game = new Box();
        var real = new Box();
        _bed.Manager.To(() => game.Value, v => game.Value = v, 1f, 1f).SetEase(Ease.Linear);
        _bed.Manager.To(() => real.Value, v => real.Value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // Real time reaches 0.75 s while game time stays at 0. The next step gives the two clocks
        // different deltas, bringing one tween to 0.5 and the other to its end.
        for (int i = 0; i < 3; i++) _bed.Step(scaled: 0f, unscaled: 0.25f);
        Assert.Equal(0f, game.Value);
        Assert.Equal(0.75f, real.Value, 0.0001f);
        _bed.Step(scaled: 0.5f, unscaled: 0.25f);
        Assert.Equal(0.5f, game.Value, 0.0001f);
        Assert.Equal(1f, real.Value);
    }

    [Fact]
    public void Time_scale_of_a_tween_multiplies_its_delta()
    {
        var tween = ValueTo(1f, 1f).SetEase(Ease.Linear);
        tween.TimeScale = 2f;
        _bed.Step(0.25f);
        Assert.Equal(0.5f, _box.Value, 0.0001f);
    }

    [Fact]
    public void Zero_duration_tween_lands_on_its_end_at_the_first_update()
    {
        var tween = ValueTo(5f, 0f).OnComplete(_bed.Note("complete"));
        // Even a zero delta must finish this tween. Progress cannot come from elapsed over
        // duration, because 0 / 0 is not a number.
        _bed.Step(0f);
        Assert.Equal(5f, _box.Value);
        Assert.Equal(["complete"], _bed.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Negative_duration_is_refused()
    {
        // The error comes when the tween is made, not at a step. The name must match the parameter
        // of To, so renaming that parameter breaks this check.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, -1f));
        Assert.Equal("duration", e.ParamName);
    }
}
