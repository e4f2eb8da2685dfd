/*
 * Plays the game to its home screen, opens the story page of one archived event and checks the
 * unit figure and the story rows. xunit runs InitializeAsync before the test and DisposeAsync
 * after it, so the test starts with home already reached.
 */
using Zarne.Home.Archive;

namespace Zarne.EndToEnd.Tests;

/// <summary>An archived event's stories as the archive opens them: the event's first unit standing beside the list.</summary>
public sealed class ArchiveEventStoriesTests : IAsyncLifetime
{
    private const int ArchivedEvent = 9;

    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task The_events_first_unit_stands_beside_its_stories_an_open_one_and_a_locked_one()
    {
        var unitId = Zarne.Master.ArchiveEventChapter.Get(ArchivedEvent)!.unit_id_1;
        await _game.OpenPageAsync(new EventScenarioSelectRequest(ArchivedEvent, unitId));
        var view = _game.Page<EventScenarioSelectPage>().View!;

        var figure = Assert.IsType<Zarne.UI.Images.StandingUnit>(view.StandingUnit);
        Assert.True(figure.GameObject.ActiveInHierarchy);
        Assert.Equal((unitId, true), (figure.UnitId, figure.IsLoaded));
        var rows = view.QuestList.Buttons.Cast<Zarne.Home.QuestSelect.UI.StoryQuestButton>().ToList();
        // Each tuple is title, released and lock shown, compared in list order: the first story is
        // open without a lock, the second closed with one.
        Assert.Equal([("事件の始まり", true, false), ("事件の真相", false, true)],
            rows.Select(r => (r.txtQuestName.Value, r.IsRelease, r.goScenarioLock.ActiveSelf)));
        Assert.Contains("事件の真相", _game.Texts());
    }
}
