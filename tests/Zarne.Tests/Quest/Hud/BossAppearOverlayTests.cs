/*
 * These tests play the two boss entrance overlays on a headless host and count frames against the
 * scaled battle clock. Both kinds go through the same Overlay helper and the same base type, so
 * every rule is checked for each. Callbacks are counted or listed to show that a play ends in
 * either completion or cancellation.
 */
using Zarne.Engine.Hosting;
using Zarne.Quest.Hud;

namespace Zarne.Tests.Quest.Hud;

public sealed class BossAppearOverlayTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayedSounds _sounds = new();

    public void Dispose() => _host.Dispose();

    private BossAppearOverlay Overlay(string kind = "unique")
    {
        var canvas = ViewFactory.RootCanvas(_host.Context, "Canvas", 0).Transform;
        // Any kind other than "unique" gives the normal overlay.
        return kind == "unique" ? UniqueBossAppearEffect.Create(canvas, _sounds.Sounds) : NormalBossAppearEffect.Create(canvas, _sounds.Sounds);
    }

    [Theory]
    [InlineData("unique", 1f, UniqueBossAppearEffect.DefaultTimeSec)]
    [InlineData("unique", 2f, UniqueBossAppearEffect.DefaultTimeSec)]
    [InlineData("normal", 1f, NormalBossAppearEffect.DefaultTimeSec)]
    [InlineData("normal", 2f, NormalBossAppearEffect.DefaultTimeSec)]
    public void The_entrance_lasts_its_time_on_the_battle_clock_held_by_a_pause_then_completes_and_hides(string kind, float speed, float timeSec)
    {
        var overlay = Overlay(kind);
        int completed = 0, cancelled = 0;
        overlay.Play(() => completed++, () => cancelled++);
        Assert.True(overlay.GameObject.ActiveSelf);
        // Its sound goes through the scene's sounds it was made with, so the pause menu holds it.
        Assert.NotEmpty(Assert.Single(_sounds.Effects));

        // With the time scale at 0, frames still run but the entrance must not advance, so the
        // count below starts from its full length.
        _host.Context.Time.TimeScale = 0f;
        _host.RunFrames(200);
        Assert.True(overlay.IsPlaying);

        _host.Context.Time.TimeScale = speed;
        int frames = _host.RunUntil(() => !overlay.IsPlaying, 400, "the entrance ends");
        // At 60 frames a second, an entrance of 3 seconds at speed 2 would take 3 / 2 × 60 = 90
        // frames. The range allows one frame less and two more for rounding and the frame on which
        // the end is seen.
        int expected = (int)(timeSec / speed * 60);
        Assert.InRange(frames, expected - 1, expected + 2);
        Assert.Equal((1, 0), (completed, cancelled));
        Assert.False(overlay.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("unique")]
    [InlineData("normal")]
    public void Playing_again_cancels_the_showing_one_and_a_cancel_ends_it_at_once_without_completing(string kind)
    {
        var overlay = Overlay(kind);
        var calls = new List<string>();
        overlay.Play(() => calls.Add("first done"), () => calls.Add("first cancelled"));
        _host.RunFrames(30);
        overlay.Play(() => calls.Add("second done"), () => calls.Add("second cancelled"));
        Assert.True(overlay.IsPlaying);
        _host.RunFrames(30);
        overlay.Cancel();
        // Checked before another frame runs, so Cancel has to stop and hide the overlay itself.
        Assert.False(overlay.IsPlaying);
        Assert.False(overlay.GameObject.ActiveSelf);
        // The extra frames give a leftover timer from either play the chance to report a
        // completion, which would show up in the list.
        _host.RunFrames(200);
        Assert.Equal(["first cancelled", "second cancelled"], calls);
    }
}
