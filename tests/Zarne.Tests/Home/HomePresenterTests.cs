/*
 * Exercises the home router's page switches from first page to scene end. Four fake pages write
 * their lifecycle steps to one call log, and tests steer them through hooks for entry,
 * preparation, closing and opening. A switch runs entry check, preparation, back stack
 * registration, close of the old page, then pre-open and open of the new one; the tests break it
 * at each stage or overtake it with a newer request. Most call Start first to have the top page
 * open, while those about the first page load the request themselves.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Home;

namespace Zarne.Tests.Home;

public sealed class HomePresenterTests : IDisposable
{
    private readonly FakePage _top = new(PageType.Top, bg: BGType.User);
    private readonly FakePage _units = new(PageType.UnitList);
    private readonly FakePage _gacha = new(PageType.Gacha, BGMType.Gacha);
    private readonly FakePage _option = new(PageType.Option);
    private readonly HomeTestBed _bed;

    public HomePresenterTests()
    {
        // The bed is built but not started, so a test can still set hooks or subscribe before the
        // first page loads.
        _bed = new HomeTestBed([_top, _units, _gacha, _option]);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// This is the bed's own list, so clearing it drops the steps logged so far, including those of
    /// the start.
    /// </summary>
    private List<string> Calls => _bed.Calls;

    [Fact]
    public void The_first_page_is_paged_out_at_once_reported_initialized_before_it_opens_and_registers_nothing()
    {
        _bed.Manager.OnSceneInitialized.Subscribe(_ => Calls.Add("initialized"));
        _bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        // Checked before any frame has run: the cover is fully opaque and input is blocked as soon
        // as the request is handed over.
        Assert.Equal(1f, PageTransitionOverlay.Instance.CoverAlpha);
        Assert.True(TouchGuard.IsShown);
        Assert.True(Loading.IsShown);
        _bed.RunUntilIdle("the top page");

        // The scene reports itself initialized once the page is prepared but before it opens, and
        // there is no "register" step because no page was left.
        Assert.Equal(["entry:Top", "prepare:Top", "initialized", "preopen:Top", "open:Top"], Calls);
        Assert.Equal(PageType.Top, _bed.Current);
        Assert.Equal(0, BackManager.Count);
        Assert.True(TouchEffectManager.IsEnabled);
    }

    [Fact]
    public void A_jump_closes_the_old_page_after_the_new_one_is_prepared_and_registers_it_on_the_back_stack()
    {
        _bed.Start();
        Calls.Clear();
        var data = new Zarne.Home.Gacha.GachaListRequest(7);
        _bed.Go(data);

        // The old page stays open until the new one is prepared, so a failed preparation can still
        // fall back to it.
        Assert.Equal(["entry:Gacha", "prepare:Gacha", "register:Top", "close:Top>Gacha", "preopen:Gacha", "open:Gacha"], Calls);
        Assert.Same(data, _gacha.OpenedRequests.Single());
        // The entry holds the page being left with its own request, not the destination's, since
        // that is what going back must reopen.
        Assert.Equal(new BackManager.StackData(PageType.Top, null, PageRequest.Of(PageType.Top), BackManager.StackType.Page),
            Assert.Single(BackManager.Entries));
    }

    [Fact]
    public void Asking_for_the_open_page_again_only_reports_it_open_unless_the_switch_is_forced()
    {
        _bed.Start();
        _bed.Go(PageType.UnitList);
        Calls.Clear();
        _bed.Opened.Clear();

        // The type alone decides that the page is already open: the marker differs, yet the
        // request is not passed on and no step runs.
        _bed.Router.ChangePage(new MarkedPageRequest(PageType.UnitList, 1));
        Assert.Equal([PageType.UnitList], _bed.Opened);
        Assert.Empty(Calls);
        Assert.False(TouchGuard.IsShown);

        var data = new MarkedPageRequest(PageType.UnitList, 2);
        _bed.Router.ChangePage(data, forceTransition: true);
        _bed.RunUntilIdle("the forced switch");
        // A forced switch treats the page as both old and new: it registers and closes itself,
        // then opens with the new request.
        Assert.Equal(["entry:UnitList", "prepare:UnitList", "register:UnitList", "close:UnitList>UnitList", "preopen:UnitList", "open:UnitList"], Calls);
        Assert.Same(data, _units.OpenedRequests.Last());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_type_without_a_page_shows_the_not_implemented_popup_and_the_open_page_stays(bool byAccordionMenu)
    {
        _bed.Start();
        _bed.Go(PageType.UnitList);
        // The stack now holds two entries, the top page from the jump and this one added by hand.
        // A plain request leaves both, while one from the side menu empties the stack even though
        // no page can open.
        BackManager.Register(PageRequest.Of(PageType.Gacha));
        Calls.Clear();

        _bed.Router.ChangePage(PageRequest.Of(PageType.TeamOrganaizationSelectItem), byAccordionMenu: byAccordionMenu);
        var popup = Assert.IsAssignableFrom<CommonPopup>(_bed.Popups.Top());
        Assert.Equal(HomePresenter.NotImplementedMessage, popup.txtMessage!.Value);
        Assert.Equal("OK", popup.txtPositive!.Value);
        Assert.Equal(byAccordionMenu ? 0 : 2, BackManager.Count);
        Assert.Empty(Calls);
        Assert.False(TouchGuard.IsShown);

        // The popup must report itself open before its button is clicked.
        _bed.Host.RunUntil(() => popup.IsOpen, 60, "the popup open");
        _bed.Host.Click(popup.BtnPositive);
        Assert.Equal(0, _bed.Popups.StackCount.Value);
        Assert.Equal(PageType.UnitList, _bed.Current);
    }

    [Fact]
    public void A_page_that_refuses_entry_leaves_no_guard_or_loading_and_the_open_page_stays()
    {
        _bed.Start();
        // Entry is refused before preparation, so the log ends after its first step.
        _units.Entry = () => Observable.Return(false);
        Calls.Clear();
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList));
        _bed.Host.RunFrames(5);

        Assert.Equal(["entry:UnitList"], Calls);
        Assert.False(TouchGuard.IsShown);
        Assert.False(Loading.IsShown);
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void A_newer_request_cancels_a_switch_still_preparing_and_only_the_newer_page_opens()
    {
        _bed.Start();
        // This subject never emits by itself, which holds the switch in its preparation stage. Its
        // HasObservers then shows whether the router is still waiting for it.
        var never = new Subject<Unit>();
        _units.Preparation = _ => never;
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList));
        _bed.Host.RunFrames(90);
        Assert.True(never.HasObservers);

        _bed.Go(PageType.Gacha);
        Assert.False(never.HasObservers);
        // A late answer to the cancelled switch must have no effect.
        never.OnNext(Unit.Default);
        _bed.Host.RunFrames(5);
        Assert.DoesNotContain("open:UnitList", Calls);
        Assert.Equal(PageType.Gacha, _bed.Current);
        // The overtaken page was never registered, so the top page is the only way back.
        Assert.Equal([PageType.Top], BackManager.Entries.Select(e => e.PageType));
    }

    [Fact]
    public void A_full_screen_switch_cancelled_by_a_light_one_does_not_leave_its_cover_up()
    {
        _bed.Start();
        // Starting from the lottery page makes the later jump to the options a light one. The side
        // menu request in between raises the full-screen cover, which the light transition would
        // not take down as part of its own work.
        _bed.Go(PageType.Gacha);
        _units.Preparation = _ => new Subject<Unit>();
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList), byAccordionMenu: true);
        _bed.Host.RunFrames(30);
        Assert.True(PageTransitionOverlay.IsShown);

        _bed.Go(PageType.Option);
        Assert.False(PageTransitionOverlay.IsShown);
        Assert.Equal(PageType.Option, _bed.Current);
    }

    /// <summary>
    /// Two ways to be refused: the lottery page answers its entry check with false, and the other
    /// type has no page at all.
    /// </summary>
    [Theory]
    [InlineData(PageType.Gacha)]
    [InlineData(PageType.TeamOrganaizationSelectItem)]
    public void A_switch_cancelled_by_a_refused_request_uncovers_the_screen_and_the_open_page_stays(PageType refused)
    {
        _bed.Start();
        _units.Preparation = _ => new Subject<Unit>();
        _gacha.Entry = () => Observable.Return(false);
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList));
        _bed.Host.RunFrames(30);
        Assert.True(TouchGuard.IsShown);

        _bed.Router.ChangePage(PageRequest.Of(refused));
        _bed.Host.RunFrames(90);
        Assert.False(TouchGuard.IsShown);
        Assert.False(Loading.IsShown);
        // A range of 0 on each fade element means the light transition covers nothing any more.
        Assert.All(PageTransitionLight.Instance!.FadeUIList, f => Assert.Equal(0f, f.Range));
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void A_later_answer_of_an_entry_check_is_dropped_when_another_page_was_asked_for()
    {
        _bed.Start();
        // The entry check stays unanswered until the other page is already open; its true must
        // then not resume the old switch.
        var answer = new Subject<bool>();
        _units.Entry = () => answer;
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList));
        _bed.Go(PageType.Gacha);

        answer.OnNext(true);
        _bed.Host.RunFrames(120);
        Assert.DoesNotContain("prepare:UnitList", Calls);
        Assert.Equal(PageType.Gacha, _bed.Current);
    }

    [Fact]
    public void Errors_of_close_and_open_are_logged_and_the_switch_still_completes()
    {
        _bed.Start();
        // Both ends of one switch fail, yet the close is still reported, the new page becomes
        // current and both messages reach the log.
        _top.CloseError = new InvalidOperationException("close broke");
        _units.OpenError = new InvalidOperationException("open broke");
        var closed = new List<PageType>();
        _bed.Router.OnPageClose.Subscribe(closed.Add);

        _bed.Go(PageType.UnitList);
        Assert.Equal(PageType.UnitList, _bed.Current);
        Assert.Equal([PageType.Top], closed);
        Assert.Equal(PageType.UnitList, _bed.Opened.Last());
        Assert.Contains(_bed.LogLines, l => l.Contains("close broke", StringComparison.Ordinal));
        Assert.Contains(_bed.LogLines, l => l.Contains("open broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_page_whose_opening_meets_a_value_without_a_case_ends_in_the_error_dialog_back_to_the_title()
    {
        _bed.Start();
        var dialogs = new Zarne.TestSupport.FakeErrorDialogs();
        ErrorHandler.Presenter = dialogs;
        var toTitle = 0;
        ErrorHandler.ReturnToTitle = () => toTitle++;
        // The hook stays set, so each visit to the unit page fails. The two visits below happen
        // with the dialog unanswered and must still give one dialog, not two.
        _units.OpenError = new UnknownContentValueException("AchievementCondition", "description", "<%x%>");

        _bed.Go(PageType.UnitList);
        _bed.Go(PageType.Top);
        _bed.Go(PageType.UnitList);

        var dialog = Assert.Single(dialogs.Stack);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), dialog.Message);
        Assert.Equal([WordManager.GetWord("btn_to_title")], dialog.Buttons);
        dialogs.Press(0);
        Assert.Equal(1, toTitle);

        // Answered, the next such page shows it again; another kind of failure stays the log's.
        _bed.Go(PageType.Top);
        _bed.Go(PageType.UnitList);
        Assert.Single(dialogs.Stack);
        dialogs.Press(0);
        _units.OpenError = new InvalidOperationException("open broke");
        _bed.Go(PageType.Top);
        _bed.Go(PageType.UnitList);
        Assert.Empty(dialogs.Stack);
    }

    [Fact]
    public void A_preparation_that_fails_uncovers_the_screen_and_keeps_the_open_page()
    {
        _bed.Start();
        // The error arrives through the observable, before the old page is closed, so the top page
        // needs no reopening.
        _units.Preparation = _ => Observable.Throw<Unit>(new InvalidOperationException("no data"));
        _bed.Router.ChangePage(PageRequest.Of(PageType.UnitList));
        _bed.RunUntilIdle("the failed switch");

        Assert.False(TouchGuard.IsShown);
        Assert.False(Loading.IsShown);
        Assert.False(PageTransitionOverlay.IsShown);
        Assert.Equal(PageType.Top, _bed.Current);
        Assert.DoesNotContain("close:Top>UnitList", Calls);
    }

    [Fact]
    public void A_failing_first_page_reports_the_scene_failed_to_the_start_up_chain()
    {
        _top.Preparation = _ => Observable.Throw<Unit>(new InvalidOperationException("top broke"));
        Exception? error = null;
        // The failure comes as the stream's error, and no page becomes current.
        _bed.Manager.OnSceneInitialized.Subscribe(_ => { }, e => error = e);
        _bed.Manager.OnRequestLoaded(new HomeSceneRequest());
        _bed.RunUntilIdle("the failed first page");

        Assert.Equal("top broke", error?.Message);
        Assert.Null(_bed.Current);
    }

    [Fact]
    public void A_first_page_that_cannot_be_chosen_fails_the_hand_over_itself()
    {
        // The exception leaves OnRequestLoaded directly, not through the initialized stream, and
        // comes before any page step or touch guard.
        var request = new HomeSceneRequest(new Zarne.Quest.BackToHomeModel(Zarne.Quest.BackToPage.QuestSelect, 424242));
        Assert.Throws<UnknownContentValueException>(() => _bed.Manager.OnRequestLoaded(request));
        Assert.Empty(Calls);
        Assert.False(TouchGuard.IsShown);
    }

    /// <summary>
    /// Columns are destination, whether the side menu asked, and whether the full-screen cover is
    /// expected. It is expected when either the menu asked or the destination is the top page, so
    /// only the first row uses the light transition.
    /// </summary>
    public static TheoryData<PageType, bool, bool> Transitions => new()
    {
        { PageType.UnitList, false, false },
        { PageType.UnitList, true, true },
        { PageType.Top, false, true },
        { PageType.Top, true, true },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Side_menu_jumps_and_jumps_to_the_top_use_the_full_screen_transition(PageType destination, bool byAccordionMenu, bool overlay)
    {
        _bed.Start();
        _bed.Go(PageType.Gacha);
        var light = PageTransitionLight.Instance!;
        _bed.Router.ChangePage(PageRequest.Of(destination), true, byAccordionMenu);
        // A few frames in, the switch is still running and its transition can be observed; once
        // idle, the cover would be gone.
        _bed.Host.RunFrames(3);

        Assert.Equal(overlay, PageTransitionOverlay.IsShown);
        // The light transition carries its page-in material exactly when the full-screen cover is
        // not used.
        Assert.Equal(!overlay, light.FadeUIList.Single().mat == light.matPageIn);
        Assert.Equal(byAccordionMenu, AccordionMenuPresenter.Instance!.View.CallTransition);
        _bed.RunUntilIdle("the switch");
        Assert.Equal(destination, _bed.Current);
    }

    [Fact]
    public void A_page_that_overrides_nothing_shows_the_back_button_only_and_clears_the_background()
    {
        _bed.Start();
        _bed.Go(PageType.Gacha);
        var header = CommonHeaderPresenter.Instance!;
        // Equality, not a flag test: no header element other than the back button may be on.
        Assert.Equal(CommonHeaderPresenter.ElementFlag.Back, header.CurrentElement);
        Assert.True(header.IsActiveBackButton());
        Assert.Equal(0f, BackgroundManager.Instance.Image.Color.A);
        Assert.Null(BackgroundManager.Instance.Texture);
    }

    [Fact]
    public void The_end_of_the_scene_ends_the_router_and_empties_the_back_stack()
    {
        _bed.Start();
        _bed.Go(PageType.Gacha);
        // Kept in a local because the static instance becomes null with the scene, and the ended
        // router is called once more below.
        var router = _bed.Router;
        Assert.Same(router, HomePresenter.Instance);
        Assert.Equal(1, BackManager.Count);

        _bed.Host.Context.Scenes.Register("Empty", _ => { });
        _bed.Host.Context.Scenes.LoadSceneAsync("Empty");
        _bed.Host.RunFrames(2);
        Assert.Null(HomePresenter.Instance);
        Assert.Equal(0, BackManager.Count);
        // A request to the ended router is ignored: it neither throws nor reaches the page's entry
        // check.
        router.ChangePage(PageRequest.Of(PageType.UnitList));
        Assert.DoesNotContain("entry:UnitList", Calls);
    }
}
