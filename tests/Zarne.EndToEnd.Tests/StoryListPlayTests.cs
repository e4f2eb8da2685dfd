using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player of the sample game plays a side story from the quest top page against the embedded stand-in:
/// the story is played in place, its clear is kept by the stand-in, and the battle it opens leads to its information.
/// </summary>
public sealed class StoryListPlayTests
{
    private static readonly string StoriesScript = Path.Combine(AppContext.BaseDirectory, "walk", "stories.script");
    /// <summary>
    /// SideStory is the quest whose clear is checked, SideBattle the quest whose information must
    /// be open at the end.
    /// </summary>
    private const int SideStory = 20201, SideBattle = 20202;

    [Fact]
    public async Task A_side_story_played_from_its_list_is_cleared_on_the_stand_in_and_opens_the_battle_after_it()
    {
        await using var game = await WalkGame.StartAsync(StoriesScript);
        var start = game.Runner.Run(WalkScript.Load(StoriesScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");

        // The steps follow the screens in order: the first entry of the story list is reached by
        // object path, the rest by visible text. Both story lines must be clicked through before
        // NORMAL can appear, and the click on NORMAL is what leads to the battle's information.
        var played = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "サイドストーリー"
            click Default/UIArea/SubQuestStorySelectPageUI/StoryList/Content/0/ScaleParent 5
            click "発端" 5
            click "盗まれた文書" 5
            click-through "本部の暗号文書が一枚、消えています。" 30
            click-through "持ち出した者を探しましょう。" 30
            wait "NORMAL" 30
            click "NORMAL" 5
            """));
        Assert.True(played.Succeeded, $"{played.Message}; log: {game.RecentLog}");
        // The page can still be changing when the last click returns, so the page type is polled;
        // the null-conditional access covers a moment without a page. The cast below relies on
        // this check.
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == PageType.QuestInfo, 10, "the battle's information");
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
        var info = (Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!;
        Assert.Equal(SideBattle, info.Model!.QuestId);

        var state = game.StandIn.Players.Load(Zarne.Player.LocalUser.Instance.UserID)!;
        // Single also fails when the story has no record or more than one, so a count of 1 means
        // one record, cleared once.
        Assert.Equal(1, state.Quests.Single(q => q.QuestId == SideStory).ClearCount);
        Assert.True(TestScene.QuestProgress().IsClearQuest(SideStory));
    }

    [Fact]
    public async Task The_back_key_during_a_story_toggles_its_full_screen_and_after_it_the_reloaded_list_goes_back_once()
    {
        await using var game = await WalkGame.StartAsync(StoriesScript);
        var start = game.Runner.Run(WalkScript.Load(StoriesScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        var opened = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "サイドストーリー"
            click Default/UIArea/SubQuestStorySelectPageUI/StoryList/Content/0/ScaleParent 5
            click "発端" 5
            wait "盗まれた文書" 5
            """));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        // The page object itself is kept, because the later Same checks must tell a list reloaded
        // in place from a new page of the same type.
        var list = HomePresenter.Instance!.CurrentPage!;
        var story = Assert.IsAssignableFrom<Zarne.Home.QuestSelect.IQuestStoryPage>(list);
        int stacked = BackManager.Count;
        // ToList takes a copy now; a lazy query would read the stack again at the comparison and
        // match itself.
        var entries = BackManager.Entries.Select(e => e.PageType).ToList();

        // Waits for the first line without clicking it, so the story is still running when the
        // back key is pressed.
        var playing = game.Runner.Run(ScriptParser.Parse("""
            click "盗まれた文書" 5
            wait "本部の暗号文書が一枚、消えています。" 30
            """));
        Assert.True(playing.Succeeded, $"{playing.Message}; log: {game.RecentLog}");
        var adv = story.AdvPresenter!;
        Assert.False(adv.Model!.IsFullScreen.Value);

        // the story takes the key: full screen, then back to its window; the list stays
        BackKey(game);
        Assert.True(adv.Model.IsFullScreen.Value);
        BackKey(game);
        Assert.False(adv.Model.IsFullScreen.Value);
        Assert.Same(list, HomePresenter.Instance!.CurrentPage);

        var ended = game.Runner.Run(ScriptParser.Parse("""
            click-through "本部の暗号文書が一枚、消えています。" 30
            click-through "持ち出した者を探しましょう。" 30
            wait "NORMAL" 30
            """));
        Assert.True(ended.Succeeded, $"{ended.Message}; log: {game.RecentLog}");
        // the list reloaded in place: the same page, the back stack as it was before the story
        Assert.Same(list, HomePresenter.Instance!.CurrentPage);
        Assert.Equal(stacked, BackManager.Count);
        Assert.Equal(entries, BackManager.Entries.Select(e => e.PageType));

        // A single press must now leave the list. The wait asks for another page and for the
        // loading screen to be gone, and the type check after it rules out a second copy of the
        // same list.
        BackKey(game);
        var back = game.Runner.RunUntil(() => HomePresenter.Instance!.CurrentPage != list && !Loading.IsShown, 10, "the page before the list");
        Assert.True(back is null, $"{back}; log: {game.RecentLog}");
        Assert.NotEqual(list.PageType, HomePresenter.Instance!.CurrentPage!.PageType);
    }

    // the key is taken once in its short lock-out, as a finger's press
    private static void BackKey(WalkGame game)
    {
        // A press during the lock-out would be lost, so the helper waits until the manager is
        // enabled, presses Escape, and runs five frames so that the callers' assertions see its
        // effect.
        var ready = game.Runner.RunUntil(() => Zarne.DeviceBackButtonManager.Instance.Enabled, 5, "the back key taken again");
        Assert.True(ready is null, ready);
        game.Host.Key(Zarne.Engine.Input.Key.Escape);
        game.Host.RunFrames(5);
    }

    [Fact]
    public async Task A_story_shows_nothing_of_its_scene_until_the_stand_in_has_accepted_its_start()
    {
        await using var game = await WalkGame.StartAsync(StoriesScript);
        var start = game.Runner.Run(WalkScript.Load(StoriesScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        const string FirstLine = "本部の暗号文書が一枚、消えています。";
        var gate = new Zarne.StandIn.Faults.FaultGate();
        // The fault must be queued before the story is clicked, or the start request would be
        // answered at once. Hold keeps that answer back until the gate opens.
        game.StandIn.Faults.Enqueue("quest/start_adv", Zarne.StandIn.Faults.Fault.Hold(gate));

        // Ends in a fixed run of frames rather than a wait for text, since the story's line cannot
        // be waited for while the answer is held. The frames give the request time to go out and a
        // wrongly early scene time to show.
        var opened = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "サイドストーリー"
            click Default/UIArea/SubQuestStorySelectPageUI/StoryList/Content/0/ScaleParent 5
            click "発端" 5
            click "盗まれた文書" 5
            frames 60
            """));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        // Without this check the test could pass merely because the story had never been started.
        Assert.True(gate.IsReached, "the story's start was never sent");
        // A text counts as shown only if it is drawn with some opacity; a fully transparent one
        // does not.
        bool Shown() => game.Host.DrawList.Any(r => r.Text == FirstLine && r.Color.A > 0);
        Assert.False(Shown());
        // the scene is not even loaded while the answer is on its way
        var list = Assert.IsAssignableFrom<Zarne.Home.QuestSelect.IQuestStoryPage>(HomePresenter.Instance!.CurrentPage);
        // The presenter already exists while the request is open, but it is not initialized and
        // has no model.
        Assert.NotNull(list.AdvPresenter);
        Assert.False(list.AdvPresenter!.IsInitialized);
        Assert.Null(list.AdvPresenter.Model);

        // The same condition that was false must turn true once the gate opens, which ties the
        // story's appearance to the answer.
        gate.Open();
        var settled = game.Runner.RunUntil(Shown, 30, "the story's first line");
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
    }
}
