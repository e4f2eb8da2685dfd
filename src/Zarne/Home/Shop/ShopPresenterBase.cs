using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// What the normal and the exchange shop share: one shop page view and its two buy popups, made once and
/// reused, a model made anew on each open, and the unit shown beside the selected shop.
/// </summary>
public abstract class ShopPresenterBase<TModel>(HomeServices services) : IDisposable where TModel : class, IDisposable
{
    private readonly Subject<int> onChangeUnitId = new();
    private ShopPageView? view;
    private TModel? model;
    private CompositeDisposable disposable = new();
    private ShopBuyPopupBase? buyPopup;
    private ShopBuyCompletePopupBase? buyCompletePopup;
    private int shownShopId = -1;

    /// <summary>The header, player cache and the rest of the shop page.</summary>
    protected HomeServices Services { get; } = services;

    public IObservable<int> OnChangeUnitId => onChangeUnitId.AsObservable();
    public ShopPageView? View => view;
    public TModel? Model => model;
    public ShopBuyPopupBase? BuyPopup => buyPopup;
    public ShopBuyCompletePopupBase? BuyCompletePopup => buyCompletePopup;

    /// <summary>Each shop's own amount and complete popups.</summary>
    protected abstract ShopBuyPopupBase CreateBuyPopup(Transform layer);
    protected abstract ShopBuyCompletePopupBase CreateBuyCompletePopup(Transform layer);

    /// <summary>Each shop's own page view.</summary>
    protected virtual ShopPageView CreateView(Transform parent) => ShopPageView.Create(parent);

    /// <summary>What lives while the shop is open; disposed when it closes or opens again.</summary>
    protected CompositeDisposable Disposable => disposable;

    /// <summary>Drops the last open, then makes the view and popups (where they are gone) and a new model.</summary>
    protected (ShopPageView View, TModel Model, ShopBuyPopupBase BuyPopup) OpenShop(Transform parent, Func<TModel> newModel)
    {
        ArgumentNullException.ThrowIfNull(newModel);
        Services.Header?.SetTitle(WordManager.GetWord("page_title_shop"));
        Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = CreateView(parent);
        model = newModel();
        var layer = Services.Canvas!.PopupParent;
        if (buyPopup is not { IsDestroyed: false })
        {
            buyPopup = CreateBuyPopup(layer);
            buyPopup.GameObject.SetActive(false);
        }
        if (buyCompletePopup is not { IsDestroyed: false })
        {
            buyCompletePopup = CreateBuyCompletePopup(layer);
            buyCompletePopup.GameObject.SetActive(false);
        }
        return (view, model, buyPopup);
    }

    /// <summary>Shows a shop's goods, its new mark gone.</summary>
    protected void ShowItems(ShopModelBase shop)
    {
        view!.SetShopNewIcon(shop.ShopId, false);
        view.SetItemList(shop);
        shownShopId = shop.ShopId;
    }

    /// <summary>Empties the goods grid, as a reload of the list does.</summary>
    protected void ClearItems()
    {
        view!.SetItemList(null);
        shownShopId = -1;
    }

    /// <summary>
    /// A refused goods list: shown, nothing of it kept, and the selection goes back to the shop whose goods
    /// are on screen, so a later tap on the refused shop asks again.
    /// </summary>
    protected void RefuseSelection(Zarne.Engine.Rx.ReactiveProperty<int> selected, int refusedShopId, Zarne.Net.ResStatusCode status)
    {
        ArgumentNullException.ThrowIfNull(selected);
        Services.Loading.Hide();
        ShowRefusal(status);
        if (selected.Value != refusedShopId) return;
        if (shownShopId == -1 || shownShopId == refusedShopId) view!.SetSelectedShop(-1, false);
        selected.Value = shownShopId == refusedShopId ? -1 : shownShopId;
    }

    protected void ChangeUnit(int unitId) => onChangeUnitId.OnNext(unitId);

    /// <summary>A refused buy: nothing changed, the buy popup gives way to the refusal's notice.</summary>
    protected void ShowBuyRefused(Zarne.Net.ResStatusCode status)
    {
        Services.Loading.Hide();
        Services.Popups.CloseLatest(() => Services.Popups.Errors.ShowRefusal(status));
    }

    /// <summary>A refused list, shown as every refusal is.</summary>
    protected void ShowRefusal(Zarne.Net.ResStatusCode status) => Services.Popups.Errors.ShowRefusal(status);

    /// <summary>The completion popup, closed on confirm; a sold-out item reloads the shop instead.</summary>
    protected void ShowBought(ShopBuyModel buy, Action reload)
    {
        var item = buy.ItemModel;
        Services.Popups.CloseLatest(() => buyCompletePopup!.OpenPopup(buy, () =>
        {
            if (item.HasStock) Services.Popups.CloseLatest();
            else reload();
        }));
    }

    public void Close() => view?.Hide();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        disposable.Dispose();
        if (view is { IsDestroyed: false })
        {
            view.SetItemList(null);
            view.Hide();
        }
        model?.Dispose();
        model = null;
    }
}
