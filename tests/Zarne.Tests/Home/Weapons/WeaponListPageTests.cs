/*
 * Runs the weapon list page in the home scene and operates it through its real buttons, with fake
 * pages standing in for the sale and for another place to go. Each test calls OpenList first and
 * only then reads View, which is reached through the page's presenter. After a click, frames are
 * run before anything is checked, since page changes and popups need them to finish. Expected rows
 * follow from the fixture's weapons, and ShownIds reads them from the cells, not from the model.
 */
using Zarne.Home;
using Zarne.Home.Weapons;
using Zarne.Player.FilterSort;

namespace Zarne.Tests.Home.Weapons;

public sealed class WeaponListPageTests : IDisposable
{
    private readonly FakePage _sell = new(PageType.WeaponSell);
    private readonly FakePage _other = new(PageType.UnitList);
    private readonly HomeServices _home = Zarne.TestSupport.TestScene.Home();
    private readonly WeaponListPage _page;
    private readonly WeaponPagesBed _pages;

    public WeaponListPageTests()
    {
        // The page comes first because the bed takes its pages in the constructor.
        _page = new(_home);
        _pages = new WeaponPagesBed(_page, _sell, _other);
    }

    public void Dispose() => _pages.Dispose();

    private HomeTestBed Bed => _pages.Bed;
    private WeaponListView View => _page.Presenter!.View!;

    /// <summary>
    /// Cells without data are dropped and the rest ordered by list index, so the result does not
    /// depend on the order in which the grid hands out its cells.
    /// </summary>
    private int[] ShownIds() => View.ScrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<WeaponListCell>()!.Icon.UserWeaponID).ToArray();

    /// <summary>
    /// Throws when no icon shows that weapon, so the id must be among the rows on display.
    /// </summary>
    private WeaponIcon IconOf(int userWeaponId) => View.Icons.First(i => i.UserWeaponID == userWeaponId);

    private void OpenList()
    {
        Bed.Go(PageType.WeaponList);
        Bed.Host.RunFrames(5);
        Assert.Equal(PageType.WeaponList, Bed.Current);
    }

    [Fact]
    public void First_visit_lists_the_unequipped_weapons_newest_first_with_counts()
    {
        OpenList();
        Assert.True(View.GameObject.ActiveInHierarchy);
        Assert.Equal([16, 15, 11, 14, 12], ShownIds());
        Assert.False(View.NoData.ActiveSelf);
        Assert.Equal(WordManager.GetWord("get_order"), View.FilterSortContent.SortText);
        Assert.False(View.FilterSortContent.IsSortOrderOn); // the "off" face reads descending
        Assert.Equal("5", View.PossessionCountText!.Value);
        Assert.Equal("100", View.MaxCountText!.Value);
        Assert.True(View.ToSellButton!.Interactable);
        // Weapon 12 is the only one the fixture locks.
        Assert.True(IconOf(12).GameObject.Transform.Find("Lock")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Order_and_sort_survive_leaving_the_page_and_an_equip_elsewhere_shows_on_return()
    {
        OpenList();
        Bed.Host.Click(View.FilterSortContent.SortOrderButton.GameObject);
        Bed.Host.RunFrames(5);
        Assert.Equal([12, 14, 11, 15, 16], ShownIds());
        Assert.True(View.FilterSortContent.IsSortOrderOn);

        // The equipment changes while the list is not the current page: unit 2 gives 13 back and
        // unit 1 takes 15. On return 13 (time 500) stands between 11 (300) and 16 (600), and 15 is
        // gone.
        Bed.Go(PageType.UnitList);
        _pages.Fixture.Player.User.Update(new List<Zoq.Weapon.ResponseEquip.Types.Deleted> { new() { UnitId = 2 } });
        _pages.Fixture.Equip(1, 15);
        OpenList();
        Assert.Equal([12, 14, 11, 13, 16], ShownIds());
        Assert.Equal(SortOrder.Ascending, _page.Presenter!.Model!.SortOrder);
    }

    [Fact]
    public void Filter_ok_refilters_and_cancel_keeps_the_rows()
    {
        OpenList();
        var filter = _page.Presenter!.Model!.ListWithFilterSort.TypeFilter;
        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = _page.Presenter.FilterPopupView!;
        // Type 3 is chosen but then cancelled, so the spear 16 and the sword 11 must still be
        // listed.
        Bed.Host.Click(popup.OptionButton(filter, 3).GameObject);
        Bed.Host.Click(popup.NegativeButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.Equal([16, 15, 11, 14, 12], ShownIds());

        Bed.Host.Click(View.FilterSortContent.FilterButton.GameObject);
        Bed.Host.RunFrames(30);
        // The popup reference from the first opening is used again, so this relies on the page
        // showing the same popup instance each time.
        Bed.Host.Click(popup.OptionButton(filter, 3).GameObject);
        Bed.Host.Click(popup.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.Equal([15, 14, 12], ShownIds());
    }

    [Fact]
    public void Sort_ok_sorts_by_the_chosen_key()
    {
        OpenList();
        Bed.Host.Click(View.FilterSortContent.SortButton.GameObject);
        Bed.Host.RunFrames(30);
        var popup = _page.Presenter!.SortPopupView!;
        Bed.Host.Click(popup.KeyButton((int)WeaponSortType.Attack).GameObject);
        Bed.Host.Click(popup.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);
        // The direction stays descending when the key changes; 11 and 14 tie at attack 50 and keep
        // cache order.
        Assert.Equal([12, 16, 15, 11, 14], ShownIds());
        Assert.Equal(WordManager.GetWord("attack"), View.FilterSortContent.SortText);
    }

    [Fact]
    public void A_tap_opens_the_detail_of_that_weapon_with_lock_and_sale()
    {
        OpenList();
        // Weapon 11 is neither locked nor equipped in the fixture, and its sale button is expected
        // to be usable.
        Bed.Host.Click(IconOf(11).Button.GameObject);
        Bed.Host.RunFrames(30);
        // The popup is looked up in the same HomeServices that was handed to the page.
        var popup = Assert.IsType<WeaponDetailPopup>(_home.Popups.Top());
        Assert.True(popup.BtnLock.GameObject.ActiveSelf);
        Assert.True(popup.BtnSell.GameObject.ActiveSelf);
        Assert.True(popup.BtnSell.Interactable);
    }

    [Fact]
    public void The_sale_button_leads_to_the_sale_page_and_is_off_when_every_weapon_is_equipped()
    {
        OpenList();
        Bed.Host.Click(View.ToSellButton!.GameObject);
        Bed.RunUntilIdle("the sale");
        Assert.Equal(PageType.WeaponSell, Bed.Current);

        // Weapon 13 is already with unit 2, so these five are all that is left to equip. Each goes
        // to a unit id of its own, and units 3 to 7 exist here only in these equip records. With
        // none unequipped, the list is empty, the count is 0 and the sale button is off.
        foreach (var (unit, weapon) in new[] { (3, 11), (4, 12), (5, 14), (6, 15), (7, 16) }) _pages.Fixture.Equip(unit, weapon);
        OpenList();
        Assert.True(View.NoData.ActiveSelf);
        Assert.Empty(ShownIds());
        Assert.Equal("0", View.PossessionCountText!.Value);
        Assert.False(View.ToSellButton.Interactable);
    }
}
