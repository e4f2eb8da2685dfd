/*
 * Drives the home top page through a TopPageBed whose scripted server answers the page's index
 * request. A test usually sets _top.Answer or a hook first, then opens the page with Bed.Start or
 * Bed.Manager.OnRequestLoaded, runs frames and checks what reached LocalUser, the header, the side
 * menu and the login bonus pages. Much of the state checked here is static (LocalUser,
 * LocalTipsReadFlag, BackManager, the menu and header presenters, MasterTables), so the answer and
 * the flags must be in place before the page is opened.
 */
using Zarne.Home;
using Zarne.Home.LoginBonus;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Net;
using Zoq.Common;
using Zoq.Mypage;
using TUserLoginBonus = Zoq.Mypage.ResponseIndex.Types.TUserLoginBonus;

namespace Zarne.Tests.Home.Top;

public sealed class TopPageTests : IDisposable
{
    private readonly TopPageBed _top = new();
    /// <summary>
    /// Read after _top is built, because field initializers run in the order they are written, and
    /// before the constructor body installs its own tables.
    /// </summary>
    private readonly MasterTables _tablesBefore = MasterTables.Current;

    public TopPageTests()
    {
        var tables = MasterTables.CreateEmpty();
        // The two rows are what Bonus(1) and Bonus(2) refer to. Their differing login_bonus_type
        // lets the tests tell the pages apart: type 1 shows the normal title, type 2 the beginner
        // title.
        Zarne.Tests.Player.PlayerFixture.Install(tables, Zarne.Master.LoginBonus.Table,
            new Zarne.Master.LoginBonus { login_bonus_id = 1, login_bonus_type = 1, max_day = 7 },
            new Zarne.Master.LoginBonus { login_bonus_id = 2, login_bonus_type = 2, max_day = 5 });
        MasterTables.Install(tables);
    }

    public void Dispose()
    {
        // The bed goes first, so the saved tables are the last ones installed, whatever the bed
        // does to them as it closes.
        _top.Dispose();
        MasterTables.Install(_tablesBefore);
    }

    private HomeTestBed Bed => _top.Bed;

    private static TUserLoginBonus Bonus(int id) => new() { LoginBonusId = id, SheetId = 1, Day = 0 };

    [Fact]
    public void A_visit_sends_the_device_tip_marks_and_spreads_the_answer_over_badges_cache_and_header()
    {
        // Tips marked as read on the device travel with the next index request and are dropped
        // once it has been answered: 4 and 9 appear in TipsIdList and the flag list ends empty.
        LocalTipsReadFlag.SetFlag(4);
        LocalTipsReadFlag.SetFlag(9);
        _top.Answer = new ResponseIndex
        {
            ExistsNewClearAchievement = 1, ShopNewItemFlag = 0, ExistsFriendInvited = 1, PresentCount = 3,
            NoReadInformationCount = 2, TUserCrystal = new TUserCrystal { Amount = 77, AmountFree = 70, AmountPayment = 7 },
            MAppBannerList = { new ResponseIndex.Types.MAppBanner { BannerImg = "banner/home_001", Order = 1 } },
            GamecenterIdList = { },
        };
        Bed.Start();

        Assert.Equal([4, 9], Assert.Single(_top.Requests).TipsIdList);
        Assert.Empty(LocalTipsReadFlag.GetFlags());
        var menu = AccordionMenuPresenter.Instance!;
        // The integer flags become badges: ExistsNewClearAchievement 1 lights the achievement
        // mark, ShopNewItemFlag 0 leaves the shop mark off, and ExistsFriendInvited 1 shows up on
        // the option entry.
        Assert.True(menu.AchievementExclamation.Value);
        Assert.False(menu.ItemShopExclamation.Value);
        Assert.True(menu.OptionExclamation.Value);
        Assert.Equal(3, LocalUser.Instance.PresentCount.Value);
        Assert.Equal(2, LocalUser.Instance.NewInfoCount.Value);
        Assert.Equal(77, LocalUser.Instance.CrystalTotal.Value);
        Assert.Equal("banner/home_001", Assert.Single(CommonHeaderPresenter.Instance!.GroupForTopPage.Banners.BannerDataList.Value).BannerImg);
    }

    [Fact]
    public void A_banner_whose_date_does_not_read_is_left_out_with_a_log_and_the_page_still_opens()
    {
        // The first banner has a start in month 13, the second an end that is no date at all, and
        // the third carries no dates. Just the third survives, which also shows that absent dates
        // are accepted, and the log gets one line for each banner dropped.
        _top.Answer = new ResponseIndex
        {
            PresentCount = 1,
            MAppBannerList =
            {
                new ResponseIndex.Types.MAppBanner { BannerImg = "banner/home_001", Order = 2, StartAt = "2024-13-45 99:00:00" },
                new ResponseIndex.Types.MAppBanner { BannerImg = "banner/home_002", Order = 1, EndAt = "いつか" },
                new ResponseIndex.Types.MAppBanner { BannerImg = "banner/home_003", Order = 0 },
            },
        };
        Bed.Start();

        Assert.Equal(PageType.Top, Bed.Current);
        Assert.Equal(1, LocalUser.Instance.PresentCount.Value);
        Assert.Equal("banner/home_003", Assert.Single(CommonHeaderPresenter.Instance!.GroupForTopPage.Banners.BannerDataList.Value).BannerImg);
        Assert.Equal(2, Bed.LogLines.Count(l => l.Contains("日付のパースに失敗", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_index_call_travels_under_the_page_out_animation_and_is_sent_once()
    {
        // Unlike the tests that use Bed.Start, this one steps the frames itself, so it can look at
        // the moment when the request is out but no page is current yet.
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        // five frames are well inside the overlay's page-out time
        Bed.Host.RunFrames(5);

        Assert.Single(_top.Requests);
        Assert.Null(Bed.Current);

        Bed.RunUntilIdle("the top page");
        Assert.Equal(PageType.Top, Bed.Current);
        // Counted again after the page has opened, so a second request sent on opening would be
        // caught.
        Assert.Single(_top.Requests);
    }

    [Fact]
    public void The_answer_is_spread_while_the_page_out_still_covers_the_screen_and_the_page_opens_after_it()
    {
        _top.Answer = new ResponseIndex { PresentCount = 3, ExistsNewClearAchievement = 1 };
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        // Stops as soon as the present count arrives, which is before the page-out ends; the
        // checks below would prove nothing about the overlap if the bed had run until idle.
        Bed.Host.RunUntil(() => LocalUser.Instance.PresentCount.Value == 3, 10, "the answer spread");

        Assert.True(AccordionMenuPresenter.Instance!.AchievementExclamation.Value);
        Assert.Null(Bed.Current);
        Assert.True(Loading.IsShown);

        Bed.RunUntilIdle("the top page");
        Assert.Equal(PageType.Top, Bed.Current);
        Assert.True(_top.Top.IsShown);
    }

    [Theory]
    [MemberData(nameof(Zarne.Tests.Net.Refusals.Each), MemberType = typeof(Zarne.Tests.Net.Refusals))]
    public void A_refused_answer_applies_nothing_and_is_shown_once_the_page_out_has_ended(Zarne.Net.ResStatusCode status)
    {
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        LocalTipsReadFlag.SetFlag(4);
        _top.Status = (int)status;
        // The refused response still carries a present count and a bonus, so the zero count and
        // missing bonus page below show that the status is heeded before the body is used.
        _top.Answer = new ResponseIndex { PresentCount = 3, TUserLoginBonusList = { Bonus(1) } };
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        Bed.Host.RunFrames(10);

        Assert.Single(_top.Requests);
        // After ten frames the request has gone out, yet no dialog is up: the refusal is held back
        // while the page-out runs.
        Assert.Empty(dialogs.Stack);
        Assert.Null(Bed.Current);

        Bed.Host.RunUntil(() => dialogs.Stack.Count > 0, 120, "the refusal");
        Assert.Equal(RefusalNotice.MessageOf(status), Assert.Single(dialogs.Stack).Message);
        Assert.Equal(0, LocalUser.Instance.PresentCount.Value);
        // Tip 4 stays marked because its request was refused, so it is still there to be sent on a
        // later visit.
        Assert.Equal([4], LocalTipsReadFlag.GetFlags());
        Assert.Null(_top.Top.CurrentLoginBonusPage);
    }

    [Fact]
    public void An_answer_that_comes_after_the_page_was_asked_for_again_fills_nothing_of_the_new_opening()
    {
        // Held answers let the test choose when each call completes, and so finish the first one
        // after the page has been requested again.
        _top.HoldAnswers = true;
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        Bed.Host.RunUntil(() => _top.Held.Count == 1, 10, "the first call");
        Bed.Router.ChangePage(PageRequest.Of(PageType.Top));
        Bed.Host.RunFrames(2);

        // The bonus in this late answer is the telling part: had it been applied, a bonus page
        // would stand in front of the new opening. The second answer has no bonus and a present
        // count of 2.
        _top.Held[0].Finish(FakeServer.Answer(new ResponseIndex { PresentCount = 1, TUserLoginBonusList = { Bonus(1) } }));
        Bed.Host.RunUntil(() => _top.Held.Count == 2, 60, "the second call");
        _top.Held[1].Finish(FakeServer.Answer(new ResponseIndex { PresentCount = 2 }));
        Bed.RunUntilIdle("the top page");

        Assert.Equal(PageType.Top, Bed.Current);
        Assert.True(_top.Top.IsShown);
        Assert.Null(_top.Top.CurrentLoginBonusPage);
        Assert.Equal(2, LocalUser.Instance.PresentCount.Value);
    }

    [Fact]
    public void A_tip_shown_while_the_index_call_is_on_its_way_waits_for_the_next_visit()
    {
        LocalTipsReadFlag.SetFlag(4);
        // The flag for 7 is set after the request's tip list was taken, as that list holds just 4.
        // Clearing must therefore remove the ids that were sent and not empty the whole list, or
        // tip 7 would be lost.
        _top.OnRequest = () => LocalTipsReadFlag.SetFlag(7);

        Bed.Start();

        Assert.Equal([4], Assert.Single(_top.Requests).TipsIdList);
        Assert.Equal([7], LocalTipsReadFlag.GetFlags());
    }

    [Fact]
    public void Without_bonuses_the_page_shows_at_once_with_an_empty_back_stack_and_the_menu_open()
    {
        // Puts an entry on the back stack first, so that the count of 0 below shows the visit
        // emptied it.
        BackManager.Register(PageRequest.Of(PageType.UnitList));
        Bed.Start();

        Assert.True(_top.Top.IsShown);
        Assert.Null(_top.Top.CurrentLoginBonusPage);
        Assert.Equal(0, BackManager.Count);
        Assert.True(AccordionMenuPresenter.Instance!.IsOpen.Value);
        Assert.True(_top.Top.View!.GameObject.ActiveSelf);
        Assert.True(_top.Top.View.IsDotsShown);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.ForTopPage, CommonHeaderPresenter.Instance!.CurrentElement);
    }

    [Fact]
    public void Closing_the_menu_centres_the_units_and_hides_dots_and_header_opening_it_reverses_that()
    {
        Bed.Start();
        var menu = AccordionMenuPresenter.Instance!;
        var area = _top.Top.View!.UnitArea;
        // With the menu open the unit area sits 217 units to the left; closing the menu moves it
        // to 0. The positions are compared to one decimal place, and thirty frames are run for
        // each move.
        Assert.Equal(-217f, area.MoveObject.AnchoredPosition.X, 1);

        menu.Close();
        Bed.Host.RunFrames(30);
        Assert.Equal(0f, area.MoveObject.AnchoredPosition.X, 1);
        Assert.False(_top.Top.View.IsDotsShown);
        Assert.False(CommonHeaderPresenter.Instance!.IsOpen);

        menu.Open();
        Bed.Host.RunFrames(30);
        Assert.Equal(-217f, area.MoveObject.AnchoredPosition.X, 1);
        Assert.True(_top.Top.View.IsDotsShown);
        Assert.True(CommonHeaderPresenter.Instance.IsOpen);
    }

    [Fact]
    public void The_bonus_pages_play_one_after_another_in_answer_order_before_the_page_shows()
    {
        // The order of this list is the order of play: Bonus(1) must come up with the normal title
        // and Bonus(2) with the beginner title.
        _top.Answer = new ResponseIndex { TUserLoginBonusList = { Bonus(1), Bonus(2) } };
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        var page = WaitForBonusView("the first bonus page");

        Assert.True(page.IsNormalTitleShown);
        Assert.False(_top.Top.IsShown);
        // The header and the side menu give way to the overlay.
        Assert.Equal(CommonHeaderPresenter.ElementFlag.None, CommonHeaderPresenter.Instance!.CurrentElement);

        // The click has to wait until the screen button is active and the transition overlay has
        // gone, as the page is closed by that button once its walk has ended.
        Bed.Host.RunUntil(() => page.ScreenButton.GameObject.ActiveInHierarchy && !PageTransitionOverlay.IsShown, 900, "the end of the walk");
        Bed.Host.Click(page.ScreenButton);
        Bed.Host.RunFrames(3);
        Assert.True(page.IsDestroyed);
        var second = WaitForBonusView("the second bonus page");
        Assert.True(second.IsBeginnerTitleShown);

        Bed.Host.RunUntil(() => second.ScreenButton.GameObject.ActiveInHierarchy && !PageTransitionOverlay.IsShown, 900, "the end of the second walk");
        Bed.Host.Click(second.ScreenButton);
        Bed.Host.RunUntil(() => _top.Top.IsShown, 120, "the top page");
        Assert.Null(_top.Top.CurrentLoginBonusPage);
        Assert.True(AccordionMenuPresenter.Instance!.IsOpen.Value);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.ForTopPage, CommonHeaderPresenter.Instance.CurrentElement);
    }

    [Fact]
    public void Leaving_before_the_bonuses_end_drops_the_rest_and_the_next_visit_plays_only_its_own_answer()
    {
        _top.Answer = new ResponseIndex { TUserLoginBonusList = { Bonus(1) } };
        Bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        var bonus = WaitForBonusView("the bonus page");

        // Leaves in the middle of the bonus page. The bonus view has to be destroyed and the top
        // view stay inactive, otherwise either could show over the unit list.
        Bed.Go(PageType.UnitList);
        Assert.True(bonus.IsDestroyed);
        Assert.False(_top.Top.IsShown);
        Assert.False(_top.Top.View!.GameObject.ActiveSelf);

        _top.Answer = new ResponseIndex();
        Bed.Go(PageType.Top);
        Assert.Null(_top.Top.CurrentLoginBonusPage);
        Assert.True(_top.Top.IsShown);
        // Two visits make two requests, so the second one played its own empty answer and not what
        // was left of the first.
        Assert.Equal(2, _top.Requests.Count);
    }

    private LoginBonusView WaitForBonusView(string what)
    {
        // The condition itself assigns view, so when it holds the variable has the view that was
        // just tested. The null-conditional chain covers the frames before a bonus page exists,
        // and the ActiveSelf test skips a view that is built but not yet shown.
        LoginBonusView? view = null;
        Bed.Host.RunUntil(() => (view = _top.Top.CurrentLoginBonusPage?.Current?.View as LoginBonusView) is { GameObject.ActiveSelf: true }, 600, what);
        return view!;
    }
}
