/*
 * Checks which units the list model returns and in what order, and how its filter and sort choices
 * travel to and from the preferences. A test builds a model from the fixture's user cache and a
 * page name, changes choices through ListWithFilterSort and reads the rows back through
 * DisplayModels. Filter selections reach the rows by UpdateFilter and the store by SaveFilterSort.
 * The constructor reads the stored choices, so preferences must be set before the model is made.
 * xUnit makes a new instance per test case, so a case starts with the five units and an empty
 * store.
 */
using Zarne.Home.Units;
using Zarne.Player.FilterSort;
using Zoq.Common;

namespace Zarne.Tests.Home.Units;

public sealed class UnitListModelTests : IDisposable
{
    private readonly UnitListFixture _fixture = new();

    /// <summary>
    /// LocalPreferences.Store is static, so the fixture has to put the earlier store back or later
    /// tests would read this one's choices.
    /// </summary>
    public void Dispose() => _fixture.Dispose();

    private static int[] Ids(UnitListModel model) => model.DisplayModels().Select(u => u.UnitID).ToArray();

    /// <summary>
    /// Expected ids are worked out from UnitListFixture.Units. Units 1 to 5 have levels 10, 30, 10,
    /// 10, 20, so descending gives 2, 5 and then the tie 1, 3, 4. Ties keep id order in both
    /// directions, so ascending is 1, 3, 4, 5, 2 and not the first row reversed. Division 1 holds
    /// characters 1 and 3, hence units 1, 5 and 3.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int[], int, bool, int[]> Cases => new()
    {
        // name, styles, rarities, weapon types, divisions, sort id, ascending, expected ids
        { "no choice: level descending, equal levels by id", [], [], [], [], 0, false, [2, 5, 1, 3, 4] },
        { "level ascending keeps ids ascending among equals", [], [], [], [], 0, true, [1, 3, 4, 5, 2] },
        { "red and ss-rare are both required", [1], [4], [], [], 0, false, [2, 4] },
        { "two styles are alternatives", [1, 2], [], [], [], 0, false, [2, 1, 3, 4] },
        { "division of the character", [], [], [], [1], 0, false, [5, 1, 3] },
        { "weapon type the unit can equip", [], [], [3], [], 0, false, [2, 4] },
        { "no unit passes", [3], [4], [], [], 0, false, [] },
        { "rarity ascending", [], [], [], [], 1, true, [1, 5, 2, 3, 4] },
        { "time obtained descending", [], [], [], [], 8, false, [1, 3, 4, 5, 2] },
        { "character id ascending", [], [], [], [], 9, true, [1, 5, 2, 3, 4] },
        { "attack total follows the level", [], [], [], [], 4, false, [2, 5, 1, 3, 4] },
        { "unknown sort id sorts by level", [], [], [], [], 42, true, [1, 3, 4, 5, 2] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Rows_are_filtered_then_stably_sorted(string name, int[] styles, int[] rarities, int[] weapons, int[] divisions,
        int sortId, bool ascending, int[] expected)
    {
        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        var list = model.ListWithFilterSort;
        list.StyleFilter.SetSelection(styles);
        list.RarityFilter.SetSelection(rarities);
        list.WeaponFilter.SetSelection(weapons);
        list.DivisionFilter.SetSelection(divisions);
        list.Sort.SelectedID = sortId;
        // With nothing stored the model starts descending, so one switch makes it ascending.
        if (ascending) model.SwitchSortOrder();
        model.UpdateFilter();
        // SequenceEqual compares order as well as content, and the message names the case and the
        // ids that came out.
        Assert.True(expected.SequenceEqual(Ids(model)), $"{name}: {string.Join(",", Ids(model))}");
    }

    [Fact]
    public void First_visit_has_no_filter_and_sorts_by_level_descending()
    {
        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        Assert.Equal(UnitSortType.Level, model.GetSortType());
        Assert.Equal(SortOrder.Descending, model.SortOrder);
        Assert.All(model.ListWithFilterSort.Filters, f => Assert.False(f.IsSelected));
        Assert.Equal(5, model.DisplayModels().Count);
    }

    [Fact]
    public void Saving_writes_every_option_of_every_filter_under_the_page_name()
    {
        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        model.ListWithFilterSort.StyleFilter.Select(1);
        model.ListWithFilterSort.RarityFilter.Select(4);
        model.ListWithFilterSort.Sort.SelectedID = 4;
        model.SwitchSortOrder();
        model.SaveFilterSort("UnitList");

        var prefs = _fixture.Preferences;
        // The default of -1 tells a written 0 from a missing key, so these checks prove that
        // unselected options are stored too.
        Assert.Equal(1, prefs.GetInt("Zarne_Filter_UnitList__style__1", -1));
        foreach (var other in new[] { 2, 3, 4, 5, 6 }) Assert.Equal(0, prefs.GetInt($"Zarne_Filter_UnitList__style__{other}", -1));
        Assert.Equal(1, prefs.GetInt("Zarne_Filter_UnitList__rarity__4", -1));
        foreach (var other in new[] { 1, 2, 3 }) Assert.Equal(0, prefs.GetInt($"Zarne_Filter_UnitList__rarity__{other}", -1));
        Assert.Equal(0, prefs.GetInt("Zarne_Filter_UnitList__weapon_type__3", -1));
        Assert.Equal(0, prefs.GetInt("Zarne_Filter_UnitList__division__1", -1));
        Assert.Equal(4, prefs.GetInt("Zarne_Sort_UnitList", -1));
        // One switch from the descending start gives ascending, which is stored as 0.
        Assert.Equal(0, prefs.GetInt("Zarne_SortOrder_UnitList", -1));
    }

    [Fact]
    public void Saved_choices_come_back_for_the_same_page_only()
    {
        var prefs = _fixture.Preferences;
        prefs.SetInt("Zarne_Filter_UnitList__style__1", 1);
        prefs.SetInt("Zarne_Filter_UnitList__division__3", 1); // out of its period: not offered
        prefs.SetInt("Zarne_Sort_UnitList", 8);
        prefs.SetInt("Zarne_SortOrder_UnitList", 0);

        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        // Style 1 leaves units 1, 2 and 4; their obtained times 500, 100 and 300 in ascending
        // order give 2, 4, 1. Had the stored division 3 been applied, unit 4 alone would remain.
        Assert.Equal([2, 4, 1], Ids(model));
        Assert.False(model.ListWithFilterSort.DivisionFilter.IsSelected);
        Assert.DoesNotContain(model.ListWithFilterSort.DivisionFilter.Pairs, p => p.Id == 3);
        Assert.Equal(UnitSortType.GetOrder, model.GetSortType());
        Assert.Equal(SortOrder.Ascending, model.SortOrder);

        // Another page name finds none of the keys set above, so its list starts unfiltered.
        var picker = new UnitListModel(_fixture.Player.User, "TeamOrganaizationSelectUnit");
        Assert.Equal(5, picker.DisplayModels().Count);
        picker.ListWithFilterSort.RarityFilter.Select(1);
        picker.SaveFilterSort("TeamOrganaizationSelectUnit");
        Assert.Equal(0, prefs.GetInt("Zarne_Filter_UnitList__rarity__1"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void A_stored_sort_id_no_longer_offered_reads_as_level(int stored)
    {
        // Must be stored before the model is made, since the constructor is what reads it.
        _fixture.Preferences.SetInt("Zarne_Sort_UnitList", stored);
        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        Assert.Equal(UnitSortType.Level, model.GetSortType());
        Assert.Equal(WordManager.GetWord("unit_status_lv"), UnitSortWords.GetString(model.GetSortType()));
    }

    [Fact]
    public void Rows_follow_the_cache_and_filters_apply_only_after_a_refilter()
    {
        var model = new UnitListModel(_fixture.Player.User, "UnitList");
        // Level 40 passes unit 2's 30, so unit 5 moves to the front without UpdateFilter: sorting
        // follows the cache when rows are read.
        _fixture.Player.User.Update([new TUserUnit { UnitId = 5, Rarity = 2, Lv = 40, MaxLv = 50 }]);
        Assert.Equal(5, Ids(model)[0]);

        model.ListWithFilterSort.StyleFilter.Select(2);
        Assert.Equal(5, model.DisplayModels().Count);
        model.UpdateFilter();
        Assert.Equal([3], Ids(model));
        // An emptied selection on a filter still in force lets nothing through until the next refilter.
        model.ListWithFilterSort.StyleFilter.Clear();
        Assert.Empty(Ids(model));
        model.UpdateFilter();
        Assert.Equal(5, Ids(model).Length);
    }
}
