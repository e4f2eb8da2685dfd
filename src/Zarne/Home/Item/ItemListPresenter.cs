using System.Reactive.Disposables;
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
public sealed class ItemListPresenter : IDisposable
{
    private CompositeDisposable? disposable = new();
    private FilterPopup? filterPopup;
    private SortPopup? sortPopup;
    private FilterSortPresenter? filterSortPresenter;
    private ItemPopupPresenter? itemPopupPresenter;

    public ItemListModel? Model { get; private set; }
    public ItemListView? View { get; private set; }
    public FilterPopup? FilterPopupView => filterPopup;
    public SortPopup? SortPopupView => sortPopup;
    public ItemPopupPresenter? ItemPopups => itemPopupPresenter;

    private CompositeDisposable Disposable => disposable ??= new CompositeDisposable();

    public void UpdateModel(ItemListMode mode)
    {
        if (Model is null) Model = new ItemListModel(mode);
        else Model.Update(mode);
    }

    public void SetView(ItemListView view) => View = view;

    public void Initialize()
    {
        var view = View ?? throw new InvalidOperationException("the item list has no view");
        filterSortPresenter?.Dispose();
        filterSortPresenter = new FilterSortPresenter();
        filterSortPresenter.SetAction(OpenFilterPopup, OpenSortPopup, SwitchSortOrder);
        filterSortPresenter.Initialize(view.OnClickFilter, view.OnClickSort, view.OnClickSortOrder);
        view.OnClickIcon.Subscribe(ClickIcon).AddTo(Disposable);
    }

    public void UpdateView()
    {
        if (View is null || View.IsDestroyed)
        {
            View = ItemListView.Create();
            Initialize();
        }
        View.SetView(Model!);
        View.Show();
    }

    /// <summary>The refresh after a use or sale: the items are read again.</summary>
    public void UpdateFilterAndView()
    {
        Model!.UpdateFilter();
        UpdateView();
    }

    public void SwitchSortOrder()
    {
        Model!.SwitchSortOrder();
        UpdateView();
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
            itemPopupPresenter = new ItemPopupPresenter { OnUpdateView = UpdateFilterAndView };
            Disposable.Add(itemPopupPresenter);
        }
        if (LocalUser.Instance.FindItemIgnoreTerm(itemId) is { } item) itemPopupPresenter.OpenDetailPopup(item);
    }

    public void OpenFilterPopup()
    {
        if (filterPopup is not { IsDestroyed: false })
        {
            filterPopup = FilterPopup.Create();
            filterPopup.SetData(WordManager.GetWord("title_filter"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"));
            filterPopup.OnClickPositive.Subscribe(_ =>
            {
                PopupManager.CloseLatest();
                UpdateFilterAndView();
            }).AddTo(Disposable);
            filterPopup.OnClickNegative.Subscribe(_ => PopupManager.CloseLatest()).AddTo(Disposable);
        }
        // Each mode offers its own filter; the popup is refilled for the mode of the moment.
        filterPopup.ClearFilters();
        if (Model!.ListWithFilterSort.ModeFilter is { } filter) filterPopup.AddFilter(filter);
        PopupManager.Open(filterPopup);
    }

    public void OpenSortPopup()
    {
        if (sortPopup is not { IsDestroyed: false })
        {
            sortPopup = SortPopup.Create();
            sortPopup.SetData(WordManager.GetWord("title_sort"), string.Empty, WordManager.GetWord("btn_ok"), WordManager.GetWord("btn_cancel"),
                Model!.ListWithFilterSort.Sort);
            sortPopup.OnClickPositive.Subscribe(_ =>
            {
                PopupManager.CloseLatest();
                UpdateView();
            }).AddTo(Disposable);
            sortPopup.OnClickNegative.Subscribe(_ => PopupManager.CloseLatest()).AddTo(Disposable);
        }
        PopupManager.Open(sortPopup);
    }

    public void Dispose()
    {
        disposable?.Dispose();
        disposable = null;
        filterSortPresenter?.Dispose();
        filterSortPresenter = null;
        itemPopupPresenter = null;
    }
}
