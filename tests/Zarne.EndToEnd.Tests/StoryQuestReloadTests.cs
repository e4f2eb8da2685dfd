using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Home;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player plays the first story of a main-story chapter and of a character against the embedded stand-in:
/// the list it was played from is rebuilt in place, the story read and gone from it, the battle it opens listed open
/// and new, and the stand-in keeps the clear.
/// </summary>
public sealed class StoryQuestReloadTests
{
    private static readonly string StoriesScript = Path.Combine(AppContext.BaseDirectory, "walk", "stories.script");

    /// <summary>
    /// Each row holds the steps from the quest top to the list, the story's title, the story's and
    /// the battle's quest ids, and the expected page type. The first row, for example, becomes four
    /// steps: click クエスト, click メインストーリー, click 第1章, then wait for 招集.
    /// </summary>
    public static TheoryData<string, string, int, int, PageType> Lists => new()
    {
        { "click \"メインストーリー\"\nclick \"第1章\"", "招集", 10100, 10101, PageType.MainQuestQuestSelect },
        {
            "click \"キャラクターストーリー\"\nwait \"FALCON\"\n"
                + "click Default/UIArea/CharacterQuestCharacterSelectPageUI/CharacterList/Content/0/ScaleParent 5\nclick \"新人\" 5",
            "初出勤", 30101, 30102, PageType.CharacterQuestQuestSelect
        },
    };

    /// <summary>
    /// The two page types have no common way to their list here, so each is matched by type.
    /// Another page, or null, throws at once with its page type instead of giving an empty list
    /// that negative checks would accept.
    /// </summary>
    private static QuestList ListOf(PageBase? page) => page switch
    {
        MainQuestQuestSelectPage main => main.View!.QuestList,
        CharacterQuestQuestSelectPage character => character.View!.QuestList,
        _ => throw new Xunit.Sdk.XunitException($"not a story's list: {page?.PageType}"),
    };

    /// <summary>
    /// Inactive buttons are left out, so a row counts only while it and its parents are active. The
    /// copy keeps the result fixed when the list is rebuilt later.
    /// </summary>
    private static List<QuestButtonBase> Shown(QuestList list) => list.Buttons.Where(b => b.GameObject.ActiveInHierarchy).ToList();

    /// <summary>
    /// A missing "New" child and an inactive one both give false, because the null-conditional
    /// result is compared with true.
    /// </summary>
    private static bool IsMarkedNew(QuestButtonBase button) => button.Transform.Find("New")?.GameObject.ActiveInHierarchy == true;

    [Theory]
    [MemberData(nameof(Lists))]
    public async Task A_story_played_from_its_list_leaves_it_read_and_the_battle_it_opens_shows_open_and_new(string toList, string title, int story,
        int battle, PageType pageType)
    {
        await using var game = await WalkGame.StartAsync(StoriesScript);
        var start = game.Runner.Run(WalkScript.Load(StoriesScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        // Waiting for the story's title proves that the list is filled before its rows are read.
        var opened = game.Runner.Run(ScriptParser.Parse("click \"クエスト\"\n" + toList + $"\nwait \"{title}\" 10"));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        var page = HomePresenter.Instance!.CurrentPage!;
        Assert.Equal(pageType, page.PageType);
        var before = Shown(ListOf(page));
        var storyRow = Assert.Single(before, b => b.QuestId == story);
        Assert.True(storyRow.IsRelease);
        // The battle may be absent or listed but locked before the story; either is accepted, as
        // long as it is not open.
        Assert.DoesNotContain(before, b => b.QuestId == battle && b.IsRelease);
        var entries = BackManager.Entries.Select(e => e.PageType).ToList();

        // Skips the story instead of reading it: SKIP asks for a confirmation, which はい gives. The
        // clear must count all the same.
        var played = game.Runner.Run(ScriptParser.Parse($"""
            click "{title}" 5
            click "SKIP" 30
            click "はい" 5
            frames 30
            """));
        Assert.True(played.Succeeded, $"{played.Message}; log: {game.RecentLog}");
        // Loading is tested first, so the page is looked at only once the loading screen is gone;
        // ListOf would throw on a page of another type. The wait asks only for the battle's row,
        // and its open state is checked separately below.
        var settled = game.Runner.RunUntil(() => !Loading.IsShown && Shown(ListOf(HomePresenter.Instance!.CurrentPage)).Any(b => b.QuestId == battle),
            30, "the list rebuilt after the story");
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");

        // the same page, rebuilt in place, with the way back as it was
        Assert.Same(page, HomePresenter.Instance!.CurrentPage);
        Assert.Equal(entries, BackManager.Entries.Select(e => e.PageType));
        // The rows are fetched again, since those in "before" belong to the list as it was before
        // the rebuild.
        var after = Shown(ListOf(page));
        Assert.DoesNotContain(after, b => b.QuestId == story);
        // Looks at the drawn texts as well as the buttons, so a title left on screen without its
        // row is also caught.
        Assert.DoesNotContain(game.Host.DrawList, d => d.Text == title && d.Color.A > 0);
        var battleRow = Assert.Single(after, b => b.QuestId == battle);
        Assert.True(battleRow.IsRelease);
        Assert.True(IsMarkedNew(battleRow), "the battle the story opened is not marked new");

        Assert.True(TestScene.QuestProgress().IsClearQuest(story));
        var state = game.StandIn.Players.Load(Zarne.Player.LocalUser.Instance.UserID)!;
        Assert.Equal(1, state.Quests.Single(q => q.QuestId == story).ClearCount);

        // the rebuilt list leads on: its new battle opens its information
        game.Host.RunFrames(30);
        // Clicks the button of the row found after the rebuild, not a text, so it is this very row
        // that must lead to the battle.
        game.Host.Click(battleRow.Button.GameObject);
        var info = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == PageType.QuestInfo && !Loading.IsShown, 10,
            "the battle's information");
        Assert.True(info is null, $"{info}; log: {game.RecentLog}");
        Assert.Equal(battle, ((Zarne.Home.QuestSelect.QuestInfoPage)HomePresenter.Instance!.CurrentPage!).Model!.QuestId);
    }
}
