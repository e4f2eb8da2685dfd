/*
 * Checks the two friendship pages: the list of owned characters, and the detail page that pairs a
 * base character with a buddy and shows level, gauge and bonuses. The constructor installs a small
 * set of master rows and four owned units. Tests then write friendship records to LocalUser, open
 * a page and press its buttons, settling the bed after each step so that bindings and popups catch
 * up. Records are written before a page opens, because a visit reads them when it starts. Both
 * pages put their popups on the one shared stack.
 */
using Zarne.Home;
using Zarne.Home.Facility;
using Zarne.Master;
using Zarne.Player;
using Zarne.Tests.Player;
using Zoq.Common;

namespace Zarne.Tests.Home.Facility;

public sealed class FriendshipPagesTests : IDisposable
{
    // Characters 1 and 2 in division 1, 3 in division 2; 4 exists but is not owned; 5 pairs with 1 without a growth row.
    private readonly IPopups _popups = new Zarne.Wiring.LivePopups();
    private readonly FriendshipDetailPage _detail;
    private readonly FriendshipPage _list;
    private readonly ServerPageTestBed _bed;

    public FriendshipPagesTests()
    {
        _detail = new(HomeSceneServices.Over(_popups));
        _list = new(HomeSceneServices.Over(_popups));
        _bed = new ServerPageTestBed(_popups, Master, _list, _detail);
        // A character counts as owned through a unit: record 103 makes character 3 available,
        // because its unit row ties the two. Unit 104 has a row but no record here.
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(101), PlayerFixture.UnitRecord(102), PlayerFixture.UnitRecord(103), PlayerFixture.UnitRecord(105)]);
    }

    public void Dispose()
    {
        _bed.Dispose();
        _detail.Dispose();
        _list.Dispose();
    }

    /// <summary>
    /// The expected numbers in this class all derive from these rows, so changing one means
    /// recomputing the bonuses, section titles and list orders below.
    /// </summary>
    private static void Master(MasterTables t)
    {
        PlayerFixture.Install(t, Zarne.Master.Unit.Table, PlayerFixture.UnitRow(101, 1), PlayerFixture.UnitRow(102, 2), PlayerFixture.UnitRow(103, 3),
            PlayerFixture.UnitRow(104, 4), PlayerFixture.UnitRow(105, 5));
        PlayerFixture.Install(t, UnitGrowth.Table, PlayerFixture.GrowthRow());
        PlayerFixture.Install(t, Character.Table,
            new Character { character_id = 1, name = "レイ", division_id = 1 }, new Character { character_id = 2, name = "カイ", division_id = 1 },
            new Character { character_id = 3, name = "ミオ", division_id = 2 }, new Character { character_id = 4, name = "ソラ", division_id = 2 },
            new Character { character_id = 5, name = "ユキ", division_id = 1 });
        // Division 3 has no character, which keeps it out of the pages' division choices and
        // serves as the empty filter result.
        PlayerFixture.Install(t, Division.Table, new Division { division_id = 1, name = "第一課" }, new Division { division_id = 2, name = "特務班" },
            new Division { division_id = 3, name = "無人" });
        // A pair is one row with both character ids. Characters 2 and 3 share none, and growth
        // type 9 of the third row has no growth row.
        PlayerFixture.Install(t, CharacterFriendly.Table,
            new CharacterFriendly { friendly_id = 1, character_id_1 = 1, character_id_2 = 2, growth_type = 1 },
            new CharacterFriendly { friendly_id = 2, character_id_1 = 1, character_id_2 = 3, growth_type = 1 },
            new CharacterFriendly { friendly_id = 3, character_id_1 = 1, character_id_2 = 5, growth_type = 9 });
        PlayerFixture.Install(t, CharacterFriendlyGrowth.Table, new CharacterFriendlyGrowth
        {
            growth_type = 1, max_lv = 10, exp = 150, exp_max = 2000,
            exp_min = 100
        });
        // Each row adds to the bonus from its level on. Types 1, 2 and 3 are hp, attack and
        // defense, so level 5 gives 50 + 100 hp, 10 attack and 10 defense.
        PlayerFixture.Install(t, CharacterFriendlyStatus.Table,
            new CharacterFriendlyStatus { growth_type = 1, lv = 2, status_type = 1, status_value = 50 },
            new CharacterFriendlyStatus { growth_type = 1, lv = 3, status_type = 2, status_value = 10 },
            new CharacterFriendlyStatus { growth_type = 1, lv = 5, status_type = 1, status_value = 100 },
            new CharacterFriendlyStatus { growth_type = 1, lv = 5, status_type = 3, status_value = 10 },
            new CharacterFriendlyStatus { growth_type = 1, lv = 7, status_type = 4, status_value = 0 },
            new CharacterFriendlyStatus { growth_type = 1, lv = 10, status_type = 2, status_value = 30 });
        // Scenarios open at levels 3 and 4. Level 4 has no status row, which separates the
        // scenario lines from the bonus sections.
        PlayerFixture.Install(t, CharacterFriendlyAdv.Table,
            new CharacterFriendlyAdv { friendly_id = 1, lv = 3, quest_id = 50101, title = "相棒" },
            new CharacterFriendlyAdv { friendly_id = 1, lv = 4, quest_id = 50102, title = "余話" });
    }

    /// <summary>
    /// MaxLv matches the growth row's max_lv of 10.
    /// </summary>
    private static TUserCharacterFriendly Record(int friendlyId, int lv, int exp) => new() { FriendlyId = friendlyId, Lv = lv, MaxLv = 10, Exp = exp };

    /// <summary>
    /// Opens the page for a base character and returns its view once the bed has settled. A page
    /// that is already open must be closed first, as OpenDetailAfterClose does.
    /// </summary>
    private FriendshipDetailView OpenDetail(int baseCharacter)
    {
        _detail.OpenRequest(new FriendshipDetailRequest(baseCharacter));
        _bed.Settle();
        return _detail.View!;
    }

    private FriendshipDetailSelectCharacter Cell(FriendshipDetailView view, int characterId) => view.Cells.Single(c => c.CharacterId == characterId);

    [Fact]
    public void The_buddies_are_the_owned_characters_but_the_base_one_and_a_pair_without_a_row_or_growth_shows_level_zero()
    {
        var view = OpenDetail(1);
        Assert.Equal([2, 3, 5], view.Cells.Select(c => c.CharacterId));
        // Only divisions with a character to show are offered, so 3 is missing.
        Assert.Equal([1, 2], _detail.Model!.DivisionIds);
        var friendships = _detail.Model.FriendshipDict;
        // A valid pair without a player record starts at level 1 with an empty gauge and no bonus.
        Assert.Equal((1, 0f, 0), (friendships[2].Level, friendships[2].ExpGagePosition, friendships[2].BonusStatus.hp));
        // Pair 1 and 5 has a row but no growth, so it falls back to level 0 with an empty name
        // instead of failing.
        Assert.Equal((0, string.Empty, 0), (friendships[5].Level, friendships[5].BuddyCharacterName, friendships[5].BonusStatus.hp));
        Assert.Equal("親密度Lv.0", Cell(view, 5).LevelText);

        var fromThree = OpenDetailAfterClose(3);
        Assert.Equal([1, 2, 5], fromThree.Cells.Select(c => c.CharacterId));
        // Characters 3 and 2 have no pair row at all, which also gives level 0.
        Assert.Equal(0, _detail.Model!.FriendshipDict[2].Level);
    }

    private FriendshipDetailView OpenDetailAfterClose(int baseCharacter)
    {
        _detail.Close(PageType.Friendship);
        _bed.Settle();
        return OpenDetail(baseCharacter);
    }

    /// <summary>
    /// Bonuses are sums of the rows up to the level: level 3 has 50 hp and 10 attack, and level 10
    /// has 50 + 100 hp and 10 + 30 attack. At the top level the gauge is full even with Exp 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f, 0, 0)]
    [InlineData(3, 0, 0f, 50, 10)]
    [InlineData(10, 0, 1f, 150, 40)]
    public void A_record_gives_the_level_the_gauge_within_the_level_and_the_bonus_of_all_rows_up_to_it(int lv, int exp, float gauge, int hp, int attack)
    {
        LocalUser.Instance.Update([Record(1, lv, exp)]);
        var friendship = new CurrentFriendshipModel(LocalUser.Instance, 1);
        friendship.SetData(2);
        Assert.Equal(lv, friendship.Level);
        Assert.Equal(gauge, friendship.ExpGagePosition, 3);
        Assert.Equal((hp, attack), (friendship.BonusStatus.hp, friendship.BonusStatus.attack));
        // Only scenarios above the current level stay listed: level 1 still has 3 and 4 ahead,
        // level 3 just 4, and level 10 none.
        Assert.Equal(lv < 3 ? [3, 4] : lv < 4 ? [4] : Array.Empty<int>(), friendship.UnlockLevelKeyAdvDict.Keys.Order());
    }

    [Fact]
    public void The_gauge_of_a_record_between_two_levels_is_its_way_through_the_level()
    {
        var growth = CharacterFriendlyGrowth.Get(1)!;
        var totals = Zarne.Player.Models.GrowthModel.GetCharacterFriendly(growth).TotalValueSections;
        // Exp is a running total over the levels. totals[1] is where level 2 begins and totals[2]
        // where level 3 does, so their midpoint lies half way through level 2.
        LocalUser.Instance.Update([Record(1, 2, (totals[1] + totals[2]) / 2)]);
        var friendship = new CurrentFriendshipModel(LocalUser.Instance, 1);
        friendship.SetData(2);
        // A range is used because the integer halving can shift the midpoint slightly.
        Assert.InRange(friendship.ExpGagePosition, 0.4f, 0.6f);
    }

    [Fact]
    public void Choosing_a_buddy_shows_the_pair_a_second_tap_changes_nothing_and_another_buddy_moves_the_frame()
    {
        LocalUser.Instance.Update([Record(1, 5, 0)]);
        var view = OpenDetail(1);
        Assert.True(view.BuddyPlaceholder.ActiveSelf);
        Assert.False(view.TxtLevel.GameObject.ActiveSelf);
        // The bonus block is never a blank panel: before a pick its rows stand at zero.
        Assert.All(view.StatusRows, r => Assert.True(r.GameObject.ActiveSelf));
        Assert.Equal(["0", "0", "0", "0", "0"], view.StatusRows.Select(r => r.Value));
        Assert.Equal("", view.TxtReceiver.Value);

        Press(Cell(view, 2).Button);
        Assert.False(view.BuddyPlaceholder.ActiveSelf);
        Assert.Equal("カイ", view.BuddyCharacter.CharacterName);
        Assert.Equal(WordManager.GetWordFormat("friendship_level", 5), view.TxtLevel.Value);
        // The receiver is the base character, not the chosen buddy.
        Assert.Equal("レイ", view.TxtReceiver.Value);
        Assert.Equal(["150", "10", "10", "0", "0"], view.StatusRows.Select(r => r.Value));
        Assert.True(Cell(view, 2).Selected.ActiveSelf);

        // Tapping the chosen buddy again must not clear the choice.
        Press(Cell(view, 2).Button);
        Assert.Equal("カイ", view.BuddyCharacter.CharacterName);

        Press(Cell(view, 3).Button);
        Assert.Equal(("ミオ", false, true), (view.BuddyCharacter.CharacterName, Cell(view, 2).Selected.ActiveSelf, Cell(view, 3).Selected.ActiveSelf));
        // The pair of 1 and 3 has no record, so the rows must fall back to zero rather than keep
        // the values of the previous buddy.
        Assert.Equal(["0", "0", "0", "0", "0"], view.StatusRows.Select(r => r.Value));
    }

    [Fact]
    public void The_division_filter_shows_one_division_the_no_data_text_for_an_empty_one_and_all_again()
    {
        var view = OpenDetail(1);
        // Sets the filter value directly, without the popup. Null stands for all divisions.
        _detail.Model!.DivisionIdRP.Value = 2;
        _bed.Settle();
        Assert.Equal([3], view.Cells.Where(c => c.GameObject.ActiveSelf).Select(c => c.CharacterId));
        Assert.Equal("特務班", view.FilterButton.Shown);
        Assert.False(view.NoData.ActiveSelf);

        _detail.Model.DivisionIdRP.Value = 3;
        _bed.Settle();
        // Filtered cells are hidden and not removed, so the list keeps its cells and only their
        // active state changes.
        Assert.DoesNotContain(view.Cells, c => c.GameObject.ActiveSelf);
        Assert.True(view.NoData.ActiveSelf);

        Press(view.FilterButton.Button);
        var popup = _detail.DivisionFilterPopup!;
        Assert.Single(_popups.Stack);
        // Reset only prepares the choice in the popup; the test reads the filter after the
        // positive button confirms it.
        popup.ResetButton.Press();
        Press(popup.PositiveButton);
        Assert.Null(_detail.Model.DivisionIdRP.Value);
        Assert.Equal(3, view.Cells.Count(c => c.GameObject.ActiveSelf));
        Assert.Equal(WordManager.GetWord("friendship_filter_all"), view.FilterButton.Shown);
        Assert.False(view.NoData.ActiveSelf);
    }

    [Fact]
    public void The_bonus_table_opens_only_with_a_buddy_once_per_tap_and_after_a_level_up_lists_only_the_levels_still_to_come()
    {
        var view = OpenDetail(1);
        // Without a buddy there is no pair to list, so the tap must open nothing.
        Press(view.BtnDetail);
        Assert.Empty(_popups.Stack);

        Press(Cell(view, 2).Button);
        Press(view.BtnDetail);
        var first = Assert.Single(_popups.Stack.OfType<BonusStatusDetailPopup>());
        // Level 1 has no rows, so no current section; level 7 adds only zeros; level 4 has a scenario but no rows.
        Assert.Equal([Next(2), Next(3), Next(5), Next(10)], first.Sections.Select(s => s.Title));
        // A section still to come lists what that level itself adds, followed by its scenario.
        // Level 3 thus shows attack 10 and not the hp gained at level 2.
        Assert.Equal([WordManager.GetWord("attack") + "10", WordManager.GetWord("friendship_release_adv")], first.Sections[1].Lines);
        Confirm(first);
        Assert.Empty(_popups.Stack);
        Assert.True(first.IsDestroyed);

        // The server levels the pair up; the next visit of the page reads the new record.
        LocalUser.Instance.Update([Record(1, 5, 0)]);
        view = OpenDetailAfterClose(1);
        Press(Cell(view, 2).Button);
        Press(view.BtnDetail);
        var second = Assert.Single(_popups.Stack.OfType<BonusStatusDetailPopup>());
        Assert.NotSame(first, second);
        // At level 5 the rows of levels 2, 3 and 5 merge into the current section. Level 7 is
        // skipped for its zero value, which leaves only level 10.
        Assert.Equal([WordManager.GetWord("friendship_current_bonus_status"), Next(10)], second.Sections.Select(s => s.Title));
        Assert.Equal([WordManager.GetWord("hp") + "150", WordManager.GetWord("attack") + "10", WordManager.GetWord("defense") + "10"],
            second.Sections[0].Lines);
        Confirm(second);

        // At the maximum level nothing is left to release, so the current section stands alone.
        LocalUser.Instance.Update([Record(1, 10, 0)]);
        view = OpenDetailAfterClose(1);
        Press(Cell(view, 2).Button);
        Press(view.BtnDetail);
        Assert.Equal([WordManager.GetWord("friendship_current_bonus_status")],
            Assert.Single(_popups.Stack.OfType<BonusStatusDetailPopup>()).Sections.Select(s => s.Title));
    }

    /// <summary>
    /// Presses and settles in one step, so that assertions see the finished reaction.
    /// </summary>
    private void Press(ButtonEx button)
    {
        button.Press();
        _bed.Settle();
    }

    /// <summary>
    /// Goes through the host's click rather than the button's own Press, then settles so that the
    /// popup is gone from the stack.
    /// </summary>
    private void Confirm(BonusStatusDetailPopup popup)
    {
        _bed.Host.Click(popup.BtnConfirm);
        _bed.Settle();
    }

    private static string Next(int lv) => WordManager.GetWordFormat("friendship_next_release_bonus_status", lv);

    [Fact]
    public void The_character_pages_filter_shows_one_division_and_all_again_and_keeps_it_for_the_next_visit()
    {
        _list.OpenRequest(PageRequest.Of(_list.PageType));
        _bed.Settle();
        Press(_list.View!.CharacterListView.FilterButton.Button);
        var popup = _list.DivisionFilterPopup!;
        Assert.Same(popup, _popups.Top());
        Assert.Equal([1, 2], _list.Model!.DivisionIds);
        // Choosing a division and confirming it are two steps; the list is read after the
        // confirmation.
        Press(popup.ButtonOf(2));
        Press(popup.BtnOk);
        Assert.Equal([3], _list.View.ShownCharacterIds);
        Assert.Equal("特務班", _list.View.CharacterListView.FilterButton.Shown);

        // The filter has to survive closing the page, both in the list shown and in the button's
        // text.
        _list.Close(PageType.Top);
        _list.OpenRequest(PageRequest.Of(_list.PageType));
        _bed.Settle();
        Assert.Equal([3], _list.View!.ShownCharacterIds);
        Assert.Equal("特務班", _list.View.CharacterListView.FilterButton.Shown);

        Press(_list.View.CharacterListView.FilterButton.Button);
        // The null button stands for all divisions. The popup is read from the page again because
        // the filter was opened a second time.
        Press(_list.DivisionFilterPopup!.ButtonOf(null));
        Press(_list.DivisionFilterPopup.BtnOk);
        Assert.Equal([1, 2, 5, 3], _list.View.ShownCharacterIds);
        Assert.Empty(_popups.Stack);
    }

    [Fact]
    public void The_character_page_lists_the_owned_characters_by_division_and_a_new_visit_lists_a_newly_owned_one()
    {
        _list.OpenRequest(PageRequest.Of(_list.PageType));
        _bed.Settle();
        // Characters are grouped by division and ordered by id within it, so 5 of division 1 comes
        // before 3 of division 2.
        Assert.Equal([1, 2, 5, 3], _list.View!.ShownCharacterIds);
        _list.Close(PageType.Top);
        // The update adds unit 104 to those already owned, and character 4 then joins the end of
        // division 2 on the next visit.
        LocalUser.Instance.Update([PlayerFixture.UnitRecord(104)]);
        _list.OpenRequest(PageRequest.Of(_list.PageType));
        _bed.Settle();
        Assert.Equal([1, 2, 5, 3, 4], _list.View!.ShownCharacterIds);
    }
}
