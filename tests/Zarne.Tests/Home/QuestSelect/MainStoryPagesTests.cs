/*
 * Walks through the quest select top page, the chapter list and the quest list of a chapter as a
 * player would, in a test home scene. The three pages are real, while the pages they lead to are
 * fakes that record the requests they are opened with. Tests change the player's quests, navigate
 * with OpenChapters, OpenChapter or a click, and then read the views and the BackManager's
 * entries. Pages take in changed player data when opened, so a test leaves a page and returns to
 * see an update.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.MainQuest;
using Zarne.Home.QuestSelect.UI;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The quest select top page, the chapter list and a chapter's quest list in the home scene.</summary>
public sealed class MainStoryPagesTests : IDisposable
{
    // Chapter 1: story 100 (order 1), battles 101 (order 3, after 100) and 102 (order 2, condition unmet).
    // Chapter 2: battle 201 released; chapter 3: story 301; chapter 4: battle 401 behind an uncleared premise.
    private readonly PlayerFixture _player = new(t =>
    {
        // Quest 999 exists only as a premise that no test clears, which keeps 401, and with it
        // chapter 4, unreleased.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table,
            Q(100, 2), Q(101, 1, "100"), Q(102, 1), Q(201, 1), Q(301, 2), Q(401, 1, "999"), Q(999, 1));
        PlayerFixture.Install(t, MainquestChapter.Table,
            Chapter(1), Chapter(2), Chapter(3), Chapter(4));
        PlayerFixture.Install(t, MainquestMission.Table,
            M(1, 100, 1, "招集"), M(1, 101, 3, "初任務"), M(1, 102, 2, "潜入"), M(2, 201, 1, "港"), M(3, 301, 1, "夜"), M(4, 401, 1, "霧"));
        // Quest 102 needs more than a premise: a condition on quest 201 with a count of 2. No test
        // clears 201, so it stays unmet throughout.
        PlayerFixture.Install(t, QuestReleaseCondition.Table,
            new QuestReleaseCondition { quest_id = 102, condition_type = 1, target_id = 201, count = 2 });
    });
    /// <summary>
    /// Kept in a field so that a test can read which quest the information page was opened for.
    /// </summary>
    private readonly FakePage _info = new(PageType.QuestInfo);
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public MainStoryPagesTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top), new QuestSelectTopPage(Zarne.TestSupport.TestScene.Home()),
            new MainQuestChapterSelectPage(Zarne.TestSupport.TestScene.Home()),
            new MainQuestQuestSelectPage(Zarne.TestSupport.TestScene.Home()), _info, new FakePage(PageType.SubQuestStorySelect),
                new FakePage(PageType.EventQuestEventSelect)]);
        // Needs the context of the bed's host, so it comes after the bed, and before Start so that
        // the content is there when pages load.
        _content = new TestContent(_bed.Host.Context, "zarne-questselect-");
        _bed.Start();
    }

    public void Dispose()
    {
        // The bed goes first and the player's data last, since the pages in the bed read that
        // data.
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    private static Zarne.Master.Quest Q(int id, int type, string unlock = "") =>
        new() { quest_id = id, quest_category = 1, quest_type = type, unlock_quest_id = unlock, stamina = 5 };

    private static MainquestChapter Chapter(int id) => new() { chapter_id = id, chapter_name = "第" + id + "章", chapter_description = "d" + id };

    private static MainquestMission M(int chapter, int quest, int order, string title) =>
        new() { chapter_id = chapter, quest_id = quest, order = order, title = title, quest_num = order, difficulty = "NORMAL" };

    /// <summary>
    /// A cleared quest has two or three of its mission ids set, which count as its stars; allStars
    /// decides the third.
    /// </summary>
    private static TUserQuest Cleared(int id, bool allStars = false) => new()
    {
        QuestId = id, ClearCount = 1, QuestMissionId1 = 1, QuestMissionId2 = 1, QuestMissionId3 = allStars ? 1 : 0,
    };

    /// <summary>
    /// The cast fails if navigation ended on another page, so this also checks where the scene is.
    /// </summary>
    private T Page<T>() where T : PageBase => (T)_bed.Router.CurrentPage!;

    private MainQuestChapterSelectPageView OpenChapters()
    {
        _bed.Go(PageType.MainQuestChapterSelect);
        return Page<MainQuestChapterSelectPage>().View!;
    }

    private QuestList OpenChapter(int chapter, bool backFromQuest = false)
    {
        // Coming back from a quest, the page itself puts the way in on the back stack. Registering
        // the page being left as well would add an entry that the player never came through.
        _bed.Go(new MainQuestQuestSelectRequest(chapter, backFromQuest), registerToBackStack: !backFromQuest);
        return Page<MainQuestQuestSelectPage>().View!.QuestList;
    }

    [Fact]
    public void The_top_page_locks_the_event_button_until_its_quest_is_cleared_and_a_category_tap_goes_on_with_the_way_back()
    {
        _bed.Go(PageType.QuestSelectTop);
        var view = Page<QuestSelectTopPage>().View!;
        Assert.True(view.IsActive);
        // Exactly one of the two looks is active at a time, so both are checked before and after
        // the unlock.
        Assert.False(view.UnlockEventLook.ActiveSelf);
        Assert.True(view.LockEventLook.ActiveSelf);

        _bed.Host.Click(view.Main.Button);
        _bed.RunUntilIdle("the chapter list");
        Assert.Equal(PageType.MainQuestChapterSelect, _bed.Current);
        // Entry 0 is the newest, the page the next Back leads to.
        Assert.Equal(PageType.QuestSelectTop, BackManager.Entries[0].PageType);
        Assert.False(view.IsActive);

        _player.User.Update([Cleared(LockUnlock.EventUnlockQuestId)]);
        _bed.Go(PageType.QuestSelectTop);
        // The page keeps its view between openings, so the reference taken at the start shows the
        // new state.
        Assert.True(view.UnlockEventLook.ActiveSelf);
        Assert.False(view.LockEventLook.ActiveSelf);
    }

    [Fact]
    public void The_chapter_list_shows_released_chapters_highest_first_with_one_mark_each()
    {
        // Quest 102 is given two stars and the rest of chapter 1 is complete, so that one missing
        // star alone decides the chapter's mark.
        _player.User.Update([Cleared(100), Cleared(101, allStars: true), Cleared(102, allStars: false), Cleared(301)]);
        var view = OpenChapters();
        var shown = view.Buttons.Where(b => b.IsActive).ToList();
        // Chapter 4 is missing because its only quest is unreleased.
        Assert.Equal([3, 2, 1], shown.Select(b => b.ChapterId));
        Assert.Equal("第3章", shown[0].ChapterName);
        Assert.Equal((false, false, true), shown[0].Marks);   // a cleared story is complete
        Assert.Equal((true, false, false), shown[1].Marks);   // released, uncleared, never opened
        Assert.Equal((false, true, false), shown[2].Marks);   // all cleared, one battle short of three stars
        // Cleared chapters are reported once per installation, listed or not.
        Assert.Equal(1, LocalPreferences.Store.GetInt("Zarne_AF_ClearMainquestChapter_1"));
        // Chapter 3 is recorded like chapter 1, which still lacks a star: being cleared is enough.
        // Chapter 2 has an uncleared battle and stays at 0.
        Assert.Equal(1, LocalPreferences.Store.GetInt("Zarne_AF_ClearMainquestChapter_3"));
        Assert.Equal(0, LocalPreferences.Store.GetInt("Zarne_AF_ClearMainquestChapter_2"));

        _player.User.Update([Cleared(102, allStars: true)]);
        _player.Progress.SetFlagQuestAccess(201);
        _bed.Go(PageType.QuestSelectTop);
        OpenChapters();
        // The buttons in shown date from the first opening and are refilled on the second. The
        // third star moves chapter 1 from the second mark to the third.
        Assert.Equal((false, false, true), shown[2].Marks);
        // Quest 201 has now been opened but not cleared, so its chapter is neither new nor
        // complete and has no mark.
        Assert.Equal((false, false, false), shown[1].Marks);
    }

    [Fact]
    public void A_chapter_lists_its_quests_by_order_with_unreleased_battles_greyed_and_cleared_stories_gone()
    {
        var list = OpenChapter(1);
        // Battle 101 waits for the story; 102 has no premise and shows greyed with its condition.
        Assert.Equal([102, 100], list.Buttons.Select(b => b.QuestId));
        var story = Assert.IsType<StoryQuestButton>(list.Buttons[1]);
        Assert.Equal("招集", story.txtQuestName.Value);
        Assert.True(story.imgNew!.ActiveSelf);

        _player.User.Update([Cleared(100)]);
        // Leaves the chapter before opening it again, so that its list is built from the updated
        // progress.
        _bed.Go(PageType.MainQuestChapterSelect);
        list = OpenChapter(1);
        // The cleared story is gone and its clearing released 101, whose order 3 puts it above 102
        // with order 2.
        Assert.Equal([101, 102], list.Buttons.Select(b => b.QuestId));
        var locked = (BattleQuestButton)list.Buttons[1];
        Assert.True(locked.grayoutRoot.ActiveSelf);
        Assert.True(locked.lockIcon.ActiveSelf);
        Assert.Equal(_player.Progress.GetUnreleasedReason(102), locked.txtReleaseConditions.Value);
        // Without this check the comparison above would also pass if both texts were empty.
        Assert.NotEqual(string.Empty, locked.txtReleaseConditions.Value);
        Assert.False(list.Buttons[0].grayoutRoot.ActiveSelf);
        // The amount is the quest's stamina, which Q sets to 5.
        Assert.Equal("5", ((BattleQuestButton)list.Buttons[0]).txtAmount.Value);
    }

    [Fact]
    public void A_tap_on_a_released_battle_marks_it_opened_and_leads_to_its_information_while_a_greyed_row_ignores_taps()
    {
        _player.User.Update([Cleared(100)]);
        var list = OpenChapter(1);
        var received = new List<int>();
        using var _ = list.OnClickQuest.Subscribe(received.Add);
        // Button 1 is the greyed 102, and button 0 the released 101.
        _bed.Host.Click(list.Buttons[1].Button);
        // A few frames give a wrongly accepted tap time to take effect before the test looks for
        // one.
        _bed.Host.RunFrames(5);
        Assert.Empty(received);
        Assert.Equal(PageType.MainQuestQuestSelect, _bed.Current);

        _bed.Host.Click(list.Buttons[0].Button);
        _bed.RunUntilIdle("the quest information");
        Assert.Equal(PageType.QuestInfo, _bed.Current);
        Assert.Equal(101, Assert.IsType<QuestInfoRequest>(_info.OpenedRequests[^1]).QuestId);
        Assert.True(_player.Progress.IsAccessedQuest(101));
        Assert.Equal(PageType.MainQuestQuestSelect, BackManager.Entries[0].PageType);
        var entry = Assert.IsType<MainQuestQuestSelectRequest>(BackManager.Entries[0].Request);
        Assert.Equal(1, entry.ChapterId);
        // The stored request is an ordinary opening, so going back through it does not push the
        // way in a second time.
        Assert.False(entry.BackFromQuestScene);
    }

    [Fact]
    public void Coming_back_from_a_quest_pushes_the_way_in_so_back_leads_to_the_chapters_the_top_page_and_home()
    {
        // The back stack is static and may already hold entries from starting the scene; it is
        // emptied so that the exact list below can be compared.
        BackManager.Clear();
        OpenChapter(1, backFromQuest: true);
        // Entries run from newest to oldest, so they are reversed to read in the order a player
        // would have walked in from home.
        Assert.Equal([PageType.Top, PageType.QuestSelectTop, PageType.MainQuestChapterSelect],
            BackManager.Entries.Reverse().Select(e => e.PageType));

        // Each step back must be finished before the next one, as the page only changes while
        // frames run.
        BackManager.Back();
        _bed.RunUntilIdle("the chapter list");
        Assert.Equal(PageType.MainQuestChapterSelect, _bed.Current);
        BackManager.Back();
        _bed.RunUntilIdle("the quest select top");
        Assert.Equal(PageType.QuestSelectTop, _bed.Current);
    }
}
