/*
 * Checks the full-screen fade and the two page transitions by letting time pass on the test bed
 * and reading alpha, fill amount and cover range at chosen moments. A test starts a fade, waits a
 * little longer than it should take, and then looks at the picture, the callback and whether the
 * object is still active. xUnit builds a new instance for each test, so each has its own bed, and
 * Dispose takes it down.
 */
using System.Reactive.Linq;
using Zarne.Engine;

namespace Zarne.Tests.UI;

public sealed class FadeTests : IDisposable
{
    private readonly UiTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void Fade_out_covers_in_black_and_calls_back_once()
    {
        var fade = ScreenFade.Overlay;
        int done = 0;
        fade.FadeOut(() => done++);
        Assert.True(fade.GameObject.ActiveSelf);
        // Read before any time has passed: the fade out starts fully clear although its object is
        // already active.
        Assert.Equal(0f, fade.FadeImage.Color.A);
        _bed.Host.RunUntil(() => done > 0, 30, "fade out finished");
        // The extra time would let a second callback show up in the count.
        _bed.Wait(0.2f);
        Assert.Equal(1, done);
        Assert.Equal(Color.Black, fade.FadeImage.Color);
        Assert.True(fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void White_fade_in_ends_clear_and_deactivates_before_the_callback()
    {
        var fade = ScreenFade.Overlay;
        // Starts as true so that a callback that never runs fails the test as well.
        bool activeAtCallback = true;
        fade.FadeIn(0.5f, ScreenFade.FadeType.White, () => activeAtCallback = fade.GameObject.ActiveSelf);
        // A fade in covers the screen from the moment of the call; only then does it clear.
        Assert.Equal(Color.White, fade.FadeImage.Color);
        _bed.Wait(0.55f);
        Assert.False(activeAtCallback);
        Assert.Equal(0f, fade.FadeImage.Color.A);
    }

    [Theory]
    [InlineData(ScreenFade.FadeType.LeftToRight, 0, 1)]
    [InlineData(ScreenFade.FadeType.RightToLeft, 1, 0)]
    public void Wipes_cover_from_one_edge_and_uncover_from_the_same_edge(ScreenFade.FadeType type, int outOrigin, int inOrigin)
    {
        var fade = ScreenFade.Overlay;
        fade.FadeOut(0.2f, type, null);
        Assert.Equal(outOrigin, fade.FadeImage.FillOrigin);
        _bed.Wait(0.25f);
        Assert.Equal(1f, fade.FadeImage.FillAmount);
        fade.FadeIn(0.2f, type, null);
        // The origin is the opposite one from the fade out. A fill shrinking towards origin 1
        // clears the side of origin 0 first, which is where the left to right cover began.
        Assert.Equal(inOrigin, fade.FadeImage.FillOrigin);
        _bed.Wait(0.25f);
        Assert.Equal(0f, fade.FadeImage.FillAmount);
        // A finished wipe in leaves the object active, unlike the white fade in above.
        Assert.True(fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void Fade_out_and_in_runs_both_callbacks_in_order()
    {
        var log = new List<string>();
        ScreenFade.Overlay.FadeOutAndIn(() => log.Add("out"), () => log.Add("in"));
        // Long enough for both fades at their default lengths, one after the other.
        _bed.Wait(0.5f);
        Assert.Equal(new[] { "out", "in" }, log);
        Assert.False(ScreenFade.Overlay.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_light_transition_covers_then_uncovers_and_catches_taps_only_while_covered()
    {
        var light = PageTransitionLight.CreateUnder(_bed.Canvas.FrontParent);
        Assert.Same(light, PageTransitionLight.Instance);
        var ui = light.FadeUIList[0];
        bool covered = false;
        light.PageOut(false).Subscribe(_ => covered = true);
        // Taps are caught from the call on, before the picture has covered anything.
        Assert.True(ui.rawImage!.RaycastTarget);
        _bed.Wait(0.5f);
        // The cover takes about a second, so half a second in, the range is near 0.5 and the
        // stream has not fired yet.
        Assert.InRange(ui.Range, 0.4f, 0.6f);
        Assert.False(covered);
        _bed.Wait(0.55f);
        Assert.True(covered);
        Assert.Equal(1f, ui.Range);
        light.PageIn();
        // Taps pass again as soon as the page in starts, while the picture still covers the
        // screen.
        Assert.False(ui.rawImage.RaycastTarget);
        _bed.Wait(1.05f);
        Assert.Equal(0f, ui.Range);
    }

    [Fact]
    public void An_immediate_light_page_out_covers_within_the_first_frame()
    {
        var light = PageTransitionLight.CreateUnder(_bed.Canvas.FrontParent);
        bool covered = false;
        // Passing true skips the gradual cover: one frame replaces the second or so that false
        // takes.
        light.PageOut(true).Subscribe(_ => covered = true);
        _bed.Host.RunFrame();
        Assert.True(covered);
        Assert.Equal(1f, light.FadeUIList[0].Range);
    }

    [Fact]
    public void The_overlay_transition_covers_after_its_time_and_hides_once_after_the_last_page_in()
    {
        Assert.False(PageTransitionOverlay.IsShown);
        var overlay = PageTransitionOverlay.Instance;
        bool covered = false;
        overlay.PageOut(true).Subscribe(_ => covered = true);
        // The cover is opaque at once, but the stream reports it only later, somewhere between 0.2
        // and 0.4 seconds on.
        Assert.Equal(1f, overlay.CoverAlpha);
        Assert.True(PageTransitionOverlay.IsShown);
        _bed.Host.RunFrame();
        Assert.Contains(WordManager.GetWord("loading_text"), _bed.DrawnTexts());
        _bed.Wait(0.2f);
        Assert.False(covered);
        _bed.Wait(0.2f);
        Assert.True(covered);

        overlay.PageIn();
        _bed.Wait(0.4f);
        // The second call restarts the wait for hiding. At 0.8 seconds after the first call, and
        // 0.4 after this one, the overlay is still shown; it is gone by 0.65 after this one.
        overlay.PageIn();
        _bed.Wait(0.4f);
        Assert.True(PageTransitionOverlay.IsShown);
        _bed.Wait(0.25f);
        Assert.False(PageTransitionOverlay.IsShown);
        Assert.True(overlay.UISwitching);
    }
}
