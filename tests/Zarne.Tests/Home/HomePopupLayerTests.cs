/*
 * Runs the home scene on services whose popup layer is a recorder, and compares that recorder with
 * a separate live layer that must stay empty. The constructor wires the recorder into the shell,
 * the shell into the services, and the services into the router and login bonus page. One test
 * asks for a page the scene lacks, the other makes a page's preparation throw.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Home;
using Zarne.Home.Campaign;
using Zarne.Home.LoginBonus;
using Zarne.Player;

namespace Zarne.Tests.Home;

/// <summary>The router's notices go to the popup layer of its scene's services, never to the process's stack.</summary>
public sealed class HomePopupLayerTests : IDisposable
{
    private readonly FakePage _top = new(PageType.Top);
    private readonly FakePage _units = new(PageType.UnitList);
    private readonly TestSupport.RecordingPopups _popups = new();
    // The process's own layer, which the scene was not given: nothing may reach it.
    private readonly IPopups _process = new Zarne.Wiring.LivePopups();
    private readonly HomeTestBed _bed;

    public HomePopupLayerTests()
    {
        var live = TestSupport.TestScene.Shell();
        // Copies the test shell part by part and swaps only the popup layer, so the recorder is
        // the one difference.
        var shell = new ShellServices(() => live.Context, () => live.Loading, () => live.TouchGuard, () => live.Sound, () => live.Canvas, live.Random, _popups);
        var services = new HomeServices(TestSupport.TestScene.Installed(), () => LocalUser.Instance, shell, TestSupport.TestScene.HomeShell(),
            () => CampaignManager.Instance, TestSupport.TestScene.HowToPlay, TestSupport.TestScene.QuestProgress());
        _bed = new HomeTestBed([_top, _units], s =>
        {
            s.AddScoped(_ => services);
            // The router gets the same page objects the fields hold, so a hook set on a field in a
            // test affects the running scene.
            s.AddScoped(_ => new HomePresenter([_top, _units], new LoginBonusPage(services), services));
        });
        _bed.Start();
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_page_the_scene_lacks_is_told_on_the_scene_s_popup_layer_and_the_open_page_stays()
    {
        // Only the top and unit pages were given to the router, so this type has no page.
        _bed.Go(PageType.Gacha);

        Assert.Equal(["message:" + HomePresenter.NotImplementedMessage], _popups.Calls);
        Assert.Equal(PageType.Top, _bed.Current);
        Assert.Equal(0, _process.StackCount.Value);
    }

    [Fact]
    public void A_later_page_that_cannot_read_its_request_ends_in_the_scene_s_error_dialog_whose_button_goes_to_the_title()
    {
        // Thrown directly from the hook, not delivered as an observable's error, so the router has
        // to catch the call itself.
        _units.Preparation = _ => throw new InvalidOperationException("a request the page cannot read");

        _bed.Go(PageType.UnitList);

        var dialog = Assert.Single(_popups.Dialogs.Stack);
        Assert.Equal(ErrorHandler.GetErrorCodeMessage(ErrorCode.UnknownError), dialog.Message);
        _popups.Dialogs.Press(0);
        // Pressing the dialog's button counts one return to the title on the recorder, not on the
        // process's layer.
        Assert.Equal(1, _popups.ToTitle);
        Assert.Equal(0, _process.StackCount.Value);
    }
}
