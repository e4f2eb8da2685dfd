/*
 * Runs the status-up effect frame by frame and records when its start and complete hooks fire and
 * how visible the band is then. Effect builds the template, waits for its graph to load and
 * attaches both hooks, which write to the shared _hooks list. One test measures the fade with the
 * sample graph; the other breaks the graph and expects the hooks to run without it.
 */
using Zarne.Home.Board.UI;
using Zarne.SampleGame.Builder.Screens;

namespace Zarne.Tests.Home.Board;

/// <summary>The status-up effect played by the graph the sample content ships, and without one.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class StatusUpGraphTests
{
    private readonly List<(string Hook, float At, float Alpha)> _hooks = new();

    private BoardResultStatusUpEffect Effect(ScreenGraphBed bed)
    {
        var effect = BoardResultStatusUpEffect.BuildTemplate(bed.F.Host.Context).GetComponent<BoardResultStatusUpEffect>()!;
        // HasGraph stays null until the load settles, then turns true or false, so waiting for
        // non-null covers a failed load as well.
        bed.F.Until(() => effect.HasGraph is not null, 120, "the graph's load");
        effect.SetOnStart(() => _hooks.Add(("start", bed.Now, effect.group.Alpha)));
        effect.SetOnComplete(() => _hooks.Add(("complete", bed.Now, effect.group.Alpha)));
        return effect;
    }

    [Fact]
    public void The_sample_graph_fades_the_band_in_and_out_and_calls_each_hook_once_at_its_ends()
    {
        using var bed = new ScreenGraphBed(ScreenGraphBed.SampleGraphs);
        var effect = Effect(bed);
        Assert.True(effect.HasGraph);
        bed.F.Frames(5);
        // Hidden until executed, however long it waits.
        Assert.Equal(0f, effect.group.Alpha);
        Assert.Empty(_hooks);

        float started = bed.Now;
        effect.Execute();
        float peak = 0f;
        // The peak is sampled on each frame because the band is transparent again at the end. The
        // 120-frame cap ends the loop if a hook never fires.
        for (int i = 0; i < 120 && _hooks.Count < 2; i++)
        {
            bed.F.Frame();
            peak = Math.Max(peak, effect.group.Alpha);
        }
        // Extra frames give a repeated hook time to show up before the calls are counted.
        bed.F.Frames(30);

        Assert.Equal(["start", "complete"], _hooks.Select(h => h.Hook));
        var (_, startAt, startAlpha) = _hooks[0];
        var (_, endAt, endAlpha) = _hooks[1];
        Assert.InRange(startAt - started, 0f, 0.05f);
        Assert.InRange(startAlpha, 0f, 0.2f);
        Assert.Equal(1f, peak, 2);
        Assert.InRange(endAt - started, StatusUpAnimator.Length, StatusUpAnimator.Length + 0.05f);
        Assert.Equal(0f, endAlpha, 2);
        Assert.Equal("StatusUp", effect.animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Theory]
    [MemberData(nameof(ScreenGraphBed.Faults), MemberType = typeof(ScreenGraphBed))]
    public void Without_a_readable_graph_both_hooks_run_at_once_and_the_fault_is_logged_once(string fault)
    {
        using var bed = ScreenGraphBed.WithFault(fault, BoardResultStatusUpEffect.GraphPath);
        // The list is kept across rounds, so round 1 skips the two entries of round 0. No frame
        // runs between Execute and the check, which proves the hooks are called inside Execute.
        for (int round = 0; round < 2; round++)
        {
            var effect = Effect(bed);
            Assert.False(effect.HasGraph);
            effect.Execute();
            Assert.Equal(["start", "complete"], _hooks.Skip(round * 2).Select(h => h.Hook));
        }
        // No error dialog: the screen goes on.
        Assert.Empty(bed.F.Dialogs.Stack);
        // Two effects met the same fault in this bed, yet one line is logged.
        Assert.Equal(1, bed.LinesNaming(BoardResultStatusUpEffect.GraphPath));
    }
}
