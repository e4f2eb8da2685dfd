/*
 * Steps a LoadingPace through hand-made frames on a fixed-step clock, with a local flag as the
 * loading mark, and checks which of them are paced. Clock, flag and pace carry over from one run
 * of frames to the next, so the order of the steps matters.
 */
using Zarne.Engine.Time;

namespace Zarne.EndToEnd.Tests.Walk;

public sealed class LoadingPaceTests
{
    [Fact]
    public void A_page_change_runs_free_and_a_wait_past_it_takes_real_time_until_the_mark_goes()
    {
        var clock = new FixedStepClock();
        var loading = false;
        var pace = new LoadingPace(() => loading, clock);
        List<bool> Frames(int count)
        {
            var paced = new List<bool>();
            for (var i = 0; i < count; i++)
            {
                pace.BeforeFrame();
                paced.Add(pace.Paced);
                clock.Advance();
                pace.AfterFrame();
            }
            return paced;
        }

        Assert.All(Frames(10), Assert.False);
        loading = true;
        var shown = Frames(120);
        // Frame i begins i/60 s after the mark came: 90/60 is exactly 1.5 and still free, so
        // pacing starts at frame 91.
        Assert.Equal(Enumerable.Range(0, 120).Select(i => i / 60.0 > LoadingPace.FreeSeconds), shown);
        loading = false;
        Assert.All(Frames(3), Assert.False);
        loading = true;
        Assert.All(Frames(60), Assert.False);

        // a wait that ends after a frame and a new one that begins before the next
        Assert.True(Frames(40).Last());
        loading = false;
        pace.AfterFrame();
        loading = true;
        Assert.All(Frames(60), Assert.False);
    }
}
