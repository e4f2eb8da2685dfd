/*
 * Runs the home scene's common header against a test player and three fake pages. The constructor
 * builds the scene and loads the player from a fixed answer; tests of live values or navigation
 * then call Start, while tests of single elements set them directly. Changes go in through
 * LocalUser or through clicks, and are read back from the header's elements, the current page and
 * the back stack. The header, the player and the split loader are reached through static members,
 * so Dispose has to clean up after each test.
 */
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;
using Zoq.Load;
using Flag = Zarne.Home.CommonHeaderPresenter.ElementFlag;

namespace Zarne.Tests.Home;

public sealed class HeaderTests : IDisposable
{
    /// <summary>
    /// Created by its initializer, so the player exists before the constructor builds the scene,
    /// and disposed last for the same reason.
    /// </summary>
    private readonly PlayerFixture _player = new();
    private readonly FakePage _top = new(PageType.Top);
    private readonly FakePage _gacha = new(PageType.Gacha);
    private readonly FakePage _profile = new(PageType.MyProfile);
    private readonly HomeTestBed _bed;

    public HeaderTests()
    {
        _bed = new HomeTestBed([_top, _gacha, _profile]);
        // Tests rely on these amounts: the gold is shown as "12,345", and 30 free plus 12 paid
        // crystals as "42". Name and EmblemId are left out and so start at their protobuf
        // defaults.
        LocalUser.SplitLoader = () => Observable.Return(new ResponseSplit
        {
            TUser = new TUser { Gold = 12345, HomeUnitId1 = 0 },
            TUserCrystal = new TUserCrystal { AmountFree = 30, AmountPayment = 12 },
        });
        // Nothing waits here, because Observable.Return hands over its answer during the
        // subscription itself.
        LocalUser.Instance.Load().Subscribe();
    }

    public void Dispose()
    {
        _bed.Dispose();
        // The loader is static and would otherwise answer for tests that run later.
        LocalUser.SplitLoader = null;
        _player.Dispose();
    }

    /// <summary>
    /// Read anew at each use; the tests rely on the constructor having put the instance in place.
    /// </summary>
    private static CommonHeaderPresenter Header => CommonHeaderPresenter.Instance!;

    [Fact]
    public void The_element_set_shows_exactly_its_flags_and_is_kept()
    {
        // The value 62 turns on the five elements asserted as shown below and leaves the event
        // points and the top-page group off.
        Header.Show((Flag)62);
        Assert.Equal((Flag)62, Header.CurrentElement);
        Assert.True(Header.IsActiveBackButton());
        Assert.True(Header.Title.Root.ActiveSelf);
        Assert.True(Header.Stamina.Root.ActiveSelf);
        Assert.True(Header.Gold.Root.ActiveSelf);
        Assert.True(Header.Crystal.Root.ActiveSelf);
        Assert.False(Header.EventPoint.Root.ActiveSelf);
        Assert.False(Header.GroupForTopPage.Root.ActiveSelf);

        Header.Hide();
        Assert.Equal(Flag.None, Header.CurrentElement);
        Assert.False(Header.IsActiveBackButton());
    }

    [Fact]
    public void The_values_are_filled_when_the_scene_is_initialized_and_follow_the_player_cache()
    {
        // The labels get their player values when the scene starts, so reading them must come
        // after this call.
        _bed.Start();
        var user = LocalUser.Instance;
        Assert.Equal("12,345", Header.Gold.Label.Value);
        Assert.Equal("42", Header.Crystal.Text);
        Assert.Equal("42", Header.GroupForTopPage.Crystal.Text);
        Assert.Equal($"{user.CurrentStamina.Value}/{user.MaxStamina.Value}", Header.Stamina.Text);
        Assert.Equal("1", Header.GroupForTopPage.UserLv.Level);

        // No restart or new Show follows: the labels have to react to the cache by themselves,
        // here with 100 + 0 crystals.
        user.Update(new TUserCrystal { AmountFree = 100, AmountPayment = 0 });
        user.UpdatePresentCount(3);
        Assert.Equal("100", Header.Crystal.Text);
        Assert.True(Header.GroupForTopPage.Present.IsBadgeShown);
        user.UpdateExistNewInfo(2);
        Assert.True(Header.GroupForTopPage.Info.IsBadgeShown);
        user.UpdateExistNewInfo(0);
        Assert.False(Header.GroupForTopPage.Info.IsBadgeShown);
    }

    [Fact]
    public void The_emblem_box_shows_the_name_the_player_was_given_until_an_emblem_is_equipped()
    {
        _bed.Start();
        var emblem = Header.GroupForTopPage.Emblem;
        Assert.True(emblem.UserNameShown);
        Assert.Equal(string.Empty, emblem.UserName);

        // The name registered in the tutorial arrives in the answer's player row.
        LocalUser.Instance.Update(new TUser { Gold = 12345, Name = "ユウ" });
        Assert.Equal("ユウ", emblem.UserName);
        Assert.True(emblem.UserNameShown);

        // Both directions are checked: a non-zero emblem id hides the name, and going back to 0
        // brings it out again.
        LocalUser.Instance.Update(new TUser { Gold = 12345, Name = "ユウ", EmblemId = 1 });
        Assert.False(emblem.UserNameShown);
        LocalUser.Instance.Update(new TUser { Gold = 12345, Name = "ユウ", EmblemId = 0 });
        Assert.True(emblem.UserNameShown);
    }

    /// <summary>
    /// The limit itself is already red, and one gold below it is not.
    /// </summary>
    [Theory]
    [InlineData(999_999_998, false)]
    [InlineData(999_999_999, true)]
    public void Gold_at_the_possession_limit_shows_in_red(int gold, bool red)
    {
        Header.Gold.SetGold(gold);
        Assert.Equal(red, Header.Gold.Label.Color == Constants.MAX_GOLD_TEXT_COLOR);
        Assert.Equal(StringExtensions.FormatGold(gold), Header.Gold.Label.Value);
    }

    /// <summary>
    /// 999 is still written out and 1000 becomes "999+". At 0 the badge is hidden, so its text is
    /// not checked, which the null stands for.
    /// </summary>
    [Theory]
    [InlineData(1000, true, "999+")]
    [InlineData(999, true, "999")]
    [InlineData(1, true, "1")]
    [InlineData(0, false, null)]
    public void The_present_badge_counts_up_to_999(int count, bool shown, string? text)
    {
        var present = Header.GroupForTopPage.Present;
        present.SetBadge(count);
        Assert.Equal(shown, present.IsBadgeShown);
        if (text is not null) Assert.Equal(text, present.BadgeText);
    }

    [Fact]
    public void The_event_points_show_only_once_an_event_is_set()
    {
        _bed.Start();
        // The points are in the player cache already, yet the header stays blank because it has
        // not been told which event to show.
        LocalUser.Instance.UserEventList!.Update([new TUserEvent { EventId = 5, Point = 70 }]);
        Assert.Null(Header.EventPoint.EventId);
        Assert.Equal("", Header.EventPoint.Text);

        Header.SetEventPointEventId(5);
        Assert.Equal(5, Header.EventPoint.EventId);
        Assert.Equal("70", Header.EventPoint.Text);
        // A second update shows that the header keeps following the event and did not just copy
        // the points when the id was set.
        LocalUser.Instance.UserEventList!.Update([new TUserEvent { EventId = 5, Point = 90 }]);
        Assert.Equal("90", Header.EventPoint.Text);
    }

    [Fact]
    public void The_experience_shows_max_with_a_full_gauge_at_the_top_level()
    {
        Header.Show(Flag.ForTopPage);
        var lv = Header.GroupForTopPage.UserLv;
        lv.SetExp(30, 120, isMaxLv: false);
        Assert.Equal("30/120", lv.Exp);
        var gauge = lv.gaugeExp!;
        // The gauge's mask is measured after a frame has run; 30 of 120 should fill a quarter of
        // its width.
        _bed.Host.RunFrame();
        Assert.Equal(0.25f * gauge.maxGaugeSize, gauge.MaskRT.SizeDelta.X, 3);
        // With 0 of 0 there is no usable ratio, so the flag alone has to give the full gauge and
        // the "max" word.
        lv.SetExp(0, 0, isMaxLv: true);
        Assert.Equal(WordManager.GetWord("max"), lv.Exp);
        _bed.Host.RunFrame();
        Assert.Equal(gauge.maxGaugeSize, gauge.MaskRT.SizeDelta.X, 3);
        Assert.Equal(300 - 16, gauge.maxGaugeSize); // the element's width inside its margins
    }

    [Fact]
    public void Every_object_of_the_header_canvas_carries_one_graphic_at_most_so_the_player_face_is_drawn()
    {
        _bed.Start();
        Header.Show(Flag.ForTopPage);
        _bed.Host.RunFrames(1);
        // the engine draws the first graphic of an object and no other
        var root = Header.GroupForTopPage.Transform;
        while (root.Parent is not null) root = root.Parent;
        // Inactive objects are included so that hidden elements are checked as well. Collecting
        // the names makes a failure list the objects that carry more than one graphic.
        var shared = root.GetComponentsInChildren<Zarne.Engine.UI.Graphic>(includeInactive: true)
            .GroupBy(g => g.GameObject).Where(g => g.Count() > 1).Select(g => g.Key.Name);
        Assert.Empty(shared);
        // The graphic found on the icon's object must be the RawImage holding the face, or
        // something else would be drawn in its place.
        Assert.Same(Header.GroupForTopPage.UserIcon.textureIcon.RawImage,
            Header.GroupForTopPage.UserIcon.textureIcon.GetComponent<Zarne.Engine.UI.Graphic>());
    }

    [Fact]
    public void The_player_icon_clears_the_back_stack_and_opens_the_profile_with_the_full_screen_transition()
    {
        _bed.Start();
        _bed.Go(PageType.Gacha);
        Header.Show(Flag.ForTopPage);
        // One entry is on the stack before the tap. Afterwards only Gacha, the page just left, may
        // be there; without the clearing it would be added to the older entry.
        Assert.Equal(1, BackManager.Count);

        _bed.Host.Click(Header.GroupForTopPage.UserIcon.btn);
        // The overlay is checked while the jump is still under way, since waiting for idle first
        // would miss it.
        _bed.Host.RunFrames(3);
        Assert.True(PageTransitionOverlay.IsShown);
        _bed.RunUntilIdle("the profile");
        Assert.Equal(PageType.MyProfile, _bed.Current);
        Assert.Equal([PageType.Gacha], BackManager.Entries.Select(e => e.PageType));
    }

    [Fact]
    public void A_header_button_whose_jump_throws_is_logged_and_opens_its_page_on_the_next_tap()
    {
        _bed.Start();
        Header.Show(Flag.ForTopPage);
        // The page's entry hook throws, so the jump fails after the tap has been accepted.
        _profile.Entry = () => throw new InvalidOperationException("a profile the content cannot show");

        _bed.Host.Click(Header.GroupForTopPage.UserIcon.btn);
        _bed.RunUntilIdle("the failed jump");
        // The log line must hold both the handler's name and the exception's message, so that a
        // failed tap can be traced to its button.
        Assert.Contains(_bed.LogLines, l => l.Contains("CommonHeaderPresenter.OnClickIcon", StringComparison.Ordinal)
            && l.Contains("a profile the content cannot show", StringComparison.Ordinal));
        Assert.Equal(PageType.Top, _bed.Current);

        // The second tap shows that the failed jump left neither the button nor the navigation
        // blocked.
        _profile.Entry = null;
        _bed.Host.Click(Header.GroupForTopPage.UserIcon.btn);
        _bed.RunUntilIdle("the profile");
        Assert.Equal(PageType.MyProfile, _bed.Current);
    }

    [Fact]
    public void The_plus_buttons_open_the_stamina_recovery_and_the_crystal_purchase()
    {
        _bed.Start();
        var opened = new List<string>();
        // The handlers only note which destination was asked for. NeedStamina adds no text here,
        // which is why the expected entries end in a space.
        _bed.Navigation.Connect(Zarne.Navigation.Destinations.StaminaRecovery, r => opened.Add("stamina " + r.NeedStamina));
        _bed.Navigation.Connect(Zarne.Navigation.Destinations.CrystalPurchase, _ => opened.Add("crystal"));
        Header.Show((Flag)62);

        _bed.Host.Click(Header.Stamina.btnPlus);
        _bed.Host.Click(Header.Crystal.btnPlus);
        // The top-page group has a stamina element of its own with a separate plus button, so it
        // is shown and tapped as well.
        Header.Show(Flag.ForTopPage);
        _bed.Host.Click(Header.GroupForTopPage.Stamina.btnPlus);

        Assert.Equal(["stamina ", "crystal", "stamina "], opened);
        Assert.Empty(_bed.Notices);
    }

    [Fact]
    public void The_back_button_runs_the_back_stack()
    {
        _bed.Start();
        // Moving to another page first gives the back stack an entry to return to.
        _bed.Go(PageType.Gacha);
        _bed.Host.Click(Header.Back.btn);
        _bed.RunUntilIdle("back to the top");
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Theory]
    [InlineData("短い", false)]
    [InlineData("とても長いページのタイトルがここに入りますとても長いページのタイトル", true)]
    public void A_long_title_widens_its_frame_one_frame_later(string text, bool wider)
    {
        var title = Header.Title;
        title.SetTitle(text);
        // Right after SetTitle the frame is at its minimum for both texts; a long one widens it
        // only once frames have run.
        Assert.Equal(title.frameMinSize, title.rectFrame.SizeDelta.X);
        _bed.Host.RunFrames(2);
        Assert.Equal(wider, title.rectFrame.SizeDelta.X > title.frameMinSize);
        Assert.Equal(text, title.Title);
    }

    [Fact]
    public void The_header_slides_away_and_back_and_takes_no_taps_while_away()
    {
        Header.StartHideAnimation();
        // Twenty frames are enough for the slide to finish, so the values below are its end state.
        _bed.Host.RunFrames(20);
        var group = Header.GameObject.GetComponent<Zarne.Engine.UI.CanvasGroup>()!;
        Assert.False(Header.IsOpen);
        Assert.Equal(0f, group.Alpha);
        // Zero opacity does not prove that taps pass through, so the raycast flag is checked
        // separately, and again after the return.
        Assert.False(group.BlocksRaycasts);

        Header.StartShowAnimation();
        _bed.Host.RunFrames(20);
        Assert.True(Header.IsOpen);
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
    }
}
