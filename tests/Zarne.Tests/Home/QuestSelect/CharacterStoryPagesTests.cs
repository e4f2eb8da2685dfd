/*
 * Walks through the character quest pages of the home scene: quest select top, character carousel,
 * unit list and quest list, with fake pages for the other destinations. The master tables set up
 * by the player fixture decide which divisions, characters, units and quests exist, and the user's
 * unit records decide which characters count as owned. Tests go forward by clicks or by requests
 * to the bed and go back through the static BackManager. After a move they run the host until it
 * is idle and then read the current page's view or model.
 */
using Zarne.Home;
using Zarne.Home.QuestSelect;
using Zarne.Home.QuestSelect.CharacterQuest;
using Zarne.Home.QuestSelect.CharacterQuest.UI;
using Zarne.Master;
using Zarne.Tests.Player;
using FilterPopup = Zarne.Home.QuestSelect.CharacterQuest.UI.FilterPopup;

namespace Zarne.Tests.Home.QuestSelect;

/// <summary>The character carousel with its division filter, a character's units and a unit's quests in the home scene.</summary>
public sealed class CharacterStoryPagesTests : IDisposable
{
    // Characters 1 and 3 of division 1 (3 not owned), 2 of division 2; units 11, 12 (both of 1), 21 and 31 with one story quest each.
    private readonly PlayerFixture _player = new(t =>
    {
        // Ids are built from their parents: quest 2101 belongs to unit 21, and unit 21 to
        // character 2, so a wrong id in a failed assertion shows where it came from.
        PlayerFixture.Install(t, Zarne.Master.Quest.Table, Q(1101), Q(1201), Q(2101), Q(3101));
        PlayerFixture.Install(t, Character.Table, Person(1, 1), Person(2, 2), Person(3, 1));
        PlayerFixture.Install(t, Division.Table, new Division { division_id = 1, name = "第一課", color_code = "#3A6EA5" },
            new Division { division_id = 2, name = "特務班", color_code = "#A53A3A" });
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, Unit(11, 1), Unit(12, 1), Unit(21, 2), Unit(31, 3));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, CharacterquestChapter.Table, Chapter(1, 11), Chapter(1, 12), Chapter(2, 21), Chapter(3, 31));
        PlayerFixture.Install(t, CharacterquestMission.Table, Mission(11, 1101), Mission(12, 1201), Mission(21, 2101), Mission(31, 3101));
    });
    /// <summary>
    /// The pages, the bed and the tests share this one object, so a popup opened by a page or by a
    /// test lands on the same stack.
    /// </summary>
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly HomeTestBed _bed;
    private readonly TestContent _content;

    public CharacterStoryPagesTests()
    {
        _bed = new HomeTestBed([new FakePage(PageType.Top), new QuestSelectTopPage(HomeSceneServices.Over(_popups)),
            new CharacterQuestCharacterSelectPage(HomeSceneServices.Over(_popups)),
            new CharacterQuestUnitSelectPage(HomeSceneServices.Over(_popups)), new CharacterQuestQuestSelectPage(HomeSceneServices.Over(_popups)),
                new FakePage(PageType.QuestInfo),
            new FakePage(PageType.MainQuestChapterSelect), new FakePage(PageType.SubQuestStorySelect), new FakePage(PageType.EventQuestEventSelect)],
            popups: _popups);
        _content = new TestContent(_bed.Host.Context, "zarne-characterstory-");
        _bed.Start();
        // No record is given for unit 31, the only unit of character 3, and that is what makes
        // this character unknown in the carousel.
        _player.User.Update([PlayerFixture.UnitRecord(11), PlayerFixture.UnitRecord(12), PlayerFixture.UnitRecord(21)]);
    }

    public void Dispose()
    {
        // The bed goes first, while the content and the player data its pages were built on still
        // exist.
        _bed.Dispose();
        _content.Dispose();
        _player.Dispose();
    }

    private static Zarne.Master.Quest Q(int id) => new() { quest_id = id, quest_category = 3, quest_type = 2 };

    private static Character Person(int id, int division) => new() { character_id = id, division_id = division, name = "N" + id, code_name = "K" + id };

    private static Zarne.Master.Unit Unit(int id, int character)
    {
        var row = PlayerFixture.UnitRow(id, character);
        row.nickname = "U" + id;
        return row;
    }

    private static CharacterquestChapter Chapter(int character, int unit) => new()
    {
        character_id = character, unit_id = unit,
        chapter_description = "D" + unit
    };

    /// <summary>
    /// Integer division gives the character, 21 / 10 = 2, so a unit id here must be the character
    /// id followed by one digit.
    /// </summary>
    private static CharacterquestMission Mission(int unit, int quest) =>
        new() { character_id = unit / 10, unit_id = unit, quest_id = quest, order = 1, quest_num = 1, title = "T" + quest };

    /// <summary>
    /// The cast fails when another page type is current, so each call also checks that the
    /// navigation arrived where the test expects.
    /// </summary>
    private T Page<T>() where T : PageBase => (T)_bed.Router.CurrentPage!;

    private CharacterQuestCharacterSelectPageView OpenCarousel(CharacterQuestCharacterSelectRequest? request = null)
    {
        _bed.Go(request ?? new CharacterQuestCharacterSelectRequest());
        return Page<CharacterQuestCharacterSelectPage>().View!;
    }

    private static CharacterSelectLoopListItem Middle(CharacterQuestCharacterSelectPageView view) => view.CenterItem!.Value.Item;

    /// <summary>
    /// Sorts the cards by their place on screen, not in the list, and counts from the middle one:
    /// -1 is the card to its left, 1 the one to its right. A step past the outermost card throws.
    /// </summary>
    private CharacterSelectLoopListItem Neighbour(CharacterQuestCharacterSelectPageView view, int step)
    {
        var screen = view.List.Items.Value.OrderBy(c => c.GameObject.RectTransform!.WorldRect.Center.X).ToList();
        return screen[screen.IndexOf(Middle(view)) + step];
    }

    /// <summary>
    /// A click on a card beside the middle moves it there and does not choose it. The ten further
    /// frames let the carousel settle, so that the next click meets a resting card.
    /// </summary>
    private void Bring(CharacterQuestCharacterSelectPageView view, CharacterSelectLoopListItem card)
    {
        _bed.Host.Click(card.Button);
        _bed.Host.RunUntil(() => Middle(view) == card, 60, "the card in the middle");
        _bed.Host.RunFrames(10);
    }

    [Fact]
    public void The_carousel_names_an_owned_character_and_hides_one_not_owned_whose_tap_does_nothing()
    {
        var view = OpenCarousel();
        // Three characters fill nine cards in three full rounds, so the order holds where the loop
        // starts again.
        Assert.Equal([1, 2, 3, 1, 2, 3, 1, 2, 3], view.List.Items.Value.Select(c => c.CharacterId));
        Assert.Equal((1, "N1", "K1", true), (Middle(view).CharacterId, view.NamePlate.ShownName, view.NamePlate.NickName, view.NamePlate.IsActive));
        Assert.Equal(1, view.DivisionImage.divisionId.Value);
        Assert.False(Middle(view).IsUnknown);
        Assert.False(view.Gradation.ActiveSelf); // the shade is for the taller screen only

        // The loop wraps around, so character 3 stands to the left of character 1.
        var stranger = Neighbour(view, -1);
        Assert.Equal(3, stranger.CharacterId);
        Assert.True(stranger.IsUnknown);
        Bring(view, stranger);
        Assert.Equal(("????", "????????", false), (view.NamePlate.ShownName, view.NamePlate.NickName, view.NamePlate.IsNew));
        // The card is in the middle now, where a click on an owned character opens the unit list;
        // here the page must stay the same.
        _bed.Host.Click(stranger.Button);
        _bed.Host.RunFrames(30);
        Assert.Equal(PageType.CharacterQuestCharacterSelect, _bed.Current);
    }

    [Fact]
    public void The_division_filter_offers_all_and_every_division_lights_the_current_choice_and_rebuilds_the_carousel()
    {
        var view = OpenCarousel();
        _bed.Host.Click(view.FilterButton.Button);
        _bed.Host.RunFrames(30);
        var popup = Page<CharacterQuestCharacterSelectPage>().Popup!;
        Assert.True(popup.IsOpen);
        Assert.Equal([WordManager.GetWord("title_all"), "第一課", "特務班"], popup.Elements.Where(e => e.IsActive).Select(e => e.Label));
        Assert.Equal([true, false, false], popup.Elements.Select(e => e.IsOn));

        // Element 0 stands for all divisions, so index 2 is the second division.
        _bed.Host.Click(popup.Elements[2].Button);
        _bed.Host.RunFrames(2);
        Assert.Equal([false, false, true], popup.Elements.Select(e => e.IsOn));
        _bed.Host.Click(popup.BtnOk);
        _bed.RunUntilIdle("the popup closed");
        Assert.False(popup.IsOpen);
        // Character 2 is the only one in division 2 and is repeated over eight cards, so the loop
        // still has neighbours on both sides of the middle.
        Assert.Equal(Enumerable.Repeat(2, 8), view.List.Items.Value.Select(c => c.CharacterId));
        Assert.Equal("特務班", view.FilterButton.Shown);
        Assert.Equal(2, Middle(view).CharacterId);

        // The same division again changes nothing: the cards stay the very same.
        var cards = view.List.Items.Value;
        _bed.Host.Click(view.FilterButton.Button);
        _bed.Host.RunFrames(30);
        // The popup has to open again on the division in force, not on the option for all.
        Assert.Equal([false, false, true], popup.Elements.Select(e => e.IsOn));
        _bed.Host.Click(popup.BtnOk);
        _bed.RunUntilIdle("the popup closed again");
        Assert.Same(cards, view.List.Items.Value);
    }

    [Fact]
    public void The_filter_popup_resets_to_the_callers_choice_hides_surplus_options_and_reports_an_unchanged_choice()
    {
        OpenCarousel();
        var popup = FilterPopup.Create(_popups);
        // Options keep the caller's order behind the one for all: division 1 comes second in 3, 1,
        // 2 and so lights element 2.
        popup.SetData(1, [3, 1, 2]);
        Assert.Equal([false, false, true, false], popup.Elements.Select(e => e.IsOn));
        // Null selects the option for all. Two elements are needed now where four were shown, and
        // the other two stay in the list but inactive.
        popup.SetData(null, [2]);
        Assert.Equal([true, true, false, false], popup.Elements.Select(e => e.IsActive));
        Assert.Equal([true, false], popup.Elements.Take(2).Select(e => e.IsOn));
        Assert.Equal([null, 2], popup.Elements.Take(2).Select(e => e.DivisionId));
        // Starts at 0 so that the null read later proves OK reported the choice; a start at null
        // would pass without any report.
        int? reported = 0;
        using var _ = popup.OnClickOK.Subscribe(v => reported = v);
        _popups.Open(popup);
        _bed.Host.RunFrames(30);
        _bed.Host.Click(popup.BtnOk);
        Assert.Null(reported);
        _popups.CloseLatest();
    }

    [Fact]
    public void Returning_from_a_character_quest_opens_its_units_list_and_back_leads_through_the_units_the_centred_carousel_and_the_top()
    {
        // The page the home scene opens after the quest, with the parameters it gives.
        var back = HomePresenter.GetQuestSelectPage(2101, _player.Progress);
        Assert.Equal(PageType.CharacterQuestQuestSelect, back.pageType);
        // The stack is emptied and the visit is not recorded, so the steps back below do not rest
        // on pages visited earlier.
        BackManager.Clear();
        _bed.Go(back.Request, registerToBackStack: false);
        var quests = Page<CharacterQuestQuestSelectPage>().View!;
        Assert.Equal([2101], quests.QuestList.Buttons.Select(b => b.QuestId));
        Assert.Equal(("N2", "U21"), (quests.NamePlateWithNickname.ShownName, quests.NamePlateWithNickname.NickName));

        BackManager.Back();
        _bed.RunUntilIdle("the unit list");
        var units = Page<CharacterQuestUnitSelectPage>().View!;
        Assert.Equal([21], units.Buttons.Where(b => b.IsActive).Select(b => b.UnitId));
        Assert.Equal(("U21", "D21"), (units.Buttons[0].Nickname, units.Buttons[0].Title));
        BackManager.Back();
        _bed.RunUntilIdle("the carousel");
        // The carousel opens on character 2, whose quest was played, and not on character 1, where
        // it starts without a request.
        Assert.Equal(2, Middle(Page<CharacterQuestCharacterSelectPage>().View!).CharacterId);
        BackManager.Back();
        _bed.RunUntilIdle("the quest select top");
        Assert.Equal(PageType.QuestSelectTop, _bed.Current);
        BackManager.Back();
        _bed.RunUntilIdle("the top page");
        Assert.Equal(PageType.Top, _bed.Current);
    }

    [Fact]
    public void A_character_with_fewer_units_hides_the_surplus_buttons_and_a_tap_still_names_the_right_unit()
    {
        _bed.Go(new CharacterQuestUnitSelectRequest(1));
        var units = Page<CharacterQuestUnitSelectPage>().View!;
        Assert.Equal([11, 12], units.Buttons.Where(b => b.IsActive).Select(b => b.UnitId));
        // Leaves the unit page in between, so that it is entered anew for character 2.
        _bed.Go(PageType.QuestSelectTop);
        _bed.Go(new CharacterQuestUnitSelectRequest(2));
        // The view is kept between visits. The second button made for character 1 must therefore
        // be hidden, and the first must now stand for unit 21.
        Assert.Same(units, Page<CharacterQuestUnitSelectPage>().View);
        Assert.Equal([true, false], units.Buttons.Select(b => b.IsActive));
        _bed.Host.Click(units.Buttons[0].Button);
        _bed.RunUntilIdle("the quest list");
        // Unit 11 here would mean that the button still acted on the character shown before.
        Assert.Equal(21, Page<CharacterQuestQuestSelectPage>().Model!.UnitId);
        BackManager.Back();
        _bed.RunUntilIdle("the unit list again");
        // Single also fails if units of character 1 were left in the model.
        Assert.Equal(2, ((CharacterQuestUnitSelectPage)_bed.Router.CurrentPage!).Model!.UnitQuests.Values.Single().mUnit!.character_id);
    }

    [Fact]
    public void From_the_quest_top_page_the_centred_character_leads_to_its_units_and_a_unit_to_its_quests()
    {
        _bed.Go(PageType.QuestSelectTop);
        _bed.Host.Click(Page<QuestSelectTopPage>().View!.Character.Button);
        _bed.RunUntilIdle("the carousel");
        var view = Page<CharacterQuestCharacterSelectPage>().View!;
        // Character 1 starts in the middle, so one step to the right brings character 2.
        Bring(view, Neighbour(view, 1));
        _bed.Host.Click(Middle(view).Button);
        _bed.RunUntilIdle("the unit list");
        // Entry 0 is the newest. The request stored for the carousel carries the character that
        // was in the middle, so going back opens on 2 again.
        Assert.Equal(2, Assert.IsType<CharacterQuestCharacterSelectRequest>(BackManager.Entries[0].Request).CenterCharacterId);
        var units = Page<CharacterQuestUnitSelectPage>().View!;
        // The icon takes its background from the colour code of the character's division, here
        // division 2.
        Assert.Equal(CharacterQuestUnitIcon.ParseHtmlColor("#A53A3A"), units.Buttons[0].Icon.Background);
        _bed.Host.Click(units.Buttons[0].Button);
        _bed.RunUntilIdle("the quest list");
        Assert.Equal(21, Page<CharacterQuestQuestSelectPage>().Model!.UnitId);
        // Entries run from newest to oldest; only the three pages of this walk are compared,
        // whatever lies below them.
        Assert.Equal([PageType.CharacterQuestUnitSelect, PageType.CharacterQuestCharacterSelect, PageType.QuestSelectTop],
            BackManager.Entries.Take(3).Select(e => e.PageType));
    }
}
