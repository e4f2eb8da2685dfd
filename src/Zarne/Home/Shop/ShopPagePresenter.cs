using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;
using Zarne.Net;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>
/// The normal shop inside the shop top page: the shops of "shop/list", the goods of the selected one,
/// the amount popup and "shop/buy", with the balances on the shop buttons kept current.
/// </summary>
public sealed class ShopPagePresenter : IDisposable
{
    public const string DATA_KEY_INITIAL_SHOP_ID = "shop_id";

    private readonly Subject<int> onChangeUnitId = new();
    private ShopPageView? view;
    private ShopPageModel? model;
    private CompositeDisposable disposable = new();
    private ShopBuyPopup? buyPopup;
    private ShopBuyCompletePopup? buyCompletePopup;

    public IObservable<int> OnChangeUnitId => onChangeUnitId.AsObservable();
    public ShopPageView? View => view;
    public ShopPageModel? Model => model;
    public ShopBuyPopup? BuyPopup => buyPopup;
    public ShopBuyCompletePopup? BuyCompletePopup => buyCompletePopup;

    public void Open(Transform parent, int? firstViewShopId)
    {
        CommonHeaderPresenter.Instance?.SetTitle(WordManager.GetWord("page_title_shop"));
        Dispose();
        disposable = new CompositeDisposable();
        if (view is not { IsDestroyed: false }) view = ShopPageView.Create(parent);
        model = new ShopPageModel();
        var layer = CanvasManager.Instance!.PopupParent;
        if (buyCompletePopup is not { IsDestroyed: false })
        {
            buyCompletePopup = ShopBuyCompletePopup.Create(layer);
            buyCompletePopup.GameObject.SetActive(false);
        }
        if (buyPopup is not { IsDestroyed: false })
        {
            buyPopup = ShopBuyPopup.Create(layer);
            buyPopup.GameObject.SetActive(false);
        }
        var m = model;
        LocalUser.Instance.CrystalTotal.Subscribe(total =>
        {
            foreach (var shop in m.ShopList.Values.Where(s => s.PointResourceType == ResourceType.Crystal)) shop.Point = total;
            view.UpdateResourcePoint();
        }).AddTo(disposable);
        view.OnClickItem.Subscribe(buyPopup.OpenPopup).AddTo(disposable);
        buyPopup.OnBuy.Subscribe(b => Execute(b, isExchangeCrystal: false)).AddTo(disposable);
        m.SelectedShop.Subscribe(OnSelect).AddTo(disposable);
        view.OnClickShop.Subscribe(id => m.SelectedShop.Value = id).AddTo(disposable);
        m.FirstViewShopId = firstViewShopId;
        view.Show();
        Reload();
    }

    public void Reload() => Reload(model?.FirstViewShopId ?? ShopPageModel.INITIALIZE_SHOP_ID);

    public void Reload(int shopId)
    {
        if (model is not { } m || view is not { } v) return;
        PopupManager.CloseAll();
        v.ClearShop();
        m.ClearShop();
        v.SetItemList(null);
        Loading.Instance.Show(LoadingType.Mini);
        API.ShopList().Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                OpenOutOfPeriod();
                return;
            }
            foreach (var shop in answer.Response.ShopList) m.AddShop(shop);
            v.SetShopList(m.ShopList.Values.Cast<ShopModelBase>().ToList());
            v.UpdateResourcePoint();
            Loading.Instance.Hide();
            if (m.ShopList.Count == 0) return;
            m.SelectedShop.Value = m.ShopList.ContainsKey(shopId) ? shopId : m.ShopList.Keys.First();
            v.Show();
        }).AddTo(disposable);
    }

    private void OnSelect(int shopId)
    {
        if (shopId == ShopPageModel.INITIALIZE_SHOP_ID || model is not { } m || view is not { } v) return;
        if (!m.ShopList.TryGetValue(shopId, out var shop))
        {
            DebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ショップが存在しない ID = {0}", shopId));
            return;
        }
        v.SetSelectedShop(shopId, true);
        if (shop.ItemList is not null)
        {
            OnUpdateShop(shop);
            return;
        }
        Loading.Instance.Show(LoadingType.Mini);
        API.ShopItems(shopId).Take(1).Subscribe(answer =>
        {
            Loading.Instance.Hide();
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                OpenOutOfPeriod();
                return;
            }
            shop.Point = answer.Response.Point;
            foreach (var item in answer.Response.ItemList) shop.AddItem(item);
            m.ShopUnitId.TryAdd(shopId, answer.Response.ShopUnitId);
            v.UpdateResourcePoint();
            // The answer of a shop no longer selected is kept, but the shown shop stays.
            if (m.SelectedShop.Value == shopId) OnUpdateShop(shop);
        }).AddTo(disposable);
    }

    private void OnUpdateShop(ShopModel shop)
    {
        view!.SetShopNewIcon(shop.ShopId, false);
        view.SetItemList(shop);
        if (model!.ShopUnitId.TryGetValue(shop.ShopId, out var unit)) onChangeUnitId.OnNext(unit);
    }

    /// <summary>Buys; the request is not tied to the page, so its answer is applied even after the page is left.</summary>
    public void Execute(ShopBuyModel buy, bool isExchangeCrystal)
    {
        ArgumentNullException.ThrowIfNull(buy);
        var item = buy.ItemModel;
        Loading.Instance.Show(LoadingType.Mini);
        API.ShopBuy(item.ShopModelBaseData.ShopId, item.ItemIndex, buy.Count, isExchangeCrystal).Take(1).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode == ResStatusCode.ShopOutOfPeriod)
            {
                PopupManager.CloseLatest(OpenOutOfPeriod);
                return;
            }
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                // Partial maintenance: nothing was bought.
                Loading.Instance.Hide();
                PopupManager.CloseLatest(() => UICreator.OpenSimplePopup(WordManager.GetWord("title_error"),
                    WordManager.GetWord("error_partial_maintenance"), WordManager.GetWord("btn_confirm"), () => PopupManager.CloseLatest()));
                return;
            }
            item.Buy(buy.Count);
            buy.BeforeUserMaxWeaponCount = LocalUser.Instance.MaxWeaponCount;
            view?.UpdateItemUI();
            LocalUser.Instance.UpdateResource(answer.Response.UpdateResourceResult);
            UpdatePoints(item, buy.Count);
            view?.UpdateResourcePoint();
            Loading.Instance.Hide();
            PopupManager.CloseLatest(() => buyCompletePopup!.OpenPopup(buy, () => Confirm(item)));
        });
    }

    private void UpdatePoints(ShopItemModelBase item, int count)
    {
        if (model is null) return;
        var paidWith = ((ShopModel)item.ShopModelBaseData).PointResourceType;
        var user = LocalUser.Instance;
        foreach (var shop in model.ShopList.Values)
        {
            if (shop.PointResourceType == ResourceType.Gold) shop.Point = user.Gold.Value;
            else if (shop.PointResourceType == ResourceType.Crystal) shop.Point = user.CrystalTotal.Value;
            else if (shop.PointResourceType == paidWith) shop.Point -= item.Price * count;
        }
    }

    private void Confirm(ShopItemModelBase item)
    {
        if (item.HasStock) PopupManager.CloseLatest();
        else Reload(model?.SelectedShop.Value ?? ShopPageModel.INITIALIZE_SHOP_ID);
    }

    private void OpenOutOfPeriod() => ShopOutOfPeriodPopup.Open(Reload);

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
