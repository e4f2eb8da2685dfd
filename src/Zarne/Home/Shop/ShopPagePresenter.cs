/*
 * Runs the normal shop from the list request to the finished purchase. Open wires the
 * subscriptions and calls Reload, which fills the model and sets SelectedShop; that change drives
 * OnSelect, which requests the goods or shows the ones already loaded. A purchase goes from the
 * buy popup's OnBuy to Execute, which updates the good's stock, the player cache and the shops'
 * points in that order. List and goods requests end with the current open, while a purchase
 * outlives it, so code after its answer must cope with a missing Model.
 */
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;
using Zarne.Net;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// The normal shop inside the shop top page: the shops of "shop/list", the goods of the selected one,
/// the amount popup and "shop/buy", with the balances on the shop buttons kept current.
/// </summary>
public sealed class ShopPagePresenter(HomeServices services) : ShopPresenterBase<ShopPageModel>(services)
{
    protected override ShopBuyPopupBase CreateBuyPopup(Transform layer) => ShopBuyPopup.Create(layer, Services.Popups);

    protected override ShopBuyCompletePopupBase CreateBuyCompletePopup(Transform layer) => ShopBuyCompletePopup.Create(layer, Services.Popups);

    public void Open(Transform parent, int? firstViewShopId)
    {
        // OpenShop disposes what the last open subscribed and makes a fresh Disposable, so it has
        // to run before the AddTo calls below.
        var (view, m, buyPopup) = OpenShop(parent, () => new ShopPageModel(Services.User));
        Services.User.CrystalTotal.Subscribe(total =>
        {
            // Only crystal shops take the new total; the points of other shops change through
            // server answers and UpdatePoints.
            foreach (var shop in m.ShopList.Values.Where(s => s.PointResourceType == ResourceType.Crystal)) shop.Point = total;
            view.UpdateResourcePoint();
        }).AddTo(Disposable);
        view.OnClickItem.SubscribeGuarded(buyPopup.OpenPopup, "ShopPagePresenter.OnClickItem").AddTo(Disposable);
        buyPopup.OnBuy.Subscribe(b => Execute(b, isExchangeCrystal: false)).AddTo(Disposable);
        // Subscribed before Reload, whose choice of a shop is what starts the goods request.
        m.SelectedShop.Subscribe(OnSelect).AddTo(Disposable);
        view.OnClickShop.SubscribeGuarded(id => m.SelectedShop.Value = id, "ShopPagePresenter.OnClickShop").AddTo(Disposable);
        // Has to be set before Reload, which reads it. It stays for the whole open, so a later
        // Reload without an id returns to this shop too.
        m.FirstViewShopId = firstViewShopId;
        view.Show();
        Reload();
    }

    /// <summary>
    /// Without a first shop the id is -1, which the list answer then turns into the first shop
    /// listed.
    /// </summary>
    public void Reload() => Reload(Model?.FirstViewShopId ?? ShopPageModel.INITIALIZE_SHOP_ID);

    public void Reload(int shopId)
    {
        if (Model is not { } m || View is not { } v) return;
        Services.Popups.CloseAll();
        v.ClearShop();
        // Puts the selection back to -1 and drops the shop models with their goods, so choosing
        // shop 3 again is a change from -1 to 3 and its goods are requested anew.
        m.ClearShop();
        ClearItems();
        Services.Loading.Show(LoadingType.Mini);
        API.ShopList().Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                // No Hide is needed here, because the notice hides the loading mark itself.
                OpenOutOfPeriod();
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success || answer.Response is null)
            {
                Services.Loading.Hide();
                // nothing of the list is known: the goods' place says that nothing is on sale rather than stand blank
                v.SetShopList([]);
                ShowRefusal(answer.ResponseStatusCode);
                return;
            }
            foreach (var shop in answer.Response.ShopList) m.AddShop(shop);
            v.SetShopList(m.ShopList.Values.Cast<ShopModelBase>().ToList());
            v.UpdateResourcePoint();
            // Hidden before the selection below, since OnSelect may show the mark again for the
            // goods request and a later Hide would take that one away.
            Services.Loading.Hide();
            // With no shops the selection stays at -1, so no goods are requested.
            if (m.ShopList.Count == 0) return;
            // With shops 4 and 7 listed, asking for 7 selects 7, while asking for 9 or -1 selects
            // 4, the first the server sent.
            m.SelectedShop.Value = m.ShopList.ContainsKey(shopId) ? shopId : m.ShopList.Keys.First();
            v.Show();
        }).AddTo(Disposable);
    }

    private void OnSelect(int shopId)
    {
        // The reset value -1 is no shop; without this test each ClearShop would end in the error
        // log below.
        if (shopId == ShopPageModel.INITIALIZE_SHOP_ID || Model is not { } m || View is not { } v) return;
        if (!m.ShopList.TryGetValue(shopId, out var shop))
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ショップが存在しない ID = {0}", shopId));
            return;
        }
        v.SetSelectedShop(shopId, true);
        // Goods already loaded are shown without a request. They last until a reload replaces the
        // shop model.
        if (shop.ItemList is not null)
        {
            OnUpdateShop(shop);
            return;
        }
        Services.Loading.Show(LoadingType.Mini);
        API.ShopItems(shopId).Take(1).Subscribe(answer =>
        {
            Services.Loading.Hide();
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                OpenOutOfPeriod();
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success || answer.Response is null)
            {
                // Moves the selection back to the shop whose goods are on screen, or to -1 when
                // there is none. That sets SelectedShop, so OnSelect runs again.
                RefuseSelection(m.SelectedShop, shopId, answer.ResponseStatusCode);
                return;
            }
            shop.Point = answer.Response.Point;
            foreach (var item in answer.Response.ItemList) shop.AddItem(item);
            // TryAdd keeps the first clerk received for the shop. ClearShop leaves this table
            // alone, so the clerk also stays the same across reloads until the page is opened
            // anew.
            m.ShopUnitId.TryAdd(shopId, answer.Response.ShopUnitId);
            v.UpdateResourcePoint();
            // The answer of a shop no longer selected is kept, but the shown shop stays.
            if (m.SelectedShop.Value == shopId) OnUpdateShop(shop);
        }).AddTo(Disposable);
    }

    private void OnUpdateShop(ShopModel shop)
    {
        ShowItems(shop);
        if (Model!.ShopUnitId.TryGetValue(shop.ShopId, out var unit)) ChangeUnit(unit);
    }

    /// <summary>Buys; the request is not tied to the page, so its answer is applied even after the page is left.</summary>
    public void Execute(ShopBuyModel buy, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(buy);
        var item = buy.ItemModel;
        Services.Loading.Show(LoadingType.Mini);
        API.ShopBuy(item.ShopModelBaseData.ShopId, item.ItemIndex, buy.Count, isExchangeCrystal).Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                // The notice opens only once the buy popup has closed, and it hides the loading
                // mark that is still showing.
                Services.Popups.CloseLatest(OpenOutOfPeriod);
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                ShowBuyRefused(answer.ResponseStatusCode);
                return;
            }
            // Lowers the local stock by the count bought, so the grid is right without a new goods
            // request. UpdateItemUI has to follow it.
            item.Buy(buy.Count);
            // Read before UpdateResource applies the answer, because afterwards the limit from
            // before the purchase could no longer be told.
            buy.BeforeUserMaxWeaponCount = Services.User.MaxWeaponCount;
            View?.UpdateItemUI();
            Services.User.UpdateResource(answer.Response.UpdateResourceResult);
            // Runs after UpdateResource, since gold and crystal points are copied from the player
            // cache it has just updated.
            UpdatePoints(item, buy.Count);
            View?.UpdateResourcePoint();
            Services.Loading.Hide();
            // ShowBought calls this only when the good is sold out. The selected shop is read at
            // that moment, so the reload returns to the shop selected then.
            ShowBought(buy, () => Reload(Model?.SelectedShop.Value ?? ShopPageModel.INITIALIZE_SHOP_ID));
        });
    }

    private void UpdatePoints(ShopItemModelBase item, int count)
    {
        // The model is null once the page has been disposed, and then there are no shop points to
        // correct.
        if (Model is null) return;
        // The cast requires that goods bought here belong to a ShopModel; another kind of shop
        // would throw.
        var paidWith = ((ShopModel)item.ShopModelBaseData).PointResourceType;
        var user = Services.User;
        foreach (var shop in Model.ShopList.Values)
        {
            if (shop.PointResourceType == ResourceType.Gold) shop.Point = user.Gold.Value;
            else if (shop.PointResourceType == ResourceType.Crystal) shop.Point = user.CrystalTotal.Value;
            else if (shop.PointResourceType == paidWith) shop.Point -= item.Price * count;
        }
    }

    /// <summary>
    /// Passes the Reload without arguments, so closing the notice asks for the first-view shop and
    /// not the one last selected.
    /// </summary>
    private void OpenOutOfPeriod() => ShopOutOfPeriodPopup.Open(Services.Loading, Services.Popups, Reload);
}
