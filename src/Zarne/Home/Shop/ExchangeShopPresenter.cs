using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;
using Zarne.Net;
using Zarne.Player;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// The exchange shop inside the shop top page: goods traded for owned items, from "exchange/list",
/// "exchange/item_list" and "exchange/buy", with the same views as the normal shop.
/// </summary>
public sealed class ExchangeShopPresenter : IDisposable
{
    private readonly Subject<int> onChangeUnitId = new();
    private ShopPageView? view;
    private ExchangeShopTopModel? model;
    private CompositeDisposable disposable = new();
    private ShopBuyPopup? buyPopup;
    private ShopBuyCompletePopup? buyCompletePopup;

    public IObservable<int> OnChangeUnitId => onChangeUnitId.AsObservable();
    public ShopPageView? View => view;
    public ExchangeShopTopModel? Model => model;
    public ShopBuyPopup? BuyPopup => buyPopup;
    public ShopBuyCompletePopup? BuyCompletePopup => buyCompletePopup;

    public void Open(Transform parent, int? firstViewShopId)
    {
        CommonHeaderPresenter.Instance?.SetTitle(WordManager.GetWord("page_title_shop"));
        Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = ShopPageView.Create(parent);
        model = new ExchangeShopTopModel();
        var layer = CanvasManager.Instance!.PopupParent;
        if (buyPopup is not { IsDestroyed: false })
        {
            buyPopup = ShopBuyPopup.Create(layer);
            buyPopup.GameObject.SetActive(false);
        }
        if (buyCompletePopup is not { IsDestroyed: false })
        {
            buyCompletePopup = ShopBuyCompletePopup.Create(layer);
            buyCompletePopup.GameObject.SetActive(false);
        }
        view.Show();
        var m = model;
        view.OnClickShop.Subscribe(id => m.SelectedShop.Value = id).AddTo(disposable);
        view.OnClickItem.Subscribe(buyPopup.OpenPopup).AddTo(disposable);
        buyPopup.OnBuy.Subscribe(Buy).AddTo(disposable);
        m.SelectedShop.Subscribe(OnSelect).AddTo(disposable);
        m.FirstViewShopId = firstViewShopId;
        Reload();
    }

    public void Reload() => Reload(model?.FirstViewShopId ?? ExchangeShopTopModel.INITIALIZE_SHOP_ID);

    public void Reload(int shopId)
    {
        if (model is not { } m || view is not { } v) return;
        PopupManager.CloseAll();
        Loading.Instance.Show(LoadingType.Mini);
        v.ClearShop();
        m.ClearShop();
        v.SetItemList(null);
        API.ExchangeShopList().Take(1).Subscribe(answer =>
        {
            Loading.Instance.Hide();
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                ShopOutOfPeriodPopup.Open(Reload);
                return;
            }
            m.ClearShop();
            m.AddShop(answer.Response.MExchangeList);
            v.SetShopList(m.ShopList.Values.Cast<ShopModelBase>().ToList());
            if (m.ShopList.Count == 0) return;
            m.SelectedShop.Value = shopId == ExchangeShopTopModel.INITIALIZE_SHOP_ID ? m.ShopList.Keys.First() : shopId;
        }).AddTo(disposable);
    }

    private void OnSelect(int shopId)
    {
        if (shopId == ExchangeShopTopModel.INITIALIZE_SHOP_ID || model is not { } m || view is not { } v) return;
        if (!m.ShopList.TryGetValue(shopId, out var shop))
        {
            DebugLog.LogError("存在しない交換所 : id = " + shopId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        v.SetSelectedShop(shopId, true);
        if (shop.ItemList is not null)
        {
            OnUpdateShop(shop);
            return;
        }
        Loading.Instance.Show(LoadingType.Mini);
        API.ExchangeItemList(shopId).Take(1).Subscribe(answer =>
        {
            foreach (var item in answer.Response.ItemList) shop.AddItem(item);
            shop.UnitId = answer.Response.ExchangeUnitId;
            if (m.SelectedShop.Value == shopId) OnUpdateShop(shop);
            Loading.Instance.Hide();
        }).AddTo(disposable);
    }

    private void OnUpdateShop(ExchangeShopModel shop)
    {
        view!.SetShopNewIcon(shop.ShopId, false);
        view.SetItemList(shop);
        onChangeUnitId.OnNext(shop.UnitId);
    }

    private void Buy(ShopBuyModel buy)
    {
        var item = buy.ItemModel;
        Loading.Instance.Show(LoadingType.Mini);
        API.ExchangeShopItemBuy(item.ShopModelBaseData.ShopId, item.ItemIndex, buy.Count).Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                PopupManager.CloseLatest(() => ShopOutOfPeriodPopup.Open(Reload));
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                // Partial maintenance: nothing was exchanged.
                Loading.Instance.Hide();
                PopupManager.CloseLatest(() => UICreator.OpenSimplePopup(WordManager.GetWord("title_error"),
                    WordManager.GetWord("error_partial_maintenance"), WordManager.GetWord("btn_confirm"), () => PopupManager.CloseLatest()));
                return;
            }
            buy.BeforeUserMaxWeaponCount = LocalUser.Instance.MaxWeaponCount;
            LocalUser.Instance.UpdateResource(answer.Response.UpdateResourceResult);
            item.Buy(buy.Count);
            view?.UpdateItemUI();
            Loading.Instance.Hide();
            PopupManager.CloseLatest(() => buyCompletePopup!.OpenPopup(buy, () =>
            {
                if (item.HasStock) PopupManager.CloseLatest();
                else Reload(model?.SelectedShop.Value ?? ExchangeShopTopModel.INITIALIZE_SHOP_ID);
            }));
        }).AddTo(disposable);
    }

    public void Close() => view?.Hide();

    public void Dispose()
    {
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
