/*
 * Runs the option board and the pages reached around it, settings, notices, help, credits and
 * terms, in a headless home scene. The constructor creates the pages over one shared popup stack,
 * replaces their server calls with functions that answer from fields, and starts the bed. A test
 * sets the answer first, then opens a page, clicks real buttons and lets frames pass before it
 * looks at the view. The requests sent are collected in lists, so tests can check what was asked
 * as well as what is shown. UserSettings is a static instance that each test configures anew.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Wiring;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Home;
using Zarne.Home.Help;
using Zarne.Home.Info;
using Zarne.Home.Option;
using Zarne.Player.Settings;
using Zoq.Information;
using MemoryPreferences = Zarne.Tests.Net.MemoryPreferences;

namespace Zarne.Tests.Home;

/// <summary>The options board, the settings, the notices and the help as the home scene runs them, headless.</summary>
public sealed class OptionPagesTests : IDisposable
{
    private readonly MemoryPreferences _prefs = new();
    /// <summary>
    /// One popup stack serves all the pages and the bed, so a popup opened by any page can be found
    /// here with Top.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly OptionTopPage _option;
    private readonly SettingsPage _settings;
    private readonly HelpPage _help;
    private readonly InfoPage _info;
    /// <summary>
    /// Holds the time sent with each fetch of notices, in order; null stands for a fetch of
    /// everything.
    /// </summary>
    private readonly List<string?> _fetches = new();
    private readonly List<int> _reads = new();
    /// <summary>
    /// Read at the moment of a fetch, so a test changes the next answer by assigning this field
    /// before it opens the page.
    /// </summary>
    private ResponseIndex _answer = new();
    private Zoq.Help.ResponseList _helpAnswer = new();
    private readonly HomeTestBed _bed;

    public OptionPagesTests()
    {
        _option = new(HomeSceneServices.Over(_popups));
        // The settings come through a function because the instance is only configured further
        // down; reading it here would pick up the wrong one.
        _settings = new(HomeSceneServices.Over(_popups), () => UserSettings.Instance);
        _help = new(HomeSceneServices.Over(_popups));
        _info = new(HomeSceneServices.Over(_popups), new InfoPageModel()) { StoreType = Zarne.Environment.AppStoreType.Android };
        // Drops an instance left from elsewhere before the new one is configured over this test's
        // own preferences.
        UserSettings.ResetInstance();
        UserSettings.Configure(_prefs, new DesktopScreen());
        _info.FetchIndex = since =>
        {
            _fetches.Add(since?.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
            // Each fetch gets its own copy, so nothing a page does to its answer can change the
            // message the test holds.
            return Observable.Return(_answer.Clone());
        };
        _info.SendRead = id =>
        {
            _reads.Add(id);
            return Observable.Return(Unit.Default);
        };
        _help.FetchList = () => Observable.Return(_helpAnswer.Clone());
        // All pages must exist, with their server calls replaced, before the bed takes them and
        // starts. They share its router, and the popups passed are the same ones the pages use.
        _bed = new HomeTestBed([new FakePage(PageType.Top), _option, _settings, _help, _info], popups: _popups);
        Zarne.Player.TimeExMainThreadSingleton.Bind(_bed.Host.Context);
        _bed.Start();
    }

    public void Dispose()
    {
        // The bed goes first, since its pages read the static settings while they live.
        _bed.Dispose();
        UserSettings.ResetInstance();
    }

    /// <summary>
    /// Waits twenty frames so that the tap is handled and short transitions play. Where a page
    /// change follows, tests also wait with RunUntilIdle, and slower openings get extra frames.
    /// </summary>
    private void Click(Zarne.Engine.Core.Component node)
    {
        _bed.Host.Click(node);
        _bed.Host.RunFrames(20);
    }

    /// <summary>
    /// Uses the button of the common header, so it only works once a page with a header is shown.
    /// </summary>
    private void Back() => Click(CommonHeaderPresenter.Instance!.Back.btn);

    [Fact]
    public void EveryPageTheBoardOpensComesBackToItWithTheBackKey()
    {
        _bed.Go(PageType.Option, byAccordionMenu: true);
        Assert.Equal("オプション", CommonHeaderPresenter.Instance!.Title.Title);
        // The help page needs at least one item: an empty answer would end in the error dialog and
        // never reach the page.
        _helpAnswer = HelpAnswer();
        // Buttons are picked by a function, so each round takes them from the board's view as it
        // is at that time.
        foreach (var (button, page) in new (Func<OptionTopView, ButtonEx>, PageType)[]
                 { (v => v.btnSettings, PageType.Setting), (v => v.btnHelp, PageType.Help) })
        {
            Click(button(_option.View!));
            _bed.RunUntilIdle("the page of the board");
            Assert.Equal(page, _bed.Current);
            Back();
            _bed.RunUntilIdle("back to the board");
            Assert.Equal(PageType.Option, _bed.Current);
        }
    }

    [Fact]
    public void TheSliderStopsAtItsEndsAndEveryStepIsSavedAtOnce()
    {
        _bed.Go(PageType.Setting);
        var view = _settings.View!;
        Click(view.tabSound);
        Assert.True(view.goSound.ActiveSelf);
        Assert.False(view.goSystem.ActiveSelf);
        var bgm = view.SliderContents.Single(r => r.SettingItem!.SettingItemType == Zarne.Home.Option.Items.SettingItemType.BGMVolume);
        Assert.Equal(7, bgm.Slider.Value);

        // From 7, three clicks reach 10 and the last two have no effect because the button is
        // disabled by then.
        for (int i = 0; i < 5; i++) Click(bgm.BtnPlusSlider);
        Assert.Equal(10, bgm.Slider.Value);
        Assert.False(bgm.BtnPlusSlider.Interactable);
        // Read straight from the preferences while the page is still open: no leaving or
        // confirming is needed for a step to be saved.
        Assert.Equal(1f, _prefs.GetFloat("Zarne_UserSetting_VolumeBGM", -1));
        Assert.Equal(1f, UserSettings.Instance.VolumeBGM.Value);

        // Ten clicks go from 10 down to 0 and the eleventh must not go below. Plus becomes usable
        // again as soon as the slider leaves its upper end.
        for (int i = 0; i < 11; i++) Click(bgm.BtnMinusSlider);
        Assert.Equal(0, bgm.Slider.Value);
        Assert.False(bgm.BtnMinusSlider.Interactable);
        Assert.True(bgm.BtnPlusSlider.Interactable);
        Assert.Equal(0f, _prefs.GetFloat("Zarne_UserSetting_VolumeBGM", -1));
    }

    [Fact]
    public void ASwitchStoresTheChoiceMovesTheOnLookAndTheCurrentButtonCannotBeClicked()
    {
        _bed.Go(PageType.Setting);
        var view = _settings.View!;
        var sleep = view.SwitchContents.Single(r => r.SettingItem!.SettingItemType == Zarne.Home.Option.Items.SettingItemType.SleepTimer);
        // The row has more switches than the sleep setting has choices, so those left over are
        // hidden. The switch of the current choice is on and can't be clicked, which rules out
        // choosing it twice.
        Assert.Equal([true, false], sleep.Switches.Where(s => s.GameObject.ActiveSelf).Select(s => s.SwitchComponent.IsOn));
        Assert.False(sleep.Switches[0].Interactable);
        Assert.False(sleep.Switches[2].GameObject.ActiveSelf);

        Click(sleep.Switches[1]);

        Assert.Equal(SleepTimerChoice.SystemSetting, UserSettings.Instance.SleepTimer.Value);
        Assert.Equal(1, _prefs.GetInt("Zarne_UserSetting_SleepTimer", -1));
        Assert.Equal([false, true], sleep.Switches.Take(2).Select(s => s.SwitchComponent.IsOn));
        Assert.Equal([true, false], sleep.Switches.Take(2).Select(s => s.Interactable));
    }

    [Fact]
    public void ResetAsksFirstTheNoButtonChangesNothingAndYesResetsTheTabOnView()
    {
        // One value on the sound tab and one on the notification tab are moved off their defaults,
        // so the reset can be seen to touch only the tab on view.
        UserSettings.Instance.VolumeSE.Value = 0.2f;
        UserSettings.Instance.EnableZoqPush.Value = false;
        _bed.Go(PageType.Setting);
        var view = _settings.View!;
        Click(view.tabSound);

        Click(view.btnReset);
        var question = Assert.IsType<CommonPopup>(_popups.Top());
        Click(question.btnNegative!);
        Assert.Equal(0.2f, UserSettings.Instance.VolumeSE.Value);

        Click(view.btnReset);
        // The popup reference taken from the first question still works for the second, so both
        // answers are given through the same object.
        Click(question.btnPositive!);
        Assert.Equal(0.7f, UserSettings.Instance.VolumeSE.Value);
        Assert.False(UserSettings.Instance.EnableZoqPush.Value);
        // The open rows must follow the reset at once; they aren't rebuilt by visiting the page
        // again.
        Assert.All(view.SliderContents, r => Assert.Equal(7, r.Slider.Value));
    }

    [Fact]
    public void AVolumeChangedElsewhereShowsWhenThePageOpensAgainOnTheTabLastChosen()
    {
        _bed.Go(PageType.Setting);
        Click(_settings.View!.tabSound);
        Back();
        _bed.RunUntilIdle("back");
        // Changed while the page is closed, so the row can only show 3 if it reads the settings
        // again on opening.
        UserSettings.Instance.VolumeVoice.Value = 0.3f;

        _bed.Go(PageType.Setting);

        Assert.True(_settings.View!.goSound.ActiveSelf);
        var voice = _settings.View.SliderContents.Single(r => r.SettingItem!.SettingItemType == Zarne.Home.Option.Items.SettingItemType.VoiceVolume);
        Assert.Equal(3, voice.Slider.Value);
        // Sound has exactly three sliders. A higher count would mean that opening the page a
        // second time added its rows again.
        Assert.Equal(3, _settings.View.SliderContents.Count);
    }

    /// <summary>
    /// The tabs are added against their Order, so a test that finds them sorted shows that Order
    /// decides and not the sequence in the answer.
    /// </summary>
    private static ResponseIndex NoticeAnswer(params ResponseIndex.Types.MInformation[] notices)
    {
        var r = new ResponseIndex();
        r.MInformationTabList.Add(new ResponseIndex.Types.MInformationTab { TabId = 2, Name = "イベント", Order = 2 });
        r.MInformationTabList.Add(new ResponseIndex.Types.MInformationTab { TabId = 1, Name = "お知らせ", Order = 1 });
        r.MInformationList.Add(notices);
        return r;
    }

    private static ResponseIndex.Types.MInformation Notice(int id, int tab, string updatedAt, string contents = "本文") => new()
    {
        InformationId = id, TabId = tab, Title = "notice " + id, Contents = contents, UpdatedAt = updatedAt, ViewAndroid = 1,
    };

    [Fact]
    public void TheFirstVisitFetchesEverythingAndALaterOneFromTheNewestNoticeHeld()
    {
        // The newer notice sits on tab 2, which isn't the tab on view. The next fetch must still
        // start from its time, so the newest is taken over all the notices held.
        _answer = NoticeAnswer(Notice(1, 1, "2024-12-20 12:00:00"), Notice(2, 2, "2024-12-25 15:00:00"));
        _bed.Go(PageType.Info);
        var view = _info.View!;
        Assert.Equal(["お知らせ", "イベント"], view.Tabs.Where(t => t.IsActive).Select(t => t.Label));
        Assert.Equal([1], view.CreatedInfoElements.Select(e => e.DTO!.InformationId));

        _bed.Go(PageType.Top);
        // The second answer brings tabs but no notices, yet notice 1 is still listed: a later
        // fetch adds to what is held and does not replace it.
        _answer = NoticeAnswer();
        _bed.Go(PageType.Info);

        Assert.Equal([null, "2024-12-25 15:00:00"], _fetches);
        Assert.Equal([1], _info.View!.CreatedInfoElements.Select(e => e.DTO!.InformationId));
    }

    [Fact]
    public void StyleTagsInANoticeFromTheServerAreShownAsWrittenNotInterpreted()
    {
        // Only the img tag is understood and cuts the text into parts. Colour, size and bold tags
        // must come out as plain characters, in the title as well as in the body.
        var notice = Notice(1, 1, "", "<color=#ff0000>赤</color><size=200>大</size>\n<img>notice/x</img>");
        notice.Title = "<b>件名</b>";
        _answer = NoticeAnswer(notice);
        _bed.Go(PageType.Info);
        var row = _info.View!.CreatedInfoElements[0];
        Click(row.Title);
        _bed.Host.RunFrames(30);
        var text = row.CreatedPartsList.OfType<Zarne.Home.Info.Parts.InfoText>().First();
        // The text part runs up to the image and keeps the line break before it.
        Assert.Equal("<color=#ff0000>赤</color><size=200>大</size>\n", text.Value);
        // The draw list is checked as well, because a part could hold the right string and still
        // have its tags consumed when drawn.
        var drawn = string.Concat(_bed.Host.DrawList.Select(r => r.Text));
        Assert.Contains("<color=#ff0000>", drawn);
        Assert.Contains("<b>件名</b>", drawn);
    }

    [Fact]
    public void AnUnreadNoticeIsReportedOnceAndTappingItsOpenTitleFoldsItWithoutARequest()
    {
        _answer = NoticeAnswer(Notice(1, 1, "", "A\n<img>notice/x</img>\nB"), Notice(3, 2, ""));
        _bed.Go(PageType.Info);
        var row = _info.View!.CreatedInfoElements[0];
        Assert.True(row.Title.IsNewShown);
        // The image splits the body into text, image and text, and a space at each end makes five
        // parts. They are built along with the list and stay inactive until the notice is opened.
        Assert.Equal(["InfoSpace", "InfoText", "InfoImage", "InfoText", "InfoSpace"], row.CreatedPartsList.Select(p => p.GetType().Name));
        Assert.All(row.CreatedPartsList, p => Assert.False(p.GameObject.ActiveSelf));

        // Opening sends the read and clears the new mark. The second tap folds the notice and the
        // third opens it again, and neither adds to the list of reads, which ends with a single 1.
        Click(row.Title);
        Assert.True(row.IsOpen);
        Assert.False(row.Title.IsNewShown);
        _bed.Host.RunFrames(20);
        Click(row.Title);
        Assert.False(row.IsOpen);
        _bed.Host.RunFrames(20);
        Click(row.Title);

        Assert.True(row.IsOpen);
        Assert.Equal([1], _reads);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void AJumpToANoticeSelectsItsTabAndOpensItAndAnUnknownOneOpensTheFirstTab()
    {
        _answer = NoticeAnswer(Notice(1, 1, ""), Notice(3, 2, ""));
        // Notice 3 is on the second tab, so the jump has to switch tabs before it can open it.
        // Opening through a jump reports the notice as read, just like a tap.
        _bed.Go(new InfoRequest(FocusInfoId: 3));
        _bed.Host.RunFrames(10);
        Assert.Equal(2, _info.Model.CurrentTabId.Value);
        Assert.True(_info.View!.IsOpenInfo(3));
        Assert.Equal([3], _reads);

        _bed.Go(PageType.Top);
        // No notice has id 42. The page falls back to the first tab by order, opens nothing and so
        // sends no further read.
        _bed.Go(new InfoRequest(FocusInfoId: 42));
        _bed.Host.RunFrames(10);
        Assert.Equal(1, _info.Model.CurrentTabId.Value);
        Assert.Equal([3], _reads);
    }

    [Fact]
    public void WithoutTabsNoSlotIsShownAndNoListIsBuilt()
    {
        // The answer has a notice but no tab to hold it. -1 is the tab id when there is none, and
        // the notice isn't listed anywhere.
        _answer = new ResponseIndex { MInformationList = { Notice(1, 1, "") } };
        _bed.Go(PageType.Info);
        Assert.Equal(-1, _info.Model.CurrentTabId.Value);
        Assert.DoesNotContain(_info.View!.Tabs, t => t.IsActive);
        Assert.Empty(_info.View.CreatedInfoElements);
    }

    /// <summary>
    /// Category 1 has Order 2 and comes last on the page, so the id and the position can't be mixed
    /// up unnoticed. With items set to false the categories remain but have no entries.
    /// </summary>
    private static Zoq.Help.ResponseList HelpAnswer(bool items = true)
    {
        var r = new Zoq.Help.ResponseList();
        r.MHelpCategoryList.Add(new Zoq.Help.ResponseList.Types.MHelpCategory { Category = 1, Order = 2, Name = "後" });
        r.MHelpCategoryList.Add(new Zoq.Help.ResponseList.Types.MHelpCategory { Category = 2, Order = 1, Name = "先" });
        if (items)
        {
            r.MHelpList.Add(new Zoq.Help.ResponseList.Types.MHelp { Id = 1, Category = 1, Title = "a", Contents = "x\n<img>p</img>\ny" });
            r.MHelpList.Add(new Zoq.Help.ResponseList.Types.MHelp { Id = 2, Category = 2, Title = "b", Contents = "<img>q</img>" });
        }
        return r;
    }

    [Fact]
    public void ClosingACategoryFoldsItsItemsSoTheyReopenFolded()
    {
        _helpAnswer = HelpAnswer();
        _bed.Go(PageType.Help);
        var categories = _help.View!.Categories;
        Assert.Equal(["先", "後"], categories.Select(c => c.Title));
        // The second category shown is the one with id 1, whose item has text on both sides of an
        // image. Unlike notices, help items get no space parts at the ends.
        var later = categories[1];
        Assert.Equal(["HelpText", "HelpImage", "HelpText"], later.Elements[0].CreatedPartsList.Select(p => p.GetType().Name));

        Click(later.btn);
        Click(later.Elements[0].btn);
        Assert.True(later.Elements[0].IsOpen);
        // Closed and opened again with the item still open inside. The item must come back folded,
        // so closing the category has to fold its children too.
        Click(later.btn);
        Click(later.btn);

        Assert.True(later.IsOpen);
        Assert.False(later.Elements[0].IsOpen);
    }

    [Fact]
    public void HelpWithoutItemsEndsInTheMasterMismatchDialog()
    {
        var dialogs = new FakeErrorDialogs();
        // Set before the page is requested, so that the dialog raised during opening lands in the
        // fake, where its text can be read.
        ErrorHandler.Presenter = dialogs;
        _helpAnswer = HelpAnswer(items: false);
        // The router is asked directly and a fixed number of frames is run, as this visit ends in
        // a dialog and a log line, not on a usable page.
        _bed.Router.ChangePage(PageRequest.Of(PageType.Help));
        _bed.Host.RunFrames(200);
        Assert.Contains(dialogs.Stack, d => (d.Title + d.Message).Contains("1001", StringComparison.Ordinal));
        Assert.Contains(_bed.LogLines, l => l.Contains(HelpPage.NoContentMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void OverTheTitleThePageSharesTheCacheBringsItsOwnCloseButtonAndHandsBackWhenClosed()
    {
        _answer = NoticeAnswer(Notice(1, 1, "2024-12-20 12:00:00"));
        _bed.Go(PageType.Info);
        _answer = NoticeAnswer(Notice(2, 1, "2024-12-21 12:00:00"));
        bool closed = false;

        // The page gets the model of the home page, so its fetch starts from the time of the
        // notice already held and its list has both. Its fetch function is set in the callback,
        // before the page sends its first request, and records into the same list.
        var page = InfoPage.OpenOverTitle(() => closed = true, Zarne.TestSupport.TestScene.OverTitle(), _info.Model, p => p.FetchIndex = _info.FetchIndex);
        _bed.Host.RunFrames(5);

        Assert.Equal([null, "2024-12-20 12:00:00"], _fetches);
        Assert.Equal([1, 2], page.View!.CreatedInfoElements.Select(e => e.DTO!.InformationId));
        // Over the title there is no home header to go back with, so this page shows its own close
        // button; the one in the home scene keeps it hidden.
        Assert.True(page.View.btnClose.GameObject.ActiveSelf);
        Assert.False(_info.View!.btnClose.GameObject.ActiveSelf);
        Click(page.View.btnClose);
        // Closing both calls the owner back and releases the view.
        Assert.True(closed);
        Assert.Null(page.View);
    }

    [Fact]
    public void APageOverAStoreOfItsOwnFetchesEverythingAndListsNoneOfTheOthersNotices()
    {
        _answer = NoticeAnswer(Notice(1, 1, "2024-12-20 12:00:00"));
        _bed.Go(PageType.Info);
        _answer = NoticeAnswer(Notice(2, 1, "2024-12-21 12:00:00"));

        // A new model knows no earlier notice, so its fetch carries no time, and what it receives
        // must not appear in the model of the home page.
        var page = InfoPage.OpenOverTitle(() => { }, Zarne.TestSupport.TestScene.OverTitle(), new InfoPageModel(), p => p.FetchIndex = _info.FetchIndex);
        _bed.Host.RunFrames(5);

        Assert.Equal([null, null], _fetches);
        Assert.Equal([2], page.View!.CreatedInfoElements.Select(e => e.DTO!.InformationId));
        Assert.Equal([1], _info.Model.ListTab(1, Zarne.Environment.AppStoreType.Android, new DateTime(2025, 1, 1)).Select(n => n.InformationId));
        Click(page.View.btnClose);
    }

    [Fact]
    public void EachGameHasOneNoticeStoreForAllItsNoticePages()
    {
        // Two service providers stand for two games: within one, the notice pages get the same
        // model, and between them nothing is shared.
        using var first = new ServiceCollection().AddLiveSceneParts().BuildServiceProvider();
        using var second = new ServiceCollection().AddLiveSceneParts().BuildServiceProvider();

        Assert.Same(first.GetRequiredService<InfoPageModel>(), first.GetRequiredService<InfoPageModel>());
        Assert.NotSame(first.GetRequiredService<InfoPageModel>(), second.GetRequiredService<InfoPageModel>());
    }

    [Fact]
    public void TheFriendBadgeIsReadWhenTheBoardOpensAndNotWhileItStaysOpen()
    {
        _bed.Go(PageType.Option, byAccordionMenu: true);
        Assert.False(_option.View!.friendExclamation.ActiveSelf);
        // The flag changes while the board is open, and a few frames are run to show that nobody
        // is watching it. The badge is only worked out again when the board is next opened.
        Zarne.Player.LocalUser.Instance.UpdateExistsFriendInvited(true);
        _bed.Host.RunFrames(5);
        Assert.False(_option.View.friendExclamation.ActiveSelf);

        _bed.Go(PageType.Top, byAccordionMenu: true);
        _bed.Go(PageType.Option, byAccordionMenu: true);
        Assert.True(_option.View.friendExclamation.ActiveSelf);
    }

    [Fact]
    public void TheCreditsOpenWithBothLicenceTextsAndCloseFromTheirButton()
    {
        _bed.Go(PageType.Option, byAccordionMenu: true);
        Click(_option.View!.btnCredit);
        var credits = Assert.IsType<CreditPopup>(_popups.Top());
        Assert.Contains("Raylib-cs", credits.txtLicense1.Value, StringComparison.Ordinal);
        Assert.NotEqual("", credits.txtLicense2.Value);
        Click(credits.BtnTitleClose!);
        // The popup leaves the stack only after its closing has played, so frames are run before
        // the stack is checked.
        _bed.Host.RunFrames(30);
        Assert.Empty(_popups.Stack);
    }

    [Theory]
    [InlineData("bottom button")]
    [InlineData("title close button")]
    public void TheTermsOfServiceOpenFromTheBoardAndEitherCloseButtonClosesThemOnce(string how)
    {
        _bed.Go(PageType.Option, byAccordionMenu: true);
        // A popup under the terms must survive their closing. It guards the board against taps, so
        // the terms button is pressed directly.
        Click(_option.View!.btnCredit);
        var credits = Assert.IsType<CreditPopup>(_popups.Top());
        _option.View.btnTermsOfService.OnClick.Invoke();
        _bed.Host.RunFrames(20);
        var terms = Assert.IsType<Zarne.Title.Tutorial.TermsOfServicePopup>(_popups.Top());

        Click(how == "bottom button" ? terms.BtnClose : terms.BtnTitleClose!);
        _bed.Host.RunFrames(30);
        // If one click closed twice, the credits would be gone from the stack as well; if it
        // didn't close at all, the terms would still be on top.
        Assert.Same(credits, _popups.Top());
    }
}
