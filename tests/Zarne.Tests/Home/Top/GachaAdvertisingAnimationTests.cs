/*
 * Runs the advert overlay with the sample game's animator graph and reads back what the graph did.
 * Each test creates the overlay in a test scene and hands it adverts with SetData; Next then
 * starts the first one, and the bed's frames move the animation on. StateOf and SeenParticles turn
 * the animator state and the particle colours into plain values to compare. The last test plays
 * nothing: it checks the graph's curve paths against the overlay's objects.
 */
using Zarne.Engine.UI;
using Zarne.Home.Top;
using Zarne.SampleGame.Builder.Screens;
using Zarne.Tests.UI.Views;
using Zoq.Mypage;

namespace Zarne.Tests.Home.Top;

/// <summary>The advert overlay played by the sample game's graph: the style the pattern names springs in, then its particles fly.</summary>
public sealed class GachaAdvertisingAnimationTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private static ResponseIndex.Types.MAd Ad(int gachaId, int pattern) => new() { TargetId = gachaId, ParticlePattern = pattern };

    /// <summary>
    /// Tries each style's entry state, then its resting state, then Idle, and returns the first
    /// name that matches. A state outside this list makes First throw, which fails the test.
    /// </summary>
    private static string StateOf(GachaAdvertising overlay) =>
        GachaAdvertising.StyleNames.SelectMany(n => new[] { n + "In", n }).Append("Idle")
            .First(n => overlay.Animator.GetCurrentAnimatorStateInfo(0).IsName(n));

    /// <summary>
    /// Counts the particles whose alpha is above 0.05, so a nearly clear one is not seen. Find
    /// needs the exact path, such as Cool/Particles/P0.
    /// </summary>
    private static float SeenParticles(GachaAdvertising overlay, string style) =>
        Enumerable.Range(0, GachaAdvertising.ParticleCount)
            .Select(i => overlay.Transform.Find(style + "/Particles/P" + i)!.GameObject.GetComponent<Image>()!.Color.A)
            .Count(a => a > 0.05f);

    [Theory]
    [InlineData(0, "Cool")]
    [InlineData(1, "Beauty")]
    [InlineData(2, "Cute")]
    [InlineData(7, "Cool")]
    public void The_pattern_picks_the_style_that_springs_in_and_then_flies_its_particles(int pattern, string style)
    {
        var overlay = GachaAdvertising.Create(TestScene.Shell());
        overlay.UseGraph(AdvertAnimator.Controller());
        overlay.SetData([Ad(10, pattern)], () => { });
        overlay.Next();
        _bed.Host.RunFrames(2);
        Assert.Equal(style + "In", StateOf(overlay));
        // While the picture still springs in, the particles must stay clear; they may only appear
        // in the state that follows.
        Assert.Equal(0, SeenParticles(overlay, style));

        _bed.Host.RunUntil(() => StateOf(overlay) == style, 120, "the particles after the picture is in");
        _bed.Host.RunFrames(60);
        Assert.True(SeenParticles(overlay, style) > GachaAdvertising.ParticleCount / 2, "most particles fly at once");
    }

    [Fact]
    public void A_graph_that_comes_after_the_first_advert_started_plays_it_from_the_start()
    {
        var overlay = GachaAdvertising.Create(TestScene.Shell());
        overlay.SetData([Ad(10, 2), Ad(20, 1)], () => { });
        overlay.Next();
        // One frame passes with no graph, so the advert is already under way when the controller
        // arrives. The overlay must still enter CuteIn, the entry state of pattern 2.
        _bed.Host.RunFrame();
        overlay.UseGraph(AdvertAnimator.Controller());
        _bed.Host.RunFrames(2);
        Assert.Equal("CuteIn", StateOf(overlay));

        overlay.Next();
        _bed.Host.RunFrames(2);
        Assert.Equal("BeautyIn", StateOf(overlay));
    }

    [Fact]
    public void Every_object_the_graph_moves_is_in_the_overlay()
    {
        var overlay = GachaAdvertising.Create(TestScene.Shell());
        var paths = AdvertAnimator.Controller().Clips.SelectMany(c => c.Curves).Select(c => c.Path).Distinct().ToList();
        // Assert.All passes on an empty list, so without this line a graph with no curves would
        // look correct.
        Assert.NotEmpty(paths);
        Assert.All(paths, path => Assert.True(overlay.Transform.Find(path) is not null, path + " is not in the overlay"));
    }
}
