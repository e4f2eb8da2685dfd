using Zarne.Home;

namespace Zarne.EndToEnd.Tests;

/// <summary>The top page's header takes the first tap a player gives it once home shows, with no page opened before.</summary>
public sealed class TopPageHeaderTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("Present", PageType.PresentBox)]
    [InlineData("Info", PageType.Info)]
    [InlineData("UserIcon", PageType.MyProfile)]
    public async Task A_header_button_tapped_as_home_shows_opens_its_page(string button, PageType page)
    {
        Assert.Equal(PageType.Top, HomePresenter.Instance!.CurrentPage!.PageType);

        _game.Host.Click("Front/UIArea/CommonHeader/GroupForTopPage/" + button);

        await _game.RunUntil(() => HomePresenter.Instance!.CurrentPage?.PageType == page && !Loading.IsShown, "page " + page);
    }
}
