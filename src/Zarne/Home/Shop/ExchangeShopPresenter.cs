/*
 * Runs the exchange shop page from loading the shop list to applying a purchase. Open wires the
 * view, the amount popup and the selected-shop property, then Reload fetches the list and selects
 * a shop. That selection drives OnSelect, which loads the shop's goods on first need and passes
 * them to OnUpdateShop for display. Buy sends the chosen amount, applies the answer to the user
 * and the good, and reloads through the completion step.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;
using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// The exchange shop inside the shop top page: goods traded for owned items, from "exchange/list",
/// "exchange/item_list" and "exchange/buy", with its own view, amount and complete popups.
/// </summary>
public sealed class ExchangeShopPresenter(HomeServices services) : ShopPresenterBase<ExchangeShopTopModel>(services)
{
    protected override ShopBuyPopupBase CreateBuyPopup(Transform layer) => ExchangeShopBuyPopup.Create(layer, Services.Popups);

    protected override ShopBuyCompletePopupBase CreateBuyCompletePopup(Transform layer) => ExchangeShopBuyCompletePopup.Create(layer, Services.Popups);

    protected override ShopPageView CreateView(Transform parent) => ShopPageView.Create(parent, ShopPageView.ExchangeTemplatePath);

    public void Open(Transform parent, int? firstViewShopId)
    {
        var (view, m, buyPopup) = OpenShop(parent, () => new ExchangeShopTopModel(Services.User));
        view.Show();
        view.OnClickShop.SubscribeGuarded(id => m.SelectedShop.Value = id, "ExchangeShopPresenter.OnClickShop").AddTo(Disposable);
        view.OnClickItem.SubscribeGuarded(buyPopup.OpenPopup, "ExchangeShopPresenter.OnClickItem").AddTo(Disposable);
        buyPopup.OnBuy.Subscribe(Buy).AddTo(Disposable);
        // Subscribed before Reload, so the selection made when the list arrives reaches OnSelect
        // and loads the goods.
        m.SelectedShop.Subscribe(OnSelect).AddTo(Disposable);
        m.FirstViewShopId = firstViewShopId;
        Reload();
    }

    public void Reload() => Reload(Model?.FirstViewShopId ?? ExchangeShopTopModel.INITIALIZE_SHOP_ID);

    public void Reload(int shopId)
    {
        // Without an open page there is nothing to fill, so late callers such as the completion
        // callback of a purchase end here.
        if (Model is not { } m || View is not { } v) return;
        Services.Popups.CloseAll();
        Services.Loading.Show(LoadingType.Mini);
        v.ClearShop();
        m.ClearShop();
        ClearItems();
        API.ExchangeShopList().Take(1).Subscribe(answer =>
        {
            Services.Loading.Hide();
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                ShopOutOfPeriodPopup.Open(Services.Loading, Services.Popups, Reload);
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success || answer.Response is null)
            {
                v.SetShopList([]);
                ShowRefusal(answer.ResponseStatusCode);
                return;
            }
            m.ClearShop();
            m.AddShop(answer.Response.MExchangeList);
            v.SetShopList(m.ShopList.Values.Cast<ShopModelBase>().ToList());
            // An empty list leaves the placeholder selected, since Keys.First() would throw.
            if (m.ShopList.Count == 0) return;
            // The placeholder -1 means no preference and picks the first listed shop; any other id
            // is selected as given, and OnSelect logs it if the list lacks it.
            m.SelectedShop.Value = shopId == ExchangeShopTopModel.INITIALIZE_SHOP_ID ? m.ShopList.Keys.First() : shopId;
        }).AddTo(Disposable);
    }

    private void OnSelect(int shopId)
    {
        // Clearing the model puts the placeholder back into SelectedShop, and that value must not
        // trigger a request.
        if (shopId == ExchangeShopTopModel.INITIALIZE_SHOP_ID || Model is not { } m || View is not { } v) return;
        if (!m.ShopList.TryGetValue(shopId, out var shop))
        {
            Log.Error("存在しない交換所 : id = " + shopId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        v.SetSelectedShop(shopId, true);
        // Goods already held by the model are shown without asking the server again; Reload
        // replaces the shop models, so it also drops these.
        if (shop.ItemList is not null)
        {
            OnUpdateShop(shop);
            return;
        }
        Services.Loading.Show(LoadingType.Mini);
        API.ExchangeItemList(shopId).Take(1).Subscribe(answer =>
        {
            // a refused list is shown, never taken for a shop without goods
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                ShopOutOfPeriodPopup.Open(Services.Loading, Services.Popups, Reload);
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success || answer.Response is null)
            {
                // The shop id goes along because the selection may have moved on while the request
                // ran.
                RefuseSelection(m.SelectedShop, shopId, answer.ResponseStatusCode);
                return;
            }
            foreach (var item in answer.Response.ItemList) shop.AddItem(item);
            shop.UnitId = answer.Response.ExchangeUnitId;
            // The goods are stored in the shop they were requested for, but drawn only if it is
            // still selected; otherwise a slow answer would overwrite the newer shop's page.
            if (m.SelectedShop.Value == shopId) OnUpdateShop(shop);
            Services.Loading.Hide();
        }).AddTo(Disposable);
    }

    private void OnUpdateShop(ExchangeShopModel shop)
    {
        ShowItems(shop);
        ChangeUnit(shop.UnitId);
    }

    /// <summary>Not tied to the open: the server has traded, so the answer is applied even after a tab change.</summary>
    private void Buy(ShopBuyModel buy)
    {
        var item = buy.ItemModel;
        Services.Loading.Show(LoadingType.Mini);
        API.ExchangeShopItemBuy(item.ShopModelBaseData.ShopId, item.ItemIndex, buy.Count).Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                // The notice is opened from the close callback, so the amount popup is closed
                // first.
                Services.Popups.CloseLatest(() => ShopOutOfPeriodPopup.Open(Services.Loading, Services.Popups, Reload));
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                ShowBuyRefused(answer.ResponseStatusCode);
                return;
            }
            // Has to be read before UpdateResource, which can change the limit; afterwards the old
            // value would be lost.
            buy.BeforeUserMaxWeaponCount = Services.User.MaxWeaponCount;
            Services.User.UpdateResource(answer.Response.UpdateResourceResult);
            item.Buy(buy.Count);
            // The view may be gone after a tab change, while the user's resources and the good's
            // count are still updated.
            View?.UpdateItemUI();
            Services.Loading.Hide();
            // Reloads on the shop selected at that moment, not necessarily the one bought from,
            // and falls back to the placeholder when the model is gone.
            ShowBought(buy, () => Reload(Model?.SelectedShop.Value ?? ExchangeShopTopModel.INITIALIZE_SHOP_ID));
        });
    }
}
