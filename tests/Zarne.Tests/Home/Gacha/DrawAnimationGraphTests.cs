using System.Reactive.Linq;
using Zarne.Engine.Core;
using Zarne.Home.Gacha.UI;
using Zarne.SampleGame.Builder.Screens;

namespace Zarne.Tests.Home.Gacha;

/// <summary>The draw animation's stages played by the graph the sample content ships, and without one.</summary>
// Loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class DrawAnimationGraphTests
{
    private readonly List<string> _seen = new();

    private GachaEffectAnimator Animator(ScreenGraphBed bed)
    {
        var animator = GachaEffectAnimator.AddTo(new GameObject("GachaEffectView", bed.F.Host.Context, rectTransform: true));
        bed.F.Until(() => animator.HasGraph is not null, 120, "the graph's load");
        // Stages by their tags, as the page tells them apart; the end by its state's name.
        animator.OnStateEnter.Where(s => s.Tag.Length > 0).Subscribe(s => _seen.Add(s.Name == GachaEffectAnimator.EndState ? s.Name : s.Tag));
        animator.StillEffectReached += () => _seen.Add("!still");
        animator.LeverBounced += () => _seen.Add("!bounce");
        return animator;
    }

    private static void Run(ScreenGraphBed bed, float seconds) => bed.F.Frames((int)MathF.Ceiling(seconds * 60f) + 2);

    private List<string> Take()
    {
        var got = _seen.ToList();
        _seen.Clear();
        return got;
    }

    [Fact]
    public void The_sample_graph_runs_two_units_through_their_stages_and_ends()
    {
        using var bed = new ScreenGraphBed(ScreenGraphBed.SampleGraphs);
        var a = Animator(bed);
        Assert.True(a.HasGraph);
        Run(bed, 1f);
        Assert.Empty(Take());

        a.SetTrigger("Start");
        Run(bed, DrawAnimator.Scene1);
        // The lever waits for the pull however long it takes.
        Run(bed, 2f);
        Assert.Equal(["scene1", "scene2"], Take());

        a.SetTrigger("Tap");
        Run(bed, DrawAnimator.Scene2Action + DrawAnimator.Scene3 - 0.1f);
        Assert.Equal(["scene2Action", "!bounce", "scene3"], Take());
        // The view clears the taps as the still comes in: one made before reaches the graph only after that, so
        // the card waits for a tap of its own.
        a.StillEffectReached += () => a.ResetTrigger("Tap");
        a.SetTrigger("Tap");
        Run(bed, 0.1f + DrawAnimator.StillEvent);
        Run(bed, 1f);
        Assert.Equal(["scene4", "scene4Still", "!still"], Take());
        Assert.Equal("scene4Still", a.CurrentTag);

        a.SetTrigger("Tap");
        Run(bed, 0.1f);
        Assert.Equal(["AgainOrEnd"], Take());
        a.SetBool("DoorAction", true);
        a.SetTrigger("NextRouteSet");
        Run(bed, DrawAnimator.StillEvent);
        a.SetTrigger("Tap");
        Run(bed, 0.1f);
        Assert.Equal(["scene4", "scene4Still", "!still", "AgainOrEnd"], Take());

        a.SetBool("DoorAction", false);
        a.SetTrigger("NextRouteSet");
        Run(bed, 0.1f);
        Assert.Equal(["End"], Take());
        Assert.Equal("end", a.CurrentTag);
    }

    [Theory]
    // A skip in the gate's scene or on a unit's stage: "End" set on the skip's entry ends the draw, else the next unit's stage follows.
    [InlineData(1.5f, true, new[] { "skip", "End" })]
    [InlineData(1.5f, false, new[] { "skip", "scene4" })]
    [InlineData(0.3f, true, new[] { "skip", "End" })]
    public void A_skip_ends_the_draw_or_goes_on_to_the_next_stage(float afterPull, bool end, string[] expected)
    {
        using var bed = new ScreenGraphBed(ScreenGraphBed.SampleGraphs);
        var a = Animator(bed);
        a.OnStateEnter.Subscribe(s =>
        {
            if (s.Tag == "skip" && end) a.SetTrigger("End");
        });
        a.SetTrigger("Start");
        Run(bed, DrawAnimator.Scene1);
        a.SetTrigger("Tap");
        Run(bed, DrawAnimator.Scene2Action + afterPull);
        var before = Take().Where(s => !s.StartsWith('!') && s != "scene4Still").ToList();
        Assert.Equal(afterPull > DrawAnimator.Scene3 ? "scene4" : "scene3", before[^1]);

        a.SetTrigger("SkipStart");
        Run(bed, DrawAnimator.Skip + 0.05f);
        Assert.Equal(expected, Take().Where(s => s != "scene4Still" && s != "!still"));
    }

    [Theory]
    [MemberData(nameof(ScreenGraphBed.Faults), MemberType = typeof(ScreenGraphBed))]
    public void Without_a_readable_graph_the_start_ends_the_draw_at_once_and_the_fault_is_logged_once(string fault)
    {
        using var bed = ScreenGraphBed.WithFault(fault, GachaEffectAnimator.GraphPath);
        for (int round = 0; round < 2; round++)
        {
            var a = Animator(bed);
            Assert.False(a.HasGraph);
            a.SetBool("DoorAction", true);
            Assert.True(a.GetBool("DoorAction"));
            a.SetTrigger("Start");
            Assert.Equal(["End"], Take());
        }
        // No error dialog: the screen goes on.
        Assert.Empty(bed.F.Dialogs.Stack);
        Assert.Equal(1, bed.LinesNaming(GachaEffectAnimator.GraphPath));
    }
}
