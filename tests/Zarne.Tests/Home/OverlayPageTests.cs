/*
 * Checks how an overlay page treats the shared header and accordion menu: opening it records their
 * state and hides them, and closing it puts that state back. A small subclass turns the protected
 * open and close hooks into plain calls, so the overlay is driven directly and not through page
 * navigation. The header and menu come from the scene that the home test bed builds, and one test
 * swaps in another scene to show that the hiding belongs to home. The last test covers the
 * separate overlay header bar.
 */
using Zarne.Home;

namespace Zarne.Tests.Home;

public sealed class OverlayPageTests : IDisposable
{
    private readonly HomeTestBed _bed = new([new FakePage(PageType.Top), new FakePage(PageType.Gacha)]);
    private readonly Overlay _overlay = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Adds nothing but public access to OnOpen and OnClose, so what the tests observe is the base
    /// class's own behaviour.
    /// </summary>
    private sealed class Overlay() : OverlayPageBase(Zarne.TestSupport.TestScene.Home())
    {
        public void Show() => OnOpen();
        public void Hide() => OnClose();
    }

    /// <summary>
    /// Looked up on each access and not cached, so a test that loads another scene reads that
    /// scene's header and menu.
    /// </summary>
    private static CommonHeaderPresenter Header => CommonHeaderPresenter.Instance!;
    private static AccordionMenuPresenter Menu => AccordionMenuPresenter.Instance!;

    [Fact]
    public void An_overlay_hides_the_header_and_menu_and_restores_exactly_what_it_found()
    {
        const CommonHeaderPresenter.ElementFlag shown = CommonHeaderPresenter.ElementFlag.Stamina | CommonHeaderPresenter.ElementFlag.Gold;
        Header.Show(shown);
        // The menu starts hidden here, so a close that simply switched everything on would fail
        // the later check.
        Menu.SetActive(false);

        _overlay.Show();
        Assert.Equal(CommonHeaderPresenter.ElementFlag.None, Header.CurrentElement);
        Assert.False(Header.Stamina.Root.ActiveSelf);
        _overlay.Hide();
        Assert.Equal(shown, Header.CurrentElement);
        Assert.True(Header.Gold.Root.ActiveSelf);
        Assert.False(Header.Back.Root.ActiveSelf);
        Assert.False(Menu.IsActive);

        // Second round with the menu visible: the state must be recorded afresh at each open, not
        // kept from the first round.
        Menu.SetActive(true);
        _overlay.Show();
        Assert.False(Menu.IsActive);
        _overlay.Hide();
        Assert.True(Menu.IsActive);
    }

    [Fact]
    public void A_close_callback_runs_once_and_a_second_close_runs_none()
    {
        int calls = 0;
        _overlay.OnCloseEvent += () => calls++;
        _overlay.Show();
        _overlay.Hide();
        _overlay.Hide();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_close_without_an_open_hides_the_header_and_the_menu()
    {
        Header.Show(CommonHeaderPresenter.ElementFlag.Back);
        Menu.SetActive(true);
        // With no open before it there is no recorded state, so the header falls back to None and
        // the menu to inactive, although both were showing.
        _overlay.Hide();
        Assert.Equal(CommonHeaderPresenter.ElementFlag.None, Header.CurrentElement);
        Assert.False(Menu.IsActive);
    }

    [Fact]
    public void Outside_the_home_scene_an_overlay_leaves_header_and_menu_alone_but_still_fires_its_callbacks()
    {
        // The scene builds its own header and menu, because the overlay must find both present and
        // still leave them untouched.
        _bed.Host.Context.Scenes.Register("Quest", build =>
        {
            var canvas = CanvasManager.Build(build.Context);
            CommonHeaderPresenter.Create(canvas.FrontParent);
            AccordionMenuPresenter.Create(canvas.FrontParent, Zarne.Player.LocalUser.Instance);
        });
        _bed.Host.Context.Scenes.LoadSceneAsync("Quest");
        _bed.Host.RunFrames(2);
        Header.Show(CommonHeaderPresenter.ElementFlag.Back);
        int calls = 0;
        _overlay.OnCloseEvent += () => calls++;

        _overlay.Show();
        Assert.Equal(CommonHeaderPresenter.ElementFlag.Back, Header.CurrentElement);
        Assert.True(Menu.IsActive);
        _overlay.Hide();
        Assert.Equal(CommonHeaderPresenter.ElementFlag.Back, Header.CurrentElement);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_overlay_header_sits_on_the_overlay_layer_and_reports_its_back_button()
    {
        var bar = OverlayHeader.Create(Zarne.TestSupport.TestScene.Shell());
        Assert.Same(CanvasManager.Instance!.OverlayPageParent, bar.Transform.Parent);
        int backs = 0;
        bar.OnClickBack.Subscribe(_ => backs++);
        // One frame runs between creating the bar and clicking it.
        _bed.Host.RunFrame();
        _bed.Host.Click(bar.btnBack);
        Assert.Equal(1, backs);

        bar.SetTitle("プレゼント");
        Assert.Equal("プレゼント", bar.Title.Title);
        bar.SetActiveTitle(false);
        Assert.False(bar.Title.Root.ActiveSelf);
        bar.SetActive(false);
        Assert.False(bar.GameObject.ActiveSelf);
    }
}
