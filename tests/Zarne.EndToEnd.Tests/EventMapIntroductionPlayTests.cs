using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// The sample event's map on a player's first visit: its title fades in and out, then its first story plays, with
/// the header put away and the map covered meanwhile; then the how-to-play help. A second visit goes straight to the map.
/// </summary>
public sealed class EventMapIntroductionPlayTests
{
    private static readonly string QuestsScript = Path.Combine(AppContext.BaseDirectory, "walk", "quests.script");
    private const int FirstStoryQuest = 40100;

    [Fact]
    public async Task The_first_visit_plays_the_title_then_the_first_story_then_the_help_and_a_second_visit_plays_none()
    {
        await using var game = await WalkGame.StartAsync(QuestsScript);
        var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        Assert.False(TestScene.QuestProgress().IsAccessedQuest(FirstStoryQuest));
        var opened = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "イベント" 5
            click "OK" 10
            click "港湾封鎖作戦" 5
            """));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        void Reach(Func<bool> condition, string what)
        {
            var missed = game.Runner.RunUntil(condition, 20, what);
            Assert.True(missed is null, $"{missed}; log: {game.RecentLog}");
        }

        Reach(() => HomePresenter.Instance?.CurrentPage is EventQuestMapPage { View: { } v } && v.TitleEffect.root.ActiveSelf, "the event's title");
        var page = (EventQuestMapPage)HomePresenter.Instance!.CurrentPage!;
        var view = page.View!;
        // the title comes first: no story yet, the map covered and the header put away
        Assert.True(view.EffectCover.ActiveSelf);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.None, CommonHeaderPresenter.Instance!.CurrentElement);
        Assert.False(TestScene.QuestProgress().IsAccessedQuest(FirstStoryQuest));
        Assert.Equal(0, game.Popups.StackCount.Value);

        // then the story, still covered, and only after it the help
        Reach(() => !view.TitleEffect.root.ActiveSelf, "the title faded out");
        var story = game.Runner.Run(ScriptParser.Parse("click-through Front/UIArea/AdvView/NextButton 60"));
        Assert.True(story.Succeeded, $"the first story: {story.Message}; log: {game.RecentLog}");
        Reach(() => game.Popups.Top() is HowToPlayPopup, "the how-to-play help");
        Assert.True(TestScene.QuestProgress().IsAccessedQuest(FirstStoryQuest));
        Assert.False(view.EffectCover.ActiveSelf);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.Back, CommonHeaderPresenter.Instance!.CurrentElement);

        var again = game.Runner.Run(ScriptParser.Parse("""
            click "×" 5
            frames 30
            click "戻る"
            frames 30
            click "港湾封鎖作戦" 5
            frames 240
            """));
        Assert.True(again.Succeeded, $"{again.Message}; log: {game.RecentLog}");
        var reopened = Assert.IsType<EventQuestMapPage>(HomePresenter.Instance!.CurrentPage);
        Assert.True(reopened.View!.IsActive);
        Assert.False(reopened.View.TitleEffect.root.ActiveSelf);
        Assert.False(reopened.View.EffectCover.ActiveSelf);
        Assert.Equal(0, game.Popups.StackCount.Value);
        Assert.Equal(CommonHeaderPresenter.ElementFlag.Back, CommonHeaderPresenter.Instance!.CurrentElement);
    }
}
