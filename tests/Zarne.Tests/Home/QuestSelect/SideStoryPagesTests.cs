/*
 * Plays the side-story path with real pages in a home test bed: quest top, story carousel, chapter
 * list, quest list. Tests open a page by request or by clicks, let the bed run until the scroll or
 * page change is done, then read the current page's view. Carousel tests compare card objects
 * rather than story ids, because several cards can show the same story. Navigation tests also read
 * BackManager, whose entries run from newest to oldest, so its contents depend on how a page was
 * reached.
 */
using System.Numerics;
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.SubQuest;
using Zarne.Home.QuestSelect.SubQuest.UI;
using Zarne.Master;
using Zarne.Tests.Player;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The side-story carousel, a story's chapters and a chapter's quests in the home scene.</summary>
public sealed class SideStoryPagesTests : IDisposable
{
    // Three listed stories A (1), B (2), C (3) by order, each with one chapter of one story quest; story 4 is hidden behind a premise.
    private readonly PlayerFixture _player = new(t =>
    {
        // Quest 41 waits for quest 999, which exists but is not cleared by any test here, so story
        // 4 stays off the carousel.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, Q(11), Q(21), Q(31), Q(41, "999"), Q(999));
        // The rows go in as 2, 1, 3, 4, so the expected 1, 2, 3 shows sorting by the order column
        // rather than table order.
        PlayerFixture.Install(t, Subquest.Table, Story(2, 2), Story(1, 1), Story(3, 3), Story(4, 4));
        PlayerFixture.Install(t, SubquestChapter.Table, Chapter(1), Chapter(2), Chapter(3), Chapter(4));
        PlayerFixture.Install(t, SubquestMission.Table, Mission(1, 11), Mission(2, 21), Mission(3, 31), Mission(4, 41));
    });
    private readonly FakePage _info = new(PageType.QuestInfo);
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public SideStoryPagesTests()
    {
        // The pages under test are real, while the pages around them are fakes that only have to
        // exist as destinations.
        _bed = new HomeTestBed([new FakePage(PageType.Top), new QuestSelectTopPage(Zarne.TestSupport.TestScene.Home()),
            new SubQuestStorySelectPage(Zarne.TestSupport.TestScene.Home()), new SubQuestChapterSelectPage(Zarne.TestSupport.TestScene.Home()),
            new SubQuestQuestSelectPage(Zarne.TestSupport.TestScene.Home()), _info, new FakePage(PageType.MainQuestChapterSelect),
                new FakePage(PageType.EventQuestEventSelect)]);
        _content = new TestContent(_bed.Host.Context, "zarne-sidestory-");
        _bed.Start();
    }

    public void Dispose()
    {
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    private static Zarne.Master.Quest Q(int id, string unlock = "") =>
        new() { quest_id = id, quest_category = 2, quest_type = 2, unlock_quest_id = unlock };

    private static Subquest Story(int id, int order) => new() { sub_quest_id = id, banner_img = "sub_" + id, title = "S" + id, order = order };

    private static SubquestChapter Chapter(int story) => new() { sub_quest_id = story, chapter_id = 1, chapter_name = "C" + story };

    private static SubquestMission Mission(int story, int quest) =>
        new() { sub_quest_id = story, chapter_id = 1, quest_id = quest, order = 1, quest_num = 1, title = "T" + quest };

    /// <summary>
    /// The view belongs to this visit only: leaving and coming back builds another, so a test must
    /// fetch it again after navigating. The cast fails if the request did not end on the carousel.
    /// </summary>
    private SubQuestStorySelectPageView OpenCarousel(SubQuestStorySelectRequest? request = null)
    {
        _bed.Go(request ?? new SubQuestStorySelectRequest());
        return ((SubQuestStorySelectPage)_bed.Router.CurrentPage!).View!;
    }

    private static int[] Stories(IEnumerable<StorySelectLoopListItem> cards) => cards.Select(c => c.DTO!.SubQuestId).ToArray();

    // The cards from left to right as they stand on screen.
    private static StorySelectLoopListItem[] OnScreen(SubQuestStorySelectPageView view) =>
        view.List.Items.Value.OrderBy(c => c.GameObject.RectTransform!.WorldRect.Center.X).ToArray();

    /// <summary>
    /// Reads the centre afresh on every call, so it can serve as a wait condition. It throws while
    /// no card is centred.
    /// </summary>
    private static StorySelectLoopListItem Middle(SubQuestStorySelectPageView view) => view.CenterItem!.Value.Item;

    [Fact]
    public void Three_stories_make_nine_cards_in_order_with_the_first_in_the_middle_between_the_last_and_the_second()
    {
        var view = OpenCarousel();
        // Three stories are repeated three times, which leaves copies to stand on both sides of
        // the middle card.
        Assert.Equal([1, 2, 3, 1, 2, 3, 1, 2, 3], Stories(view.List.Items.Value));
        var middle = Middle(view);
        Assert.Equal(1, middle.DTO!.SubQuestId);
        var screen = OnScreen(view);
        // List order is not screen order, so the neighbours are found by position on screen. The
        // middle must not be the outermost card, or the index on one side would be out of range.
        var at = Array.IndexOf(screen, middle);
        Assert.Equal((3, 2), (screen[at - 1].DTO!.SubQuestId, screen[at + 1].DTO!.SubQuestId));
        // The screen is 1334 wide, so its middle is 667; one unit of tolerance absorbs scroll
        // rounding.
        Assert.Equal(667f, middle.GameObject.RectTransform!.WorldRect.Center.X, 1f);
        // Only the middle card is full size, in colour and without its tape.
        Assert.Equal((1f, false, false), (middle.Scale, middle.IsGrey, middle.Tape.ActiveSelf));
        Assert.All(view.List.Items.Value.Where(c => c != middle), c => Assert.Equal((0.7f, true, true), (c.Scale, c.IsGrey, c.Tape.ActiveSelf)));
        // Only the cards in sight have asked for their banner; the cards beyond the edges never have.
        Assert.Equal([true, true, true], screen.Skip(at - 1).Take(3).Select(c => c.IsSeen));
        Assert.All(screen.Where(c => c.GameObject.RectTransform!.WorldRect.XMin > 1334 || c.GameObject.RectTransform.WorldRect.XMax < 0),
            c => Assert.False(c.IsSeen));
        // The check before this one passes on an empty set, so this proves that some cards really
        // are still unseen.
        Assert.Contains(screen, c => !c.IsSeen);
    }

    [Fact]
    public void A_side_card_comes_to_the_middle_and_only_the_middle_card_opens_its_chapters()
    {
        var view = OpenCarousel();
        // Skipping up to the middle card and taking the next one gives its right neighbour, here
        // story 2.
        var right = OnScreen(view).SkipWhile(c => c != Middle(view)).ElementAt(1);
        _bed.Host.Click(right.Button);
        _bed.Host.RunUntil(() => Middle(view) == right, 60, "the tapped card in the middle");
        // The first tap only scrolled; the same card has to be tapped again, now in the middle, to
        // open its chapters.
        Assert.Equal(PageType.SubQuestStorySelect, _bed.Current);

        _bed.Host.Click(right.Button);
        _bed.RunUntilIdle("the chapter list");
        Assert.Equal(PageType.SubQuestChapterSelect, _bed.Current);
        // Entry 0 is the page just left. The carousel was opened without a story, yet its stored
        // request names story 2, and that is what lets Back centre it again.
        Assert.Equal(2, Assert.IsType<SubQuestStorySelectRequest>(BackManager.Entries[0].Request).CenterSubQuestId);

        // Back: the carousel is built anew and comes back on the story left from.
        BackManager.Back();
        _bed.RunUntilIdle("the carousel again");
        var again = ((SubQuestStorySelectPage)_bed.Router.CurrentPage!).View!;
        Assert.NotSame(view, again);
        Assert.Equal(2, Middle(again).DTO!.SubQuestId);
    }

    [Fact]
    public void Another_copy_of_the_middle_story_is_scrolled_to_rather_than_opened()
    {
        var view = OpenCarousel();
        // One story alone: eight cards of it, so the neighbours of the middle card are copies of it.
        view.SetData([Zarne.Home.QuestSelect.SubQuest.Model.SubQuestStoryDTO.Of(Subquest.Get(2)!, _player.Progress)]);
        Assert.Equal(8, view.List.Items.Value.Length);
        var middle = Middle(view);
        var copy = OnScreen(view).SkipWhile(c => c != middle).ElementAt(1);
        // Both cards hold the very same DTO, so a tap handler that compared stories instead of
        // cards would open the chapters here.
        Assert.Same(middle.DTO, copy.DTO);
        _bed.Host.Click(copy.Button);
        _bed.Host.RunUntil(() => Middle(view) == copy, 60, "the copy in the middle");
        // The extra frames give a wrongly started page change time to show before the page is
        // checked.
        _bed.Host.RunFrames(30);
        Assert.Equal(PageType.SubQuestStorySelect, _bed.Current);
    }

    [Fact]
    public void A_second_side_tap_within_a_tenth_of_a_second_is_dropped()
    {
        var view = OpenCarousel();
        var screen = OnScreen(view);
        var at = Array.IndexOf(screen, Middle(view));
        // Both neighbours are picked before the first tap, since the scroll it starts changes who
        // stands beside the middle.
        var (left, right) = (screen[at - 1], screen[at + 1]);
        _bed.Host.Click(right.Button);
        _bed.Host.Click(left.Button); // three frames later
        _bed.Host.RunUntil(() => Middle(view) == right, 60, "the first tapped card in the middle");
        // Had the second tap been kept, the carousel would move on to the left card during these
        // frames.
        _bed.Host.RunFrames(30);
        Assert.Same(right, Middle(view));
    }

    [Fact]
    public void A_drag_shrinks_greys_and_tapes_every_card_and_the_card_it_rests_on_comes_back_whole()
    {
        var view = OpenCarousel();
        var middle = Middle(view);
        var snapped = new List<StorySelectLoopListItem>();
        // Records each card the list reports as centred, so the test can wait for the snap itself
        // and later compare the last report with the resting card.
        using var _ = view.List.OnCenter.Subscribe(c => snapped.Add(c.Item));
        _bed.Host.Drag(middle.Button.GameObject, new Vector2(-300, 0), steps: 10);
        // Looks at the card after the drag but before waiting for the snap, when the old middle
        // must already have lost its full look.
        _bed.Host.RunFrames(2);
        Assert.True(middle.IsGrey);
        Assert.True(middle.Tape.ActiveSelf);
        _bed.Host.RunUntil(() => snapped.Count > 0, 120, "the snap after the drag");
        _bed.Host.RunFrames(20);
        var rest = Middle(view);
        Assert.Same(snapped[^1], rest);
        Assert.NotSame(middle, rest);
        Assert.Equal(2, rest.DTO!.SubQuestId); // one card on, to the left
        Assert.Equal((1f, false, false), (rest.Scale, rest.IsGrey, rest.Tape.ActiveSelf));
        Assert.Equal(667f, rest.GameObject.RectTransform!.WorldRect.Center.X, 1f);
    }

    [Fact]
    public void Swiping_back_past_the_first_story_wraps_around_with_cards_on_both_sides()
    {
        var view = OpenCarousel();
        // Dragging right steps backwards from story 1: 3, 2, 1, then 3 again. Four swipes over
        // three stories go past a full lap, so the wrap is crossed twice.
        foreach (var expected in new[] { 3, 2, 1, 3 })
        {
            // The middle card is fetched on each round because it is the one to drag, and the wait
            // below ends once another card has taken its place.
            var before = Middle(view);
            _bed.Host.Drag(before.Button.GameObject, new Vector2(300, 0), steps: 10);
            _bed.Host.RunUntil(() => Middle(view) != before, 120, "the snap after the swipe");
            _bed.Host.RunFrames(20);
            Assert.Equal(expected, Middle(view).DTO!.SubQuestId);
            var screen = OnScreen(view);
            var at = Array.IndexOf(screen, Middle(view));
            // The ring has no end: a card stands on each side of the middle, on screen.
            Assert.InRange(screen[at - 1].GameObject.RectTransform!.WorldRect.Center.X, 0f, 667f);
            Assert.InRange(screen[at + 1].GameObject.RectTransform!.WorldRect.Center.X, 667f, 1334f);
        }
    }

    [Fact]
    public void A_story_given_on_opening_is_centred_and_one_not_listed_leaves_the_first()
    {
        Assert.Equal(3, Middle(OpenCarousel(new SubQuestStorySelectRequest(3))).DTO!.SubQuestId);
        // Leaves the carousel first, so the next request opens it anew instead of arriving while
        // it is already showing.
        _bed.Go(PageType.QuestSelectTop);
        // Story 4 exists in the table but is hidden by its premise, so asking for it falls back to
        // story 1.
        Assert.Equal(1, Middle(OpenCarousel(new SubQuestStorySelectRequest(4))).DTO!.SubQuestId);
    }

    [Fact]
    public void Coming_back_from_a_side_quest_pushes_the_way_in_so_back_leads_to_the_chapters_the_centred_carousel_and_the_top()
    {
        // Empties the history left by starting the bed, so the entries checked below come from
        // this one request.
        BackManager.Clear();
        // The request itself is not registered; the four entries come from its BackFromQuestScene
        // flag, as if the player had walked in from the top.
        _bed.Go(new SubQuestQuestSelectRequest(3, 1, BackFromQuestScene: true), registerToBackStack: false);
        var page = (SubQuestQuestSelectPage)_bed.Router.CurrentPage!;
        Assert.Equal([31], page.View!.QuestList.Buttons.Select(b => b.QuestId));
        Assert.False(page.View.NewMark.ActiveSelf);
        // Reversed to read from oldest to newest. The quest list now showing is not among them, so
        // the first Back lands on the chapters.
        Assert.Equal([PageType.Top, PageType.QuestSelectTop, PageType.SubQuestStorySelect, PageType.SubQuestChapterSelect],
            BackManager.Entries.Reverse().Select(e => e.PageType));

        BackManager.Back();
        _bed.RunUntilIdle("the chapter list");
        Assert.Equal(PageType.SubQuestChapterSelect, _bed.Current);
        var chapters = ((SubQuestChapterSelectPage)_bed.Router.CurrentPage!).View!;
        // Inactive buttons are left out, so only the chapters actually offered are compared.
        Assert.Equal(["C3"], chapters.Buttons.Where(b => b.IsActive).Select(b => b.ChapterName));
        BackManager.Back();
        _bed.RunUntilIdle("the carousel");
        // The entry pushed for the carousel must carry story 3, as a plain one would centre story
        // 1.
        Assert.Equal(3, Middle(((SubQuestStorySelectPage)_bed.Router.CurrentPage!).View!).DTO!.SubQuestId);
        BackManager.Back();
        _bed.RunUntilIdle("the quest select top");
        Assert.Equal(PageType.QuestSelectTop, _bed.Current);
        BackManager.Back();
        _bed.RunUntilIdle("the top page");
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void The_quest_top_page_side_story_button_opens_the_carousel_and_a_chapter_opens_its_quests()
    {
        _bed.Go(PageType.QuestSelectTop);
        _bed.Host.Click(((QuestSelectTopPage)_bed.Router.CurrentPage!).View!.Sub.Button);
        _bed.RunUntilIdle("the carousel");
        var view = ((SubQuestStorySelectPage)_bed.Router.CurrentPage!).View!;
        // A freshly opened carousel already has story 1 in the middle, so a single tap opens its
        // chapters.
        _bed.Host.Click(Middle(view).Button);
        _bed.RunUntilIdle("the chapter list");
        var chapters = ((SubQuestChapterSelectPage)_bed.Router.CurrentPage!).View!;
        _bed.Host.Click(chapters.Buttons[0].Button);
        _bed.RunUntilIdle("the quest list");
        var page = (SubQuestQuestSelectPage)_bed.Router.CurrentPage!;
        Assert.Equal((1, 1), (page.Model!.SubQuestId, page.Model.ChapterId));
        Assert.Equal([11], page.View!.QuestList.Buttons.Select(b => b.QuestId));
        // Only the three newest entries are compared, newest first; whatever lies beneath them
        // from starting the bed does not matter here.
        Assert.Equal([PageType.SubQuestChapterSelect, PageType.SubQuestStorySelect, PageType.QuestSelectTop],
            BackManager.Entries.Take(3).Select(e => e.PageType));
    }
}
