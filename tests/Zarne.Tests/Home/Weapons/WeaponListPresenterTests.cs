/*
 * Drives the sell and equip-change presenters of the weapon list inside a running home scene and
 * checks which weapons they list, how icons are marked and what a tap reports. Start brings the
 * scene to the unit list page and then gives a presenter its model, its view and its
 * initialisation, in that order. Each test then sets its callback, calls UpdateView and, before it
 * taps anything, runs frames so the cells are laid out. The player data behind the lists comes
 * from the bed's fixture and is read through LocalUser.Instance.
 */
using Zarne.Home;
using Zarne.Home.Weapons;
using Zarne.Player;
using Zarne.Player.FilterSort;

namespace Zarne.Tests.Home.Weapons;

/// <summary>The sale and equip-change uses of the list, driven as their pages drive them.</summary>
public sealed class WeaponListPresenterTests : IDisposable
{
    // An empty page in front, so nothing of the top page lies over the list.
    private readonly WeaponPagesBed _pages = new(new FakePage(PageType.UnitList));
    private readonly List<WeaponListPresenterBase> _presenters = new();
    private readonly ShellServices _shell = TestScene.Shell();

    public void Dispose()
    {
        // Presenters are cleared while the scene that holds their views still stands, so the bed
        // is disposed last.
        foreach (var presenter in _presenters) presenter.Clear();
        _pages.Dispose();
    }

    private HomeTestBed Bed => _pages.Bed;

    private T Start<T>(T presenter, int? unitId) where T : WeaponListPresenterBase
    {
        // Navigates only when another page is current, so a second Start within one test stays on
        // the page it has.
        if (Bed.Current != PageType.UnitList) Bed.Go(PageType.UnitList);
        _presenters.Add(presenter);
        presenter.UpdateModel(unitId);
        presenter.SetView(WeaponListView.Create());
        presenter.Initialize();
        return presenter;
    }

    /// <summary>
    /// Reads the ids from the cells on screen, not from the model. Entries without data are dropped
    /// before their transform is used, and sorting by ListIndex gives list order whatever order the
    /// grid returns its items in.
    /// </summary>
    private static int[] ShownIds(WeaponListView view) => view.ScrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).OrderBy(i => i.ListIndex)
        .Select(i => i.UITransform!.GetComponent<WeaponListCell>()!.Icon.UserWeaponID).ToArray();

    /// <summary>
    /// Throws when no cell on screen carries the id, so a weapon missing from the view fails the
    /// test here and not at a later mark check.
    /// </summary>
    private static WeaponIcon Shown(WeaponListView view, int userWeaponId) => view.ScrollGrid.GetViewItemList(false)
        .Where(i => i.ItemData is not null).Select(i => i.UITransform!.GetComponent<WeaponListCell>()!.Icon)
        .First(i => i.UserWeaponID == userWeaponId);

    private static bool Mark(WeaponIcon icon, string name) => icon.GameObject.Transform.Find(name)!.GameObject.ActiveSelf;

    private void Tap(WeaponIcon icon)
    {
        Bed.Host.Click(icon.Button.GameObject);
        Bed.Host.RunFrames(30);
    }

    [Fact]
    public void Sell_refuses_a_locked_weapon_with_a_message_and_passes_any_other_on()
    {
        var chosen = new List<int>();
        var presenter = Start(new WeaponListPresenterSell(LocalUser.Instance, _shell), null);
        presenter.onClickIcon = icon => chosen.Add(icon.UserWeaponID);
        presenter.UpdateView();
        Bed.Host.RunFrames(5);
        var view = presenter.View!;
        // Weapon 13, which another unit holds, is absent from the sale list, while the locked 12
        // is listed and refused only when tapped.
        Assert.Equal([16, 15, 11, 14, 12], ShownIds(view));

        Tap(view.Icons.First(i => i.UserWeaponID == 12));
        var popup = Assert.IsType<CommonPopup>(_shell.Popups.Top());
        Assert.Equal(WordManager.GetWord("msg_weapon_is_locked"), popup.txtMessage!.Value);
        Assert.Empty(chosen);
        // The message has to be closed, with frames for it to go, before the next tap is aimed at
        // the list beneath it.
        Bed.Host.Click(popup.BtnPositive.GameObject);
        Bed.Host.RunFrames(30);

        Tap(view.Icons.First(i => i.UserWeaponID == 11));
        Assert.Equal([11], chosen);
    }

    [Fact]
    public void Equip_change_lists_what_the_unit_may_hold_marks_its_weapon_and_reports_a_tap()
    {
        var chosen = new List<int>();
        var presenter = Start(new WeaponListPresenterEquipChange(LocalUser.Instance, _shell), 1);
        presenter.OnClickIcon = chosen.Add;
        presenter.UpdateView();
        Bed.Host.RunFrames(5);
        var view = presenter.View!;
        // The same player data gives another list for unit 1: 13 is offered although another unit
        // holds it, and the unit's default weapon appears with id 0 at the end.
        Assert.Equal([13, 15, 12, 0], ShownIds(view));

        var held = Shown(view, 0);
        Assert.True(Mark(held, "Selected"));
        Assert.True(Mark(held, "Equip")); // the default weapon the unit carries
        Assert.True(Mark(Shown(view, 13), "Equip")); // another unit's
        Assert.False(Mark(Shown(view, 13), "Selected"));

        Tap(view.Icons.First(i => i.UserWeaponID == 15));
        Assert.Equal([15], chosen);

        presenter.OpenFilterPopup();
        Bed.Host.RunFrames(30);
        var filter = presenter.Model!.ListWithFilterSort.TypeFilter;
        var popup = presenter.FilterPopupView!;
        // Collects the type ids whose option can be pressed; for unit 1 only type 3 is left.
        var enabled = filter.Pairs.Where(p => popup.OptionButton(filter, p.Id).Interactable).Select(p => p.Id);
        Assert.Equal([3], enabled);
        // A type the unit cannot carry reads greyed and takes no tap.
        Assert.All(filter.Pairs.Where(p => p.Id != 3), p =>
            Assert.Equal(FilterPopup.DisabledTextColor, popup.OptionButton(filter, p.Id).Transform.Find("Text")!.GetComponent<Zarne.Engine.UI.Text>()!.Color));
        Assert.NotEqual(FilterPopup.DisabledTextColor, popup.OptionButton(filter, 3).Transform.Find("Text")!.GetComponent<Zarne.Engine.UI.Text>()!.Color);
        // Type 1 is greyed, so this tap should do nothing. The popup is then confirmed, so the
        // last check covers the filter as it stands after the positive button too.
        Bed.Host.Click(popup.OptionButton(filter, 1).GameObject);
        Bed.Host.RunFrames(5);
        Bed.Host.Click(popup.PositiveButton.GameObject);
        Bed.Host.RunFrames(30);
        Assert.DoesNotContain(1, filter.SelectedIDList);
    }

    [Fact]
    public void A_weapon_sold_elsewhere_leaves_the_list_at_the_refilter_after_the_sale()
    {
        var soldInDetail = 0;
        var presenter = Start(new WeaponListPresenterSell(LocalUser.Instance, _shell), null);
        presenter.onCompleteSellInDetailPopup = () => soldInDetail++;
        presenter.UpdateView();
        // Takes the weapon straight out of the player data, past the presenter, so the list can
        // lose 15 only by reading that data again in UpdateCompleteSell.
        _pages.Fixture.Player.User.Remove(new List<Zoq.Common.TUserWeapon> { new() { UserWeaponId = 15 } });
        presenter.UpdateCompleteSell();
        // Only 15 has gone; the others keep the order they had before.
        Assert.Equal([16, 11, 14, 12], ShownIds(presenter.View!));
        Assert.Equal(1, soldInDetail);
        Assert.Equal(WeaponListMode.Sell, presenter.Model!.Mode);
    }
}
