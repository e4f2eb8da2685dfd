/*
 * Checks looped tweens: the value in the restart, yoyo and incremental modes, the number of
 * finished rounds, and how endless loops behave. Tests create a tween from the box's current
 * value, step the test bed's clock, often across a round boundary, and compare the value with the
 * OnStepComplete count.
 */
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class LoopTests
{
    private readonly TweenTestBed _bed = new();
    private readonly Box _box = new();

    private Tweener<float> ValueTo(float end, float duration) =>
        _bed.Manager.To(() => _box.Value, v => _box.Value = v, end, duration);

    [Fact]
    public void Yoyo_of_two_rounds_ends_where_it_began_and_plays_the_curve_backwards()
    {
        _box.Value = 2f;
        var tween = ValueTo(10f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        _bed.Step(0.25f);
        Assert.Equal(2.5f, _box.Value, 0.0001f);   // 2 + 8 × 0.0625
        _bed.Step(1f);                             // 0.25 into the way back: mirror of 0.75
        // This gives 6.5. Easing the way back as a fresh forward curve would give 10 - 8 × 0.0625
        // = 9.5 instead.
        Assert.Equal(2f + 8f * 0.5625f, _box.Value, 0.0001f);
        _bed.Step(0.75f);
        Assert.Equal(2f, _box.Value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Incremental_rounds_accumulate_the_change()
    {
        var steps = 0;
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental).OnStepComplete(() => steps++);
        _bed.Step(1.5f);
        // One full round adds 10 and half of the next adds 5. The last step reaches 3.5 s, past
        // the third round, and must stop at 30.
        Assert.Equal(15f, _box.Value, 0.0001f);
        _bed.Step(1f);
        Assert.Equal(25f, _box.Value, 0.0001f);
        _bed.Step(1f);
        Assert.Equal(30f, _box.Value);
        Assert.Equal(3, steps);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Restart_rounds_start_over_and_count_each_round()
    {
        var steps = 0;
        ValueTo(4f, 1f).SetEase(Ease.Linear).SetLoops(3).OnStepComplete(() => steps++).OnComplete(_bed.Note("complete"));
        _bed.Step(1.25f);
        // A quarter into round two the value is 4 × 0.25 = 1, which also shows that SetLoops
        // defaults to restarting: yoyo would give 3 and incremental 5.
        Assert.Equal(1f, _box.Value, 0.0001f);
        Assert.Equal(1, steps);
        _bed.Step(5f); // one big frame passes the rest
        Assert.Equal(4f, _box.Value);
        // Rounds passed within one frame are still counted one by one, while completion is
        // reported once.
        Assert.Equal(3, steps);
        Assert.Equal(["complete"], _bed.Log);
    }

    [Fact]
    public void Infinite_loop_never_completes_but_counts_rounds()
    {
        int steps = 0;
        var tween = ValueTo(1f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(_bed.Note("complete"));
        // 0.125 and 0.5 are exact in binary, so adding up 800 steps brings no rounding error and
        // the count is exact.
        _bed.Step(0.125f, 800);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsPlaying);
        Assert.False(tween.IsComplete);
        Assert.Empty(_bed.Log);
        Assert.Equal(200, steps); // 100 s of 0.5 s rounds
        Assert.Equal(-1, tween.Loops);
        Assert.Equal(float.PositiveInfinity, tween.FullDuration);
    }

    [Fact]
    public void Completing_an_infinite_loop_ends_its_current_round()
    {
        var tween = ValueTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).OnComplete(_bed.Note("complete"));
        _bed.Step(1.5f);
        // At 1.5 s the value is 5, half way through round two; an endless loop has no last round,
        // so completing goes to the end of this one.
        tween.Complete();
        Assert.Equal(10f, _box.Value);
        Assert.Equal(["complete"], _bed.Log);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Zero becomes a single round, any negative count shown becomes the endless marker -1, and
    /// positive counts stay.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, -1)]
    [InlineData(4, 4)]
    public void Loop_counts_are_normalised(int given, int expected)
    {
        Assert.Equal(expected, ValueTo(1f, 1f).SetLoops(given).Loops);
    }
}
