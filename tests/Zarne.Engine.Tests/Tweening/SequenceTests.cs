/*
 * Checks sequences, which place tweens, intervals, callbacks and other sequences on one time line.
 * Tests build a sequence from linear tweens over three boxes, step the manager's clock, and
 * compare the boxes with hand-worked positions or the log with the expected callback order. A
 * tween is first created in the manager and then handed to the sequence, which plays it from then
 * on. Further tests cover loops, easing, delays, killing, completing, restarting and the tweens a
 * sequence refuses.
 */
using Zarne.Engine.Tweening;

namespace Zarne.Engine.Tests.Tweening;

public class SequenceTests
{
    private readonly TweenTestBed _bed = new();
    private readonly Box _a = new();
    private readonly Box _b = new();
    private readonly Box _c = new();

    /// <summary>
    /// Starts at whatever the box holds when the tween begins, not when it is created, which
    /// matters for children placed late on the time line.
    /// </summary>
    private Tweener<float> Linear(Box box, float end, float duration) =>
        _bed.Manager.To(() => box.Value, v => box.Value = v, end, duration).SetEase(Ease.Linear);

    // a: 0 → 10 over [0, 1]; b joins it: 0 → 4 over [0, 2]; Append goes after the longest item,
    // so c: 0 → 1 over [2, 3].
    private Sequence Build()
    {
        return _bed.Manager.Sequence()
            .Append(Linear(_a, 10f, 1f))
            .Join(Linear(_b, 4f, 2f))
            .Append(Linear(_c, 1f, 1f));
    }

    /// <summary>
    /// At 1.5 s, a has finished at 10, b is at 4 × 0.75 = 3, and c has not begun. The row at 3.5 s
    /// goes past the end and must leave the end values in place.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f, 1f, 0f)]
    [InlineData(1.5f, 10f, 3f, 0f)]
    [InlineData(2.5f, 10f, 4f, 0.5f)]
    [InlineData(3.5f, 10f, 4f, 1f)]
    public void Append_and_Join_place_tweens_on_one_time_line(float time, float va, float vb, float vc)
    {
        var sequence = Build();
        _bed.Step(time);
        Assert.Equal(va, _a.Value, 0.0001f);
        Assert.Equal(vb, _b.Value, 0.0001f);
        Assert.Equal(vc, _c.Value, 0.0001f);
        Assert.Equal(3f, sequence.Duration);
    }

    [Fact]
    public void Insert_at_a_time_and_intervals_shift_the_time_line()
    {
        var sequence = _bed.Manager.Sequence()
            .PrependInterval(0.5f)          // nothing yet; everything after starts later
            .Append(Linear(_a, 2f, 1f))      // [0.5, 1.5]
            .Insert(1f, Linear(_b, 4f, 1f))  // [1, 2]
            .AppendInterval(1f)             // length 3
            .PrependInterval(0.5f);         // all one half later: a [1, 2], b [1.5, 2.5], length 3.5
        // The second PrependInterval must also shift items already placed, b included, though b
        // was put at a fixed time.
        Assert.Equal(3.5f, sequence.Duration);
        _bed.Step(1.5f);
        Assert.Equal(1f, _a.Value, 0.0001f);
        // At 1.5 s b is only just starting, so it still has its start value.
        Assert.Equal(0f, _b.Value);
        _bed.Step(0.5f);
        Assert.Equal(2f, _a.Value);
        Assert.Equal(2f, _b.Value, 0.0001f);
        _bed.Step(1f);
        Assert.True(sequence.IsActive); // the interval still runs
        _bed.Step(0.5f);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Callbacks_run_once_when_the_time_line_passes_them_in_order()
    {
        _bed.Manager.Sequence()
            .AppendCallback(_bed.Note("at 0"))
            .Append(Linear(_a, 1f, 1f).OnComplete(_bed.Note("a complete")))
            .InsertCallback(0.5f, _bed.Note("at 0.5"))
            .AppendCallback(_bed.Note("at 1"))
            .AppendInterval(1f)
            .AppendCallback(_bed.Note("at 2"))
            .OnComplete(_bed.Note("sequence complete"));
        _bed.Step(0.25f);
        Assert.Equal(["at 0"], _bed.Log);
        // One large step passes everything left, yet the callbacks must run in time order: the one
        // inserted at 0.5 comes before a completes, although it was added later. At time 1, where
        // a ends and a callback sits, the order of adding decides.
        _bed.Step(5f);
        Assert.Equal(["at 0", "at 0.5", "a complete", "at 1", "at 2", "sequence complete"], _bed.Log);
    }

    [Fact]
    public void Start_callback_runs_after_the_delay_and_before_the_children_take_their_start_values()
    {
        // As a paged view slides in: the start places the view, then the move runs from there.
        _a.Value = 0f;
        _bed.Manager.Sequence()
            .Append(Linear(_a, 0f, 1f))
            .SetDelay(0.5f)
            .OnStart(() => _a.Value = 100f);
        _bed.Step(0.25f);
        Assert.Equal(0f, _a.Value);
        _bed.Step(0.5f);
        // The clock is at 0.75 s, 0.25 s after the delay, so a has moved a quarter of the way from
        // 100 to 0. Had the child taken its start value before OnStart, it would run from 0 to 0.
        // The part of the step beyond the delay must count as playing time.
        Assert.Equal(75f, _a.Value, 0.0001f);
    }

    [Fact]
    public void Nested_sequences_play_on_the_parents_time_line()
    {
        var inner = _bed.Manager.Sequence().Append(Linear(_b, 1f, 1f)).Append(Linear(_c, 1f, 1f));
        var outer = _bed.Manager.Sequence().Append(Linear(_a, 1f, 1f)).Append(inner);
        // The inner sequence counts with its full length of 2 after the first second. At 2.5 s the
        // outer time line is 1.5 s into it, half way through c.
        Assert.Equal(3f, outer.Duration);
        _bed.Step(1.5f);
        Assert.Equal((1f, 0.5f, 0f), (_a.Value, _b.Value, _c.Value));
        _bed.Step(1f);
        Assert.Equal((1f, 1f, 0.5f), (_a.Value, _b.Value, _c.Value));
    }

    [Fact]
    public void Restart_loops_replay_the_children_from_their_start()
    {
        int steps = 0;
        var sequence = _bed.Manager.Sequence()
            .Append(Linear(_a, 10f, 1f))
            .Append(Linear(_b, 10f, 1f))
            .SetLoops(2, LoopType.Restart)
            .OnStepComplete(() => steps++);
        _bed.Step(2.5f); // second round, half way through a; b back at its start
        Assert.Equal(5f, _a.Value, 0.0001f);
        // Starting a new round must put b back to 0 at once, although its own turn in that round
        // has not come.
        Assert.Equal(0f, _b.Value);
        Assert.Equal(1, steps);
        // The clock reaches 4.5 s, past the full 4 s of two rounds, and the end values of the last
        // round stay.
        _bed.Step(2f);
        Assert.Equal((10f, 10f), (_a.Value, _b.Value));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Yoyo_loops_play_the_time_line_back_and_end_at_the_start()
    {
        _bed.Manager.Sequence()
            .Append(Linear(_a, 10f, 1f))
            .Append(Linear(_b, 10f, 1f))
            .SetLoops(2, LoopType.Yoyo);
        // On the way back the position is 4 minus the elapsed time: 2.5 s stands at 1.5 and 3.5 s
        // at 0.5. While b runs back, a must keep its end value.
        _bed.Step(2.5f); // back half way through b
        Assert.Equal((10f, 5f), (_a.Value, _b.Value));
        _bed.Step(1f);   // back half way through a
        Assert.Equal((5f, 0f), (_a.Value, _b.Value));
        _bed.Step(1f);
        Assert.Equal((0f, 0f), (_a.Value, _b.Value));
    }

    [Fact]
    public void Ease_of_the_sequence_bends_its_whole_time_line()
    {
        _bed.Manager.Sequence().Append(Linear(_a, 8f, 1f)).Append(Linear(_b, 8f, 1f)).SetEase(Ease.InQuad);
        _bed.Step(1f); // time line at 2 × 0.25 = 0.5
        // Half of the 2 s eases to 0.25 of the line, so a is half done. Without the ease, a would
        // already be at 8.
        Assert.Equal((4f, 0f), (_a.Value, _b.Value));
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_without_completing_them()
    {
        var sequence = _bed.Manager.Sequence()
            .Append(Linear(_a, 10f, 1f).OnComplete(_bed.Note("a complete")).OnKill(_bed.Note("a kill")))
            .Append(Linear(_b, 10f, 1f).OnComplete(_bed.Note("b complete")).OnKill(_bed.Note("b kill")))
            .OnComplete(_bed.Note("complete"))
            .OnKill(_bed.Note("kill"));
        _bed.Step(0.5f);
        sequence.Kill();
        // Children are told first, in the order added, then the sequence. b is killed too, though
        // it never started, and no complete entry may appear.
        Assert.Equal(["a kill", "b kill", "kill"], _bed.Log);
        Assert.Equal((5f, 0f), (_a.Value, _b.Value));
        _bed.Step(2f);
        Assert.Equal((5f, 0f), (_a.Value, _b.Value));
    }

    [Fact]
    public void Completing_a_sequence_puts_every_child_at_its_end()
    {
        var sequence = _bed.Manager.Sequence()
            .Append(Linear(_a, 10f, 1f).OnComplete(_bed.Note("a complete")))
            .Append(Linear(_b, 10f, 1f).OnComplete(_bed.Note("b complete")))
            .AppendCallback(_bed.Note("callback"))
            .OnComplete(_bed.Note("complete"))
            .OnKill(_bed.Note("kill"));
        _bed.Step(0.5f);
        sequence.Complete();
        Assert.Equal((10f, 10f), (_a.Value, _b.Value));
        // b had not started when Complete was called, yet it must still reach 10 and report
        // completion. Callbacks not yet passed run in their place on the line, before the
        // sequence's own completion.
        Assert.Equal(["a complete", "b complete", "callback", "complete", "kill"], _bed.Log);
    }

    [Fact]
    public void A_sequence_cannot_change_after_it_started_nor_take_endless_or_started_tweens()
    {
        var sequence = _bed.Manager.Sequence().Append(Linear(_a, 1f, 1f));
        _bed.Step(0.1f);
        // Changing a started sequence is an InvalidOperationException, as the sequence is in the
        // wrong state; the cases below are ArgumentException, as the tween passed in is the
        // problem.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Linear(_b, 1f, 1f)));

        var running = Linear(_c, 1f, 1f);
        // This step starts the tween, which is what makes it unacceptable as a child.
        _bed.Step(0.1f);
        var other = _bed.Manager.Sequence();
        Assert.Throws<ArgumentException>(() => other.Append(running));
        Assert.Throws<ArgumentException>(() => other.Append(Linear(_b, 1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => other.Append(Linear(_b, 1f, 1f).SetSpeedBased()));
        Assert.Throws<ArgumentException>(() => other.Append(other));
        // A tween from another manager is refused as well, since a sequence and its children must
        // share one.
        Assert.Throws<ArgumentException>(() => other.Append(new TweenManager().To(() => 0f, _ => { }, 1f, 1f)));
    }

    [Fact]
    public void Children_are_not_played_twice_by_the_manager()
    {
        var child = Linear(_a, 10f, 1f);
        _bed.Manager.Sequence().Append(child);
        _bed.Step(0.5f);
        Assert.Equal(5f, _a.Value, 0.0001f);
        // Appending takes the child out of the manager's own count, leaving the sequence as the
        // one active entry.
        Assert.Equal(1, _bed.Manager.ActiveCount);
    }

    [Fact]
    public void Child_delay_moves_it_later_on_the_time_line()
    {
        var sequence = _bed.Manager.Sequence().Append(Linear(_a, 10f, 1f).SetDelay(1f));
        // The child's delay becomes part of the length: 1 s of waiting plus 1 s of moving. At 1.5
        // s, a is therefore half way.
        Assert.Equal(2f, sequence.Duration);
        _bed.Step(1.5f);
        Assert.Equal(5f, _a.Value, 0.0001f);
    }

    /// <summary>
    /// SetAutoKill(false) in the chain keeps the sequence usable after it completes; otherwise
    /// Restart would come too late.
    /// </summary>
    [Fact]
    public void Restart_replays_a_sequence_from_the_start_values()
    {
        _a.Value = 1f;
        var sequence = _bed.Manager.Sequence()
            .Append(Linear(_a, 9f, 1f))
            .Append(Linear(_b, 10f, 1f))
            .AppendCallback(_bed.Note("end"))
            .SetAutoKill(false);
        _bed.Step(2f);
        Assert.Equal((9f, 10f), (_a.Value, _b.Value));
        sequence.Restart();
        // Checked before any further step, so Restart itself must put both children back, a to its
        // remembered 1 and not to 0.
        Assert.Equal((1f, 0f), (_a.Value, _b.Value));
        _bed.Step(0.5f);
        Assert.Equal((5f, 0f), (_a.Value, _b.Value));
        _bed.Step(2f);
        // The callback is armed again by Restart and so runs once in each of the two plays.
        Assert.Equal(["end", "end"], _bed.Log);
    }

    [Fact]
    public void Endless_sequence_keeps_going()
    {
        var sequence = _bed.Manager.Sequence()
            .Append(Linear(_a, 1f, 0.5f))
            .AppendCallback(_bed.Note("round"))
            .SetLoops(-1)
            .OnComplete(_bed.Note("complete"));
        _bed.Step(0.125f, 40); // 5 s: ten rounds
        Assert.True(sequence.IsPlaying);
        // The callback sits at the very end of the 0.5 s round, where one round meets the next. It
        // must run once there, neither skipped nor repeated, and the tenth falls exactly on the
        // last step.
        Assert.Equal(10, _bed.Log.Count(l => l == "round"));
        Assert.DoesNotContain("complete", _bed.Log);
    }
}
