/*
 * Drives the unit list page as a player would, by clicks and frames in a headless host, and checks
 * the drawn rows, the model behind them and the saved preferences. UnitPagesBed holds the page, a
 * fake detail page that records its requests, and the five-unit fixture. A test stores any
 * preferences first, then calls OpenList, and then reads View, the page's model and its popups.
 * Popups are given frames to open or close before they are read.
 */
using Zarne.Home;
using Zarne.Home.Units;
using Zarne.Player.FilterSort;

namespace Zarne.Tests.Home.Units;

public sealed class UnitListPageTests : IDisposable
{
    private readonly FakePage _detail = new(PageType.UnitDetail);
    private readonly UnitListPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly UnitPagesBed _pages;

    public UnitListPageTests() => _pages = new UnitPagesBed(_page, _detail);

    public void Dispose() => _pages.Dispose();

    private UnitListFixture Fixture => _pages.Fixture;
    private HomeTestBed Bed => _pages.Bed;

    /// <summary>
    /// Read it after OpenList, as the tests do; the null-forgiving mark checks nothing at run time.
    /// </summary>
    private UnitListView View => _page.View!;

    /// <summary>
    /// Reads the ids from the grid's own items instead of the model, so it proves what was drawn.
    /// Items without data are dropped, and sorting by ListIndex makes the result independent of the
    /// order in which the grid hands its items over.
    /// </summary>
    private int[] ShownIds() => View.ScrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<UnitListContent>()!.UnitId).ToArray();

    private void OpenList()
    {
        // The assertion stops a test here if the page was refused, before it fails on a missing
        // view.
        Bed.Go(PageType.UnitList);
        Assert.Equal(PageType.UnitList, Bed.Current);
    }

    [Fact]
    public void First_visit_shows_every_unit_by_level_descending_with_the_switch_off()
    {
        OpenList();
        Assert.True(View.GameObject.ActiveInHierarchy);
        Assert.Equal([2, 5, 1, 3, 4], ShownIds());
        Assert.False(View.NoData.ActiveSelf);
        Assert.Equal(WordManager.GetWord("unit_status_lv"), View.FilterSortContent.SortText);
        Assert.False(View.FilterSortContent.IsSortOrderOn);
    }

    [Fact]
    public void A_tap_opens_the_detail_with_the_unit_and_every_shown_id_in_order()
    {
        OpenList();
        // Unit 4 stands last of the five, so the test can tell the tapped id from the first of the
        // list.
        var fifth = View.Contents.First(c => c.UnitId == 4);
        Bed.Host.Click(fifth.UnitIcon!.Button.GameObject);
        Bed.RunUntilIdle("the detail");
        Assert.Equal(PageType.UnitDetail, Bed.Current);
        var data = Assert.IsType<UnitDetailRequest>(_detail.OpenedRequests.Last());
        Assert.Equal(4, data.UnitId);
        Assert.Equal(DetailType.Status, data.FirstView);
        // The detail gets the ids in display order, not in id order.
        Assert.Equal([2, 5, 1, 3, 4], data.UnitIds);
    }

    [Fact]
    public void Filter_ok_refilters_and_saves_while_cancel_changes_nothing()
    {
        OpenList();
        var list = _page.Model!.ListWithFilterSort;
        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = _page.FilterPopupView!;
        Bed.Host.Click(popup.OptionButton(list.StyleFilter, 2).GameObject);
        // The tap marks the option in the popup; the checks after cancel show that filter, rows
        // and store were left alone.
        Assert.True(popup.IsMarked(list.StyleFilter, 2));
        Bed.Host.Click(popup.NegativeButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.False(list.StyleFilter.IsSelected);
        Assert.Equal([2, 5, 1, 3, 4], ShownIds());
        Assert.False(Fixture.Preferences.HasKey("Zarne_Filter_UnitList__style__2"));

        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        // The same popup object is opened again, so the mark dropped by cancel must not still be
        // there.
        Assert.False(popup.IsMarked(list.StyleFilter, 2));
        Bed.Host.Click(popup.OptionButton(list.StyleFilter, 1).GameObject);
        Bed.Host.Click(popup.OptionButton(list.RarityFilter, 4).GameObject);
        Bed.Host.Click(popup.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);
        // Style 1 leaves units 1, 2 and 4, and rarity 4 then removes unit 1, so both filters are
        // required together.
        Assert.Equal([2, 4], ShownIds());
        Assert.Equal(1, Fixture.Preferences.GetInt("Zarne_Filter_UnitList__style__1"));
        Assert.Equal(1, Fixture.Preferences.GetInt("Zarne_Filter_UnitList__rarity__4"));
    }

    [Fact]
    public void Reset_empties_the_filters_at_once_and_cancel_puts_them_back()
    {
        // Stored before OpenList so that the page opens with a filter in force for the reset to
        // empty.
        Fixture.Preferences.SetInt("Zarne_Filter_UnitList__style__1", 1);
        OpenList();
        var list = _page.Model!.ListWithFilterSort;
        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = _page.FilterPopupView!;
        Assert.True(popup.IsMarked(list.StyleFilter, 1));
        Bed.Host.Click(popup.ResetButton.GameObject);
        // Checked before any OK: reset works on the filter itself, unlike an option tap, so cancel
        // has to restore the earlier selection.
        Assert.False(list.StyleFilter.IsSelected);
        Assert.False(popup.IsMarked(list.StyleFilter, 1));
        Bed.Host.Click(popup.NegativeButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.Equal([1], list.StyleFilter.SelectedIDList);
        // Unit 2 leads with level 30, then 1 and 4 tie at level 10 and stay in id order.
        Assert.Equal([2, 1, 4], ShownIds());
    }

    [Fact]
    public void Nothing_answers_the_bar_once_the_page_is_disposed()
    {
        OpenList();
        // Disposed while its view is still reachable, so the clicks below land on real buttons
        // that must no longer change anything.
        _page.Dispose();
        Bed.Host.Click(View.FilterSortContent.SortOrderButton.GameObject);
        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.Equal(SortOrder.Descending, _page.Model!.SortOrder);
        // No popup was opened before the dispose, so null shows that the click made none.
        Assert.Null(_page.FilterPopupView);
    }

    [Fact]
    public void Sort_choice_and_order_switch_redraw_and_are_saved()
    {
        OpenList();
        Bed.Host.Click(View.FilterSortContent.SortButton.GameObject);
        Bed.Host.RunFrames(30);
        var sort = _page.SortPopupView!;
        Bed.Host.Click(sort.KeyButton((int)UnitSortType.GetOrder).GameObject);
        Bed.Host.Click(sort.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);
        // Obtained times run 500, 400, 300, 200, 100 for units 1, 3, 4, 5, 2. The new key keeps
        // the descending order, and the switch below turns the rows round exactly because no two
        // times are equal.
        Assert.Equal([1, 3, 4, 5, 2], ShownIds());
        Assert.Equal(WordManager.GetWord("get_order"), View.FilterSortContent.SortText);
        Assert.Equal(8, Fixture.Preferences.GetInt("Zarne_Sort_UnitList"));

        Bed.Host.Click(View.FilterSortContent.SortOrderButton.GameObject);
        Bed.Host.RunFrames(2);
        Assert.Equal([2, 5, 4, 3, 1], ShownIds());
        Assert.True(View.FilterSortContent.IsSortOrderOn);
        // The default of -1 keeps a missing key from passing as ascending, which is stored as 0.
        Assert.Equal((int)SortOrder.Ascending, Fixture.Preferences.GetInt("Zarne_SortOrder_UnitList", -1));
    }

    [Theory]
    [InlineData(true, UnitSortType.Level)]     // the first key, applied by OK
    [InlineData(false, UnitSortType.GetOrder)] // only marked: cancel keeps the stored key
    public void The_sort_reset_marks_the_first_key_for_OK_to_apply(bool confirm, UnitSortType stored)
    {
        // A key other than the first is stored to begin with. If Level were still stored, OK and
        // cancel after the reset would end alike and the test would prove nothing.
        OpenList();
        var sortButton = View.FilterSortContent.SortButton.GameObject;
        Bed.Host.Click(sortButton);
        Bed.Host.RunFrames(30);
        var sort = _page.SortPopupView!;
        Bed.Host.Click(sort.KeyButton((int)UnitSortType.GetOrder).GameObject);
        Bed.Host.Click(sort.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);

        Bed.Host.Click(sortButton);
        Bed.Host.RunFrames(30);
        // Reopening starts from the applied key; the reset then moves PendingID alone, and
        // SelectedID follows if OK is clicked.
        Assert.Equal((int)UnitSortType.GetOrder, sort.PendingID);
        Bed.Host.Click(sort.ResetButton.GameObject);
        Assert.Equal((int)UnitSortType.Level, sort.PendingID);
        Bed.Host.Click((confirm ? sort.PositiveButton : sort.NegativeButton).GameObject);
        Bed.Host.RunFrames(30);

        Assert.Equal((int)stored, sort.Sort!.SelectedID);
        Assert.Equal((int)stored, Fixture.Preferences.GetInt("Zarne_Sort_UnitList"));
    }

    [Fact]
    public void No_unit_to_list_shows_the_no_data_mark_and_an_empty_grid()
    {
        // The five units have styles 1 to 3, so style 6 lets none through.
        Fixture.Preferences.SetInt("Zarne_Filter_UnitList__style__6", 1);
        OpenList();
        Assert.True(View.NoData.ActiveSelf);
        Assert.Empty(ShownIds());
        Assert.Contains(Bed.LogLines, l => l.Contains(UnitListView.NoDataWarning));
    }
}
