/*
 * Tests the track-based animation state of a skeleton figure: queueing, mixing, events, time
 * scales and the reuse of track entries. Each test sets or queues animations on numbered tracks,
 * steps the figure with Update in seconds, and reads back the entries, the bones or the events
 * raised. No host or frame loop is involved, so time moves by exactly what is passed to Update.
 * The expected numbers rest on the shared test figure, where "short" lasts 0.5 s, "walk" lasts 1 s
 * with a "Step" event at 0.5 s, and "up" turns the body by 90 degrees.
 */
using Zarne.Engine.Skeletal;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Skeletal;

public class AnimationStateTests
{
    /// <summary>
    /// A default mix of zero makes one animation replace another at once, unless a test sets a mix
    /// for the pair.
    /// </summary>
    private static SkeletonFigure Figure(float defaultMix = 0f) => new(TestFigures.Data(), defaultMix);

    [Theory]
    // default mix, delay given, track time of "short" at which "walk" takes over
    [InlineData(0f, 0f, 0.5f)]     // at the end of "short"
    [InlineData(0.2f, 0f, 0.3f)]   // early by the mix, so the mix is done at the end
    [InlineData(0f, -0.1f, 0.4f)]  // negative: before the end
    [InlineData(0f, 0.25f, 0.25f)] // positive: from the start of "short"
    public void A_queued_animation_starts_at_its_delay_counted_from_the_previous(float mix, float delay, float start)
    {
        var figure = Figure(mix);
        var first = figure.State.SetAnimation(0, "short", false);
        // A delay of zero or less is counted from the end of the previous entry, less the mix: 0.5
        // - 0.2 + 0 = 0.3, or 0.5 - 0 - 0.1 = 0.4. A positive delay is taken as it stands. The
        // entry's Delay holds the resolved value.
        var queued = figure.State.AddAnimation(0, "walk", true, delay);
        Assert.Equal(start, queued.Delay, 4);
        figure.Update(start - 0.05f);
        Assert.Same(first, figure.State.GetCurrent(0));
        // Lands 0.05 s past the start. That surplus has to be carried into the new entry and not
        // lost at the switch.
        figure.Update(0.1f);
        Assert.Same(queued, figure.State.GetCurrent(0));
        Assert.Equal(0.05f, queued.TrackTime, 4);
    }

    [Fact]
    public void A_queue_after_a_looping_entry_waits_for_the_end_of_its_current_loop()
    {
        var figure = Figure();
        figure.State.SetAnimation(0, "walk", true);
        figure.Update(1.3f);
        var queued = figure.State.AddAnimation(0, "rest", true, 0f);
        // At 1.3 s the entry is in its second loop, which ends at 2 s. The updates then reach 1.9
        // s, still "walk", and 2.1 s, past the switch.
        Assert.Equal(2f, queued.Delay, 4);
        figure.Update(0.6f);
        Assert.Equal("walk", figure.State.GetCurrent(0)!.Animation.Name);
        figure.Update(0.2f);
        Assert.Same(queued, figure.State.GetCurrent(0));
    }

    [Fact]
    public void Half_way_through_a_mix_both_animations_weigh_half()
    {
        var figure = Figure();
        // A mix set for a pair overrides the default of zero, and SetAnimation copies it into the
        // new entry's MixDuration.
        figure.StateData.SetMix("rest", "up", 1f);
        figure.State.SetAnimation(0, "rest", true);
        figure.Update(0.1f);
        var up = figure.State.SetAnimation(0, "up", true);
        Assert.Equal(1f, up.MixDuration);
        figure.Update(0.5f);
        Assert.Equal(45f, figure.FindBone("body")!.Rotation, 3);
        Assert.Equal(0.5f, up.MixWeight, 4);
        // An attachment cannot be blended like a rotation; at half weight the slot already shows
        // the incoming animation's.
        Assert.Equal("arm_up", figure.Skeleton.FindSlot("arm")!.Attachment!.Name);
        // Now 1.1 s into a mix of 1 s, so the outgoing entry is dropped and "up" applies in full.
        figure.Update(0.6f);
        Assert.Null(up.MixingFrom);
        Assert.Equal(90f, figure.FindBone("body")!.Rotation, 3);
    }

    [Fact]
    public void An_upper_track_mixed_out_to_empty_fades_to_the_track_below_then_empties()
    {
        var figure = Figure();
        var ends = new List<string>();
        figure.State.End += e => ends.Add(e.ToString());
        figure.State.SetAnimation(0, "rest", true);
        figure.State.SetAnimation(1, "up", true);
        figure.Update(0.1f);
        Assert.Equal(90f, figure.FindBone("body")!.Rotation, 3);
        // The empty animation has no pose, so as it mixes in over 0.4 s the body falls back to
        // track 0: 90 degrees, 45 at 0.2 s, then 0.
        var empty = figure.State.SetEmptyAnimation(1, 0.4f);
        figure.Update(0.2f);
        Assert.Equal(45f, figure.FindBone("body")!.Rotation, 3);
        // At 0.5 s the mix is over and "up" has ended, but the empty entry has not; it takes a
        // further update to end it and clear the track.
        figure.Update(0.3f);
        Assert.Equal(0f, figure.FindBone("body")!.Rotation, 3);
        Assert.Equal(["1:up"], ends);
        figure.Update(0.1f);
        Assert.Null(figure.State.GetCurrent(1));
        Assert.Equal(["1:up", $"1:{empty.Animation.Name}"], ends);
    }

    [Fact]
    public void An_event_on_a_looping_track_fires_once_per_loop()
    {
        var figure = Figure();
        var fired = new List<(string, int, float, string)>();
        int completes = 0;
        var entry = figure.State.SetAnimation(0, "walk", true);
        // "walk" also carries a "LoopTime" event, so both handlers filter by name to count steps
        // alone.
        entry.Event += (_, e) => { if (e.Name == "Step") fired.Add((e.Name, e.Int, e.Float, e.String)); };
        figure.State.Complete += _ => completes++;
        int stateWide = 0;
        figure.State.Event += (_, e) => { if (e.Name == "Step") stateWide++; };

        figure.Update(0.4f);
        Assert.Empty(fired);
        figure.Update(0.2f);
        Assert.Equal([("Step", 3, 1.5f, "left")], fired);
        figure.Update(2.0f); // passes 1.5 and 2.5, and the ends of loops 1 and 2
        Assert.Equal(3, fired.Count);
        Assert.Equal(3, stateWide);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void A_handler_that_moves_the_track_time_back_replays_only_the_stretch_after_it()
    {
        var figure = Figure();
        var entry = figure.State.SetAnimation(0, "walk", true);
        // Rewinds the entry from inside its own event, to the time the event carries, 0.25 s here.
        entry.Event += (e, ev) => { if (ev.Name == "LoopTime") e.TrackTime = ev.Float; };
        int steps = 0;
        entry.Event += (_, ev) => { if (ev.Name == "Step") steps++; };
        figure.Update(0.95f);
        Assert.Equal(0.25f, entry.TrackTime, 4);
        // An update of zero length straight after the rewind must raise nothing. A replay of the
        // stretch between 0.25 and 0.95 here would bring the step count above 2.
        figure.Update(0f);
        figure.Update(0.7f); // 0.95: past Step at 0.5, then LoopTime again
        Assert.Equal(2, steps);
        Assert.Equal(0.25f, entry.TrackTime, 4);
    }

    [Fact]
    public void Entry_and_state_time_scales_multiply_and_a_delay_holds_the_start()
    {
        var figure = Figure();
        figure.State.TimeScale = 0.5f;
        var entry = figure.State.AddAnimation(0, "walk", true, 0.2f);
        entry.TimeScale = 2f;
        figure.Update(0.3f); // 0.3 * 0.5 * 2 = 0.3 of entry time: 0.2 delay, 0.1 played
        Assert.Equal(0.1f, entry.TrackTime, 4);
        // With the state's scale at zero the product is zero, so the entry's own scale of 2 cannot
        // move it.
        figure.State.TimeScale = 0f;
        figure.Update(5f);
        Assert.Equal(0.1f, entry.TrackTime, 4);
    }

    [Fact]
    public void An_unknown_animation_name_is_refused_with_the_name()
    {
        var figure = Figure();
        Assert.False(figure.HasAnimation("jump"));
        Assert.True(figure.HasAnimation("walk"));
        var e = Assert.Throws<KeyNotFoundException>(() => figure.State.SetAnimation(0, "jump", true));
        Assert.Contains("'jump'", e.Message);
    }

    [Fact]
    public void An_ended_entry_comes_back_for_a_later_animation_with_nothing_of_its_own_left()
    {
        var figure = Figure();
        var first = figure.State.SetAnimation(1, "short", false);
        int firstEnds = 0, firstCompletes = 0;
        first.End += _ => firstEnds++;
        first.Complete += _ => firstCompletes++;
        // Alpha, time scale and the two handlers are set to values a reused entry would visibly
        // carry over.
        first.Alpha = 0.5f;
        first.TimeScale = 2f;
        figure.Update(0.1f);
        // Clearing the track raises End and hands the entry back for reuse. A caller that keeps
        // the reference past this point may be holding another animation's entry, as the next
        // lines show.
        figure.State.ClearTrack(1);
        Assert.Equal(1, firstEnds);

        var later = figure.State.SetAnimation(2, "walk", true);
        Assert.Same(first, later);
        Assert.Equal((2, "walk", true), (later.TrackIndex, later.Animation.Name, later.Loop));
        Assert.Equal((1f, 1f, 0f, 0f), (later.Alpha, later.TimeScale, later.TrackTime, later.Delay));
        Assert.Equal(float.MaxValue, later.TrackEnd);
        Assert.Null(later.MixingFrom);
        // Crosses two loop ends, and ClearTrack then ends the entry. Handlers left from the first
        // use would push the counts past 1 and 0.
        figure.Update(2.5f);
        figure.State.ClearTrack(2);
        Assert.Equal((1, 0), (firstEnds, firstCompletes));
    }

    [Fact]
    public void A_figure_that_blinks_over_and_over_makes_no_entries_once_it_has_blinked()
    {
        ExactAllocationCounts.Require();
        var figure = Figure();
        void Blink()
        {
            figure.State.SetEmptyAnimation(3, 0f);
            figure.State.AddAnimation(3, "short", false, 0f).MixDuration = 0.1f;
            figure.State.AddEmptyAnimation(3, 0.1f, 0.2f);
            // One second of updates, enough for the whole blink to play and for its entries to be
            // handed back before the next.
            for (int i = 0; i < 60; i++) figure.Update(1 / 60f);
        }
        // Warm-up: the first blinks create the entries and buffers that later ones reuse. Without
        // them the measured loop would count that one-time cost.
        Blink();
        Blink();
        // Counts this thread's allocations, so work on other threads does not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Blink();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Null(figure.State.GetCurrent(3));
    }

    [Fact]
    public void A_blink_that_falls_on_the_loops_ends_and_events_of_the_other_tracks_makes_nothing()
    {
        // Loops on three tracks end together each second, two of them passing events on the way; the blink is
        // started a frame later each time until every frame of it has met every frame of the loops.
        ExactAllocationCounts.Require();
        var figure = Figure();
        figure.State.SetAnimation(0, "rest", true);
        figure.State.SetAnimation(1, "walk", true);
        figure.State.SetAnimation(2, "walk", true);
        Blink(figure, 0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++) Blink(figure, 1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Runs until track 3 is empty again, so each call starts from a clean track whatever the
        // length of the blink. The loops on tracks 0 to 2 keep running across calls and are never
        // restarted, which is what lets the two drift against each other.
        static void Blink(SkeletonFigure figure, int wait)
        {
            for (int i = 0; i < wait; i++) figure.Update(1 / 60f);
            figure.State.SetEmptyAnimation(3, 0f);
            figure.State.AddAnimation(3, "short", false, 0f).MixDuration = 0.1f;
            figure.State.AddEmptyAnimation(3, 0.1f, 0.2f);
            while (figure.State.GetCurrent(3) is not null) figure.Update(1 / 60f);
        }
    }
}
