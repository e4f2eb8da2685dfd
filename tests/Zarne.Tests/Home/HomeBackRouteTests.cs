/*
 * Presses the back key through the scene's back route on a started home scene with a top and a
 * lottery page. The returned flag tells whether the key was used up, and the bed's current page
 * tells whether it also caused a switch.
 */
using Zarne.Home;

namespace Zarne.Tests.Home;

public sealed class HomeBackRouteTests : IDisposable
{
    private readonly HomeTestBed _bed = new([new FakePage(PageType.Top), new FakePage(PageType.Gacha)]);

    public HomeBackRouteTests() => _bed.Start();

    public void Dispose() => _bed.Dispose();

    // The key as the scene switcher hands it to the home scene.
    private static bool Key() => new Zarne.Wiring.SceneBackRoutes(Zarne.TestSupport.TestScene.Shell()).HomeBack();

    [Fact]
    public void Off_the_top_page_the_key_goes_back_only_while_the_header_offers_its_back_button_and_nothing_blocks()
    {
        _bed.Go(PageType.Gacha);
        CommonHeaderPresenter.Instance!.Hide();
        // True without a switch: the key is consumed although the header is hidden, and no touch
        // guard appears in the following frames.
        Assert.True(Key());
        _bed.Host.RunFrames(5);
        Assert.False(TouchGuard.IsShown);

        CommonHeaderPresenter.Instance.Show(CommonHeaderPresenter.ElementFlag.Back);
        TouchGuard.Instance.Show();
        Assert.True(Key());
        // Enough frames for a wrongly started switch to show itself as a changed page.
        _bed.Host.RunFrames(120);
        Assert.Equal(PageType.Gacha, _bed.Current);
        TouchGuard.Instance.Hide();

        Assert.True(Key());
        _bed.RunUntilIdle("back to the top");
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void On_the_top_page_the_key_folds_an_open_menu_and_otherwise_leaves_the_question_to_the_scene()
    {
        var menu = AccordionMenuPresenter.Instance!;
        menu.SetOpenable(true);
        menu.Open();
        // The first press is spent on folding the menu; the second finds it closed and returns
        // false.
        Assert.True(Key());
        Assert.False(menu.IsOpen.Value);
        Assert.False(Key());
    }
}
