using Zarne.Home;

namespace Zarne.EndToEnd.Tests.Scripting;

/// <summary>A <c>page</c> step whose page cannot read the record it is sent: the step fails, the game does not.</summary>
public sealed class PageStepFaultTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_page_sent_a_record_it_cannot_read_fails_the_step_in_its_own_words_and_the_game_offers_the_way_back()
    {
        var result = _game.Play("page UnitDetail\nframes 10\n");

        Assert.False(result.Succeeded);
        Assert.Equal(1, result.FailedStep!.Line);
        Assert.StartsWith("UnitDetailPage opens with a UnitDetailRequest of its own, not with PlainPageRequest", result.Reason,
            StringComparison.Ordinal);
        Assert.True(File.Exists(result.ShotPath));

        // The game stands where it was, under the error dialog whose button goes back to the title.
        Assert.Equal(PageType.Top, HomePresenter.Instance!.CurrentPage!.PageType);
        await _game.RunUntil(() => _game.Texts().Contains(WordManager.GetWord("btn_to_title")), "the error dialog's way back");
        Assert.Contains(ErrorDialogText.For(ErrorCode.UnknownError), _game.Texts());
        Assert.False(Loading.IsShown);
    }
}
