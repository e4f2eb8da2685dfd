using Zarne.Engine;
using Zarne.Home.Atelier;
using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>
/// Drives one item list: the model lives as long as the presenter, so the mode's filter, sort and order
/// last while the owner does. A tap opens the item's popups, or in a boost mode chooses the workshop's boost.
/// </summary>
public sealed class ItemListPresenter(LocalUser user, ShellServices shell)
    : FilterSortListPresenter<ItemListModel, ItemListView>((shell ?? throw new ArgumentNullException(nameof(shell))).Popups)
{
    private readonly ShellServices shell = shell ?? throw new ArgumentNullException(nameof(shell));
    private ItemPopupPresenter? itemPopupPresenter;

    public ItemPopupPresenter? ItemPopups => itemPopupPresenter;

    protected override string ListName => "item list";

    public void UpdateModel(ItemListMode mode)
    {
        if (Model is null) Model = new ItemListModel(user, mode);
        else Model.Update(mode);
    }

    protected override void SubscribeIcons(ItemListView view) => view.OnClickIcon.SubscribeGuarded(ClickIcon,
        "ItemListPresenter.OnClickIcon").AddTo(Disposable);

    public override void UpdateView()
    {
        if (View is null || View.IsDestroyed)
        {
            View = ItemListView.Create();
            Initialize();
        }
        View.SetView(Model!);
        View.Show();
    }

    private void ClickIcon(int itemId)
    {
        switch (Model?.Mode)
        {
            case ItemListMode.Quest or ItemListMode.Material or ItemListMode.Other:
                OpenDetailPopup(itemId);
                break;
            case ItemListMode.BoostItem or ItemListMode.BoostWeapon:
                AtelierConfirmModel.UpdateBoostItemID(itemId);
                BackManager.Back();
                break;
            default:
                Log.Error("未実装");
                break;
        }
    }

    public void OpenDetailPopup(int itemId)
    {
        if (itemPopupPresenter is null)
        {
            itemPopupPresenter = new ItemPopupPresenter(user, shell) { OnUpdateView = UpdateFilterAndView };
            Disposable.Add(itemPopupPresenter);
        }
        if (user.FindItemIgnoreTerm(itemId) is { } item) itemPopupPresenter.OpenDetailPopup(item);
    }

    /// <summary>Each mode offers its own filter; the popup is refilled for the mode of the moment.</summary>
    protected override void FillFilters(FilterPopup popup, bool created)
    {
        popup.ClearFilters();
        if (Model!.ListWithFilterSort.ModeFilter is { } filter) popup.AddFilter(filter);
    }

    public override void Dispose()
    {
        base.Dispose();
        itemPopupPresenter = null;
    }
}
