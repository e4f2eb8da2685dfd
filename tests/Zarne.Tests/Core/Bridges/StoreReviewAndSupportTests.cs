/*
 * Covers the store review popup, the support page address and the browser and disk bridges, on a
 * UI test bed with a recording URL opener and a fixed clock. The presenter opens a popup, a click
 * answers it, and the tests then look at the opener, the finish callback and the popup stack. The
 * environment, the player and the bridges are static, so the constructor sets them up and Dispose
 * puts them back.
 */
using Zarne.Bridges.Desktop;
using Zarne.Core;
using Zarne.Player;
using Zarne.Tests.Net;
using Zarne.Tests.Player;
using Zarne.Tests.UI;

namespace Zarne.Tests.Core.Bridges;

public sealed class StoreReviewAndSupportTests : IDisposable
{
    private readonly UiTestBed _ui = new();
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly RecordingUrlOpener _opener = new();
    private readonly FakeDiskSpace _disk = new() { FreeSize = 123_456_789_012 };
    private readonly DesktopBridges _bridges;
    /// <summary>
    /// The fixed server time is the exact value expected as the stored request date.
    /// </summary>
    private readonly GameClockFixture _clock = new(serverTime: 1_750_000_000);

    public StoreReviewAndSupportTests()
    {
        // Needs the context of _ui, which exists by now because field initializers run before the
        // constructor body.
        _bridges = DesktopBridges.Install(_ui.Host.Context, _opener, _disk,
            new InMemorySettings().Set(PlatformBridges.SupportSiteHostKey, "https://help.zarne.test"));
        Zarne.Environment.Configure(new InMemorySettings().Set("ANDROID_STORE_URL", "https://store.zarne.test/app"));
        LocalUser.Reset();
    }

    public void Dispose()
    {
        LocalUser.Reset();
        LocalUser.SplitLoader = null;
        Zarne.Environment.Configure(new InMemorySettings());
        _clock.Dispose();
        _bridges.Dispose();
        // Released last, because the bridges were installed on its context.
        _ui.Dispose();
    }

    /// <summary>
    /// Returns the top popup once it has finished opening. A test should click only after this
    /// wait.
    /// </summary>
    private StoreReviewRequestPopup OpenedPopup()
    {
        var popup = Assert.IsType<StoreReviewRequestPopup>(_popups.Top());
        _ui.WaitOpen(popup);
        return popup;
    }

    [Fact]
    public void A_fresh_install_is_asked_once_and_the_positive_answer_opens_the_store_page()
    {
        var finished = 0;

        Assert.True(StoreReviewRequestPresenter.Instance.TryOpen(_popups, () => finished++));

        var popup = OpenedPopup();
        // The date is stored when the popup opens, before any answer, so leaving it unanswered
        // also counts as having been asked.
        Assert.Equal(1_750_000_000, _ui.Preferences.GetInt(StoreReviewRequestPresenter.RequestDateKey));
        var texts = _ui.DrawnTexts();
        foreach (var key in new[] { "review_popup_title", "review_popup_msg", "review_popup_yes", "review_popup_no" })
            Assert.Contains(WordManager.GetWord(key), texts);
        Assert.Equal(0, finished);

        _ui.Host.Click(popup.BtnPositive);
        // Lets the closing finish, so that the stack count and the callback can be checked.
        _ui.Wait(0.5f);

        Assert.Equal(["https://store.zarne.test/app"], _opener.Opened);
        Assert.Equal(1, finished);
        Assert.Equal(0, _popups.StackCount.Value);

        Assert.False(StoreReviewRequestPresenter.Instance.TryOpen(_popups, () => finished++));
        // The refused call still runs the callback, taking the count from 1 to 2. A caller can
        // therefore continue from the callback whether or not a popup appeared.
        Assert.Equal(2, finished);
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Fact]
    public void The_negative_answer_closes_and_the_player_is_still_not_asked_again()
    {
        var finished = 0;
        StoreReviewRequestPresenter.Instance.TryOpen(_popups, () => finished++);
        var popup = OpenedPopup();

        _ui.Host.Click(popup.BtnNegative);
        _ui.Wait(0.5f);

        Assert.Equal((1, 0), (finished, _popups.StackCount.Value));
        Assert.Empty(_opener.Opened);
        // A null callback is accepted when nothing is opened.
        Assert.False(StoreReviewRequestPresenter.Instance.TryOpen(_popups, null));
        Assert.Equal(0, _popups.StackCount.Value);
    }

    [Fact]
    public void Closing_the_popup_acts_as_the_negative_answer()
    {
        var finished = 0;
        StoreReviewRequestPresenter.Instance.TryOpen(_popups, () => finished++);
        var popup = OpenedPopup();

        // The close button in the title must finish like the negative button: one callback and no
        // store page.
        _ui.Host.Click(popup.BtnTitleClose!);
        _ui.Wait(0.5f);

        Assert.Equal((1, 0), (finished, _popups.StackCount.Value));
        Assert.Empty(_opener.Opened);
    }

    [Fact]
    public void An_earlier_answer_stored_on_the_device_holds_and_the_presenter_lives_with_its_scene()
    {
        // This date lies 50,000,000 seconds, about 578 days, before the fixed clock. It still
        // blocks the question, so a request that old does not expire.
        _ui.Preferences.SetInt(StoreReviewRequestPresenter.RequestDateKey, 1_700_000_000);
        var presenter = StoreReviewRequestPresenter.Instance;

        Assert.False(presenter.TryOpen(_popups, null));
        Assert.Same(presenter, StoreReviewRequestPresenter.Instance);
        // The presenter's object is not among the persistent roots, so it does not outlive its
        // scene.
        Assert.DoesNotContain(_ui.Host.Context.Scenes.Persistent.Roots, t => t.GameObject == presenter.GameObject);
    }

    [Fact]
    public void The_support_page_has_no_query_before_the_player_is_known_and_the_public_id_after()
    {
        ContactUs.OpenSupportPage(LocalUser.Instance);

        // The player fixture is needed only for the load, and the second page is opened while it
        // is still in place.
        using (new PlayerFixture())
        {
            LocalUser.SplitLoader = () => System.Reactive.Linq.Observable.Return(new Zoq.Load.ResponseSplit
            {
                TUser = new Zoq.Common.TUser { UserId = 7, ViewUserId = 700123 },
            });
            LocalUser.Instance.Load().Subscribe();
            ContactUs.OpenSupportPage(LocalUser.Instance);
        }

        // The uid is ViewUserId, 700123, and not the internal UserId, 7.
        Assert.Equal(["https://help.zarne.test/faq/", "https://help.zarne.test/faq/?uid=700123"], _opener.Opened);
    }

    [Fact]
    public void The_browser_and_the_free_space_are_the_platform_s()
    {
        WebBrowser.OpenURL("https://zarne.test/news");

        Assert.Equal(["https://zarne.test/news"], _opener.Opened);
        Assert.Equal(123_456_789_012, DiskSpace.FreeSize);
        WebBrowser.OpenURL("javascript:alert(1)");
        // The list is unchanged, so the javascript address never reached the opener.
        Assert.Equal(["https://zarne.test/news"], _opener.Opened);
    }

    [Fact]
    public void Without_a_browser_opener_the_contact_button_logs_a_notice_instead_of_ending_the_game()
    {
        var lines = new List<string>();
        // Log settings are static. The old values are kept here and put back in the finally block,
        // even if a call throws.
        var (enabled, sink) = (Zarne.Engine.Log.Enabled, Zarne.Engine.Log.Sink);
        Zarne.Engine.Log.Enabled = true;
        Zarne.Engine.Log.Sink = (_, line) => lines.Add(line);
        _opener.NoOpener = true;
        try
        {
            ContactUs.OpenSupportPage(LocalUser.Instance);
            WebBrowser.OpenURL("javascript:alert(1)");
        }
        finally
        {
            (Zarne.Engine.Log.Enabled, Zarne.Engine.Log.Sink) = (enabled, sink);
        }

        Assert.Empty(_opener.Opened);
        // One notice per call: the support page fails for lack of an opener, the javascript
        // address is refused.
        Assert.Equal(2, lines.Count(l => l.StartsWith("The address could not be opened", StringComparison.Ordinal)));
    }
}
