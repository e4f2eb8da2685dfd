/*
 * Drives the banner strip in the top page's header: its timed advance, swipes, dots, visibility
 * and taps. The constructor starts the home bed and then shows the header with its top-page
 * elements, and each test sets banners through the header and lets frames pass. Time is counted in
 * frames at sixty a second, and tests that depend on exact waits use SetBanners to start the clock
 * from a known point. Results are read from the strip's centre index, its active dot and the
 * position of its views.
 */
using Zarne.Home;
using Zarne.Home.Top;
using MAppBanner = Zoq.Mypage.ResponseIndex.Types.MAppBanner;

namespace Zarne.Tests.Home.Top;

public sealed class HeaderBannersTests : IDisposable
{
    private readonly HomeTestBed _bed = new([new FakePage(PageType.Top), new FakePage(PageType.Gacha), new FakePage(PageType.UnitList)]);

    /// <summary>
    /// The bed must start first, because Header reads the presenter's Instance, which is expected
    /// to exist by then.
    /// </summary>
    public HeaderBannersTests()
    {
        _bed.Start();
        Header.Show(CommonHeaderPresenter.ElementFlag.ForTopPage);
    }

    public void Dispose() => _bed.Dispose();

    private static CommonHeaderPresenter Header => CommonHeaderPresenter.Instance!;

    private static HeaderBanners Strip => Header.GroupForTopPage.Banners;

    /// <summary>
    /// The default pointer, kind 3, leads to the Gacha page, which the tap test relies on.
    /// </summary>
    private static MAppBanner Banner(string img, int order, int kind = 3, int value = 5) =>
        new() { BannerImg = img, Order = order, TransitionId = kind, TransitionValue = value };

    /// <summary>
    /// Turns seconds into frames, so 2.4 s is 144 frames. Rounding matters because the cast alone
    /// would cut a product just under a whole number and lose a frame.
    /// </summary>
    private void Seconds(double s) => _bed.Host.RunFrames((int)Math.Round(s * 60));

    // The advance clock runs from the strip's creation; a hold sets it back to zero.
    private void SetBanners(params MAppBanner[] banners)
    {
        // A frame has to run while the flag is up, or the strip would not notice the hold. The
        // flag drops only after the banners are in, so their wait starts at release.
        Strip.Dragging = true;
        _bed.Host.RunFrame();
        Header.SetBanners(banners);
        Strip.Dragging = false;
        _bed.Host.RunFrame();
    }

    [Fact]
    public void The_strip_advances_every_two_and_a_half_seconds_and_loops()
    {
        SetBanners(Banner("a", 3), Banner("b", 2), Banner("c", 1));
        Assert.True(Strip.IsListShown);
        Assert.Equal(3, Strip.Items.Count);
        Assert.Equal((0, 0), (Strip.CenterIndex, Strip.ActiveDot));
        Assert.Equal([true, false, false], Strip.PageDots.Dots.Select(d => d.GetComponent<Zarne.Engine.UI.Image>()!.Color == d.lightColor));

        Seconds(2.4);
        Assert.Equal(0, Strip.CenterIndex);
        // The next banner slides in; its dot lights once it rests.
        Seconds(0.4);
        Assert.Equal((1, 1), (Strip.CenterIndex, Strip.ActiveDot));
        // Five seconds hold two more advances, from 1 to 2 and from 2 round to 0.
        Seconds(5);
        Assert.Equal((0, 0), (Strip.CenterIndex, Strip.ActiveDot));
        AssertCentred(0);
    }

    // The banner named centre stands in the middle of the strip, whatever views the loop moved round.
    private void AssertCentred(int index)
    {
        var banner = Strip.Items[index].GameObject.RectTransform!;
        var content = Strip.LoopList.Scroller.GameObject.RectTransform!;
        // The banner's place inside the content plus the content's own shift gives its place in
        // the strip, where zero is the middle. Half a unit of slack allows for float error.
        Assert.Equal(0f, content.AnchoredPosition.X + banner.AnchoredPosition.X, 0.5f);
    }

    /// <summary>
    /// Two banners are the tight case, since the same banner is both the next and the previous one.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 0, 1, 0 })]
    [InlineData(3, new[] { 1, 2, 0, 1, 2, 0 })]
    public void The_advance_wraps_past_the_last_banner_and_keeps_the_next_one_beside_the_middle(int count, int[] expected)
    {
        SetBanners(Enumerable.Range(0, count).Select(i => Banner("b" + i, count - i)).ToArray());
        foreach (var index in expected)
        {
            // Each step is a little longer than the 2.5 s wait, to let the slide finish. The extra
            // adds up, but with advances every 2.5 s the sixth check, at 16.8 s, still comes
            // before a seventh advance at 17.5 s.
            Seconds(2.8);
            Assert.Equal((index, index), (Strip.CenterIndex, Strip.ActiveDot));
            AssertCentred(index);
        }
    }

    [Fact]
    public void Swipes_wrap_round_either_end()
    {
        SetBanners(Banner("a", 3), Banner("b", 2), Banner("c", 1));
        // A drag to the right brings back the previous banner, so from 0 the strip goes to 2
        // first.
        int[] afterRightSwipes = [2, 1, 0, 2];
        foreach (var index in afterRightSwipes)
        {
            _bed.Host.Drag(Strip.Items[Strip.CenterIndex].GameObject, new System.Numerics.Vector2(200, 0));
            // Twenty frames are a third of a second: enough for the turn to settle, too short for
            // the timed advance to add a step.
            _bed.Host.RunFrames(20);
            Assert.Equal((index, index), (Strip.CenterIndex, Strip.ActiveDot));
            AssertCentred(index);
        }
        // These go on from index 2, where the right swipes ended, so the first left swipe wraps to
        // 0.
        int[] afterLeftSwipes = [0, 1, 2, 0];
        foreach (var index in afterLeftSwipes)
        {
            _bed.Host.Drag(Strip.Items[Strip.CenterIndex].GameObject, new System.Numerics.Vector2(-200, 0));
            _bed.Host.RunFrames(20);
            Assert.Equal((index, index), (Strip.CenterIndex, Strip.ActiveDot));
            AssertCentred(index);
        }
    }

    [Theory]
    [InlineData(-200f, 1)]
    [InlineData(200f, 2)]
    [InlineData(-30f, 0)]
    public void A_swipe_turns_the_strip_either_way_and_a_short_one_springs_back_without_a_jump(float dx, int shown)
    {
        SetBanners(Banner("a", 3), Banner("b", 2), Banner("c", 1));
        _bed.Host.Drag(Strip.Items[0].GameObject, new System.Numerics.Vector2(dx, 0));
        _bed.Host.RunFrames(20);
        Assert.Equal((shown, shown), (Strip.CenterIndex, Strip.ActiveDot));
        Assert.False(Strip.Dragging);
        // The drag began on a banner that leads to the Gacha page, so still being on Top shows
        // that a swipe is not taken for a tap.
        Assert.Equal(PageType.Top, _bed.Current);
        // The wait starts afresh after the hand lets go.
        Seconds(2.0);
        // With the twenty frames above, about 2.33 s have passed since the release, just short of
        // the wait; the next 0.4 s carry it to about 2.73 s.
        Assert.Equal(shown, Strip.CenterIndex);
        Seconds(0.4);
        Assert.Equal((shown + 1) % 3, Strip.CenterIndex);
    }

    [Fact]
    public void Holding_or_hiding_the_strip_restarts_its_wait()
    {
        SetBanners(Banner("a", 2), Banner("b", 1));
        Seconds(2);
        Strip.Dragging = true;
        Seconds(5);
        Assert.Equal(0, Strip.CenterIndex);
        Strip.Dragging = false;
        // Two seconds before the hold and two after would make four, well past the wait, if the
        // hold only paused the clock.
        Seconds(2);
        Assert.Equal(0, Strip.CenterIndex);
        Header.Hide();
        Seconds(1);
        Header.Show(CommonHeaderPresenter.ElementFlag.ForTopPage);
        Seconds(2);
        Assert.Equal(0, Strip.CenterIndex);
        // This makes 2.6 s since the header came back. Only the centre index is checked, as the
        // banner may still be sliding and its dot unlit.
        Seconds(0.6);
        Assert.Equal(1, Strip.CenterIndex);
    }

    [Fact]
    public void One_banner_stays_and_none_hides_list_and_dots()
    {
        Header.SetBanners([Banner("a", 1)]);
        _bed.Host.RunFrame();
        Seconds(6);
        Assert.Equal(0, Strip.CenterIndex);
        Assert.True(Strip.IsDotsShown);
        Assert.Single(Strip.Items);
        // Counts only active dots, so spare inactive ones in the list do no harm.
        Assert.Single(Strip.PageDots.Dots, d => d.GameObject.ActiveSelf);
        // A drag neither moves nor turns a single banner.
        _bed.Host.Drag(Strip.Items[0].GameObject, new System.Numerics.Vector2(-200, 0));
        _bed.Host.RunFrames(20);
        Assert.Equal(0, Strip.CenterIndex);
        AssertCentred(0);

        Header.SetBanners([]);
        _bed.Host.RunFrame();
        Assert.False(Strip.IsListShown);
        Assert.False(Strip.IsDotsShown);
        Assert.Empty(Strip.Items);
    }

    [Fact]
    public void A_tap_jumps_from_the_side_menu_once_a_second_and_only_while_the_strip_is_visible()
    {
        Header.SetBanners([Banner("gacha", 1)]);
        _bed.Host.RunFrame();
        // Puts an entry on the back stack first, so that the final count can show whether the jump
        // cleared it.
        BackManager.Register(PageRequest.Of(PageType.UnitList));
        var banner = Strip.Items[0];

        Strip.CanvasGroup.Alpha = 0;
        _bed.Host.Click(banner.Button);
        _bed.RunUntilIdle("a refused tap");
        Assert.Equal(PageType.Top, _bed.Current);

        Strip.CanvasGroup.Alpha = 1;
        _bed.Host.Click(banner.Button);
        // The second click comes within the same second and must be ignored, or Gacha would be
        // opened twice.
        _bed.Host.Click(banner.Button);
        _bed.RunUntilIdle("the lottery page");
        Assert.Equal(PageType.Gacha, _bed.Current);
        // Skips the first page opened, which is Top from the start of the bed.
        Assert.Equal([PageType.Gacha], _bed.Opened.Skip(1));
        // The side-menu jump dropped the earlier entry; only the page it left stands on the stack.
        Assert.Equal(1, BackManager.Count);
    }
}
