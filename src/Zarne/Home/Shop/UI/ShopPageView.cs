using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;
using ShopUI = Zarne.Home.Shop.UI;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// A shop list: one button per shop (a normal shop's with its balance) in a fixed row, or in a scrolling one from
/// <see cref="useScrollShopCount"/> shops on, and the goods of the selected shop in a recycling grid: only the cells in
/// view exist and take the goods they come to as the list scrolls.
/// </summary>
public sealed class ShopPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopPageView";
    public const string ExchangeTemplatePath = "Prefabs/UI/Shop/ExchangeShopView";
    private const float ButtonStep = 310;
    public const int GoodsColumns = 2;
    // The shops' row runs under the tabs, the goods below it on the right; the clerk stands at the bottom left.
    private static readonly Vector2 GoodsSize = new(880, 430);
    private static readonly Vector2 GoodsCenter = new(100, -105);

    internal int useScrollShopCount = 5;
    internal Transform shopButtonRootOnLayout = null!, shopButtonRootOnScroll = null!;
    internal GameObject shopLayout = null!;
    internal ScrollRect shopScrollRect = null!;
    internal ScrollGrid itemListScrollGrid = null!;
    internal GameObject? textNoItem;
    private readonly Dictionary<int, ShopButton> shopList = [];
    private CompositeDisposable disposableItem = new();
    private int selectedShopId = -1;
    private System.Reactive.Subjects.Subject<int> onClickShop = new();
    private System.Reactive.Subjects.Subject<ShopItemModelBase> onClickItem = new();

    /// <summary>The cells showing goods now, in the goods' order.</summary>
    public IReadOnlyList<ShopItemUIBase> Cells => itemListScrollGrid.GetViewItemList(false)
        .OrderBy(i => i.ListIndex).Select(i => i.UITransform!.GetComponent<ShopItemUIBase>()!).ToList();

    /// <summary>Every pooled cell, showing a good or not.</summary>
    public int PooledCellCount => itemListScrollGrid.GetItemTransforms().Length;
    public ScrollGrid ItemGrid => itemListScrollGrid;
    public IObservable<int> OnClickShop => onClickShop.AsObservable();
    public IObservable<ShopItemModelBase> OnClickItem => onClickItem.AsObservable();
    public ButtonEx ShopButton(int shopId) => shopList[shopId].Button;
    public ShopButton ShopButtonOf(int shopId) => shopList[shopId];
    public string PointText(int shopId) => shopList[shopId].PointText;
    public bool IsScrollShown => shopScrollRect.GameObject.ActiveSelf;
    public bool IsNoItemShown => textNoItem?.ActiveSelf ?? false;
    public int UseScrollShopCount => useScrollShopCount;

    public static ShopPageView Create(Transform parent) => UICreator.Create<ShopPageView>(TemplatePath, parent);

    public static ShopPageView Create(Transform parent, string templatePath) => UICreator.Create<ShopPageView>(templatePath, parent);

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    public void ClearShop()
    {
        foreach (var button in shopList.Values) Destroy(button.GameObject);
        shopList.Clear();
    }

    public void SetShopList(IReadOnlyList<ShopModelBase> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ClearShop();
        // No shop at all: the goods' place says that nothing is on sale instead of standing blank.
        textNoItem?.SetActive(list.Count == 0);
        var scrolled = list.Count >= useScrollShopCount;
        shopScrollRect.GameObject.SetActive(scrolled);
        shopLayout.SetActive(!scrolled);
        var parent = scrolled ? shopButtonRootOnScroll : shopButtonRootOnLayout;
        var x = ShopUI.ShopButton.Size.X / 2;
        foreach (var shop in list)
        {
            var button = ShopUI.ShopButton.Build(parent, "Shop" + shop.ShopId.ToString(CultureInfo.InvariantCulture));
            button.GameObject.RectTransform!.AnchorMin = button.GameObject.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            button.GameObject.RectTransform.AnchoredPosition = new Vector2(x, 0);
            button.Set(shop);
            var id = shop.ShopId;
            button.OnClick().Subscribe(_ => onClickShop.OnNext(id)).AddTo(button);
            shopList[id] = button;
            x += ButtonStep;
        }
        var content = shopScrollRect.Content!;
        content.SizeDelta = new Vector2(list.Count * ButtonStep, content.SizeDelta.Y);
        shopScrollRect.HorizontalNormalizedPosition = 0;
    }

    public void SetSelectedShop(int shopId, bool selected)
    {
        if (selectedShopId != -1 && shopList.TryGetValue(selectedShopId, out var last)) last.SetSelected(false);
        selectedShopId = shopId;
        if (shopList.TryGetValue(shopId, out var button)) button.SetSelected(selected);
    }

    public void SetShopNewIcon(int shopId, bool active)
    {
        if (shopList.TryGetValue(shopId, out var button)) button.SetNewItemIcon(active);
    }

    public void UpdateResourcePoint()
    {
        foreach (var button in shopList.Values)
            if (button.ModelData is ShopModel shop) button.SetResourcePoint(shop.Point);
    }

    /// <summary>The goods of a shop, those with stock first, bound once to the grid; none clears it.</summary>
    public void SetItemList(ShopModelBase? shop)
    {
        textNoItem?.SetActive(shop is not null && shop.GetItemList().Count == 0);
        disposableItem.Dispose();
        disposableItem = new CompositeDisposable();
        if (shop is null)
        {
            itemListScrollGrid.SetScrollItem(null, null);
            return;
        }
        itemListScrollGrid.SetScrollItem(shop.GetItemList(), OnCell);
        // every pooled cell, so one that comes into view later by scrolling is tappable too
        foreach (var cell in itemListScrollGrid.GetItemTransforms<ShopItemUIBase>())
            disposableItem.Add(cell.OnClick.Subscribe(onClickItem.OnNext));
    }

    private static void OnCell(ScrollGrid.ItemInfo info)
    {
        if (info.UITransform?.GetComponent<ShopItemUIBase>() is { } cell && info.ItemData is ShopItemModelBase good) cell.SetData(good);
    }

    /// <summary>Redraws the cells in view (stock, owned counts, covers) after a purchase.</summary>
    public void UpdateItemUI() => itemListScrollGrid.ReloacViewItemList(false);

    protected override void OnDestroy()
    {
        disposableItem.Dispose();
        onClickShop.Dispose();
        onClickItem.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context) => Build(context, nameof(ShopPageView), t => ShopItemUI.Create(t).GameObject);

    internal static GameObject BuildExchangeTemplate(EngineContext context) =>
        Build(context, "ExchangeShopView", t => ExchangeShopItemUI.Create(t).GameObject);

    private static GameObject Build(EngineContext context, string name, Func<Transform, GameObject> cell)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ShopPageView>();
        var shops = new GameObject("Shops", go.Transform, rectTransform: true);
        // Four buttons wide: from the fifth shop on the row scrolls. A button's badge stands above it, clear of the tabs.
        shops.RectTransform!.SizeDelta = new Vector2(4 * ButtonStep - 10, ShopUI.ShopButton.Size.Y);
        shops.RectTransform.AnchoredPosition = new Vector2(-650 + (4 * ButtonStep - 10) / 2, 168);
        view.shopLayout = new GameObject("ShopLayout", shops.Transform, rectTransform: true);
        view.shopLayout.RectTransform!.Stretch();
        view.shopButtonRootOnLayout = view.shopLayout.Transform;
        var scrollArea = new GameObject("ShopScroll", shops.Transform, rectTransform: true);
        scrollArea.RectTransform!.Stretch();
        scrollArea.AddComponent<RectMask>();
        view.shopScrollRect = scrollArea.AddComponent<ScrollRect>();
        view.shopScrollRect.Vertical = false;
        view.shopScrollRect.MovementType = MovementType.Clamped;
        var shopContent = new GameObject("Content", scrollArea.Transform, rectTransform: true);
        var srt = shopContent.RectTransform!;
        srt.AnchorMin = new Vector2(0, 0);
        srt.AnchorMax = new Vector2(0, 1);
        srt.Pivot = new Vector2(0, 0.5f);
        srt.SizeDelta = Vector2.Zero;
        view.shopScrollRect.Content = srt;
        view.shopButtonRootOnScroll = shopContent.Transform;
        scrollArea.SetActive(false);
        var scrollView = ViewFactory.Box(go.Transform, "Goods", GoodsSize, GoodsCenter, new Color(0.05f, 0.06f, 0.1f, 0.85f));
        scrollView.AddComponent<RectMask>();
        // the grid lays its cells out from the area's top-left corner
        var area = scrollView.RectTransform!;
        area.Pivot = new Vector2(0, 1);
        area.AnchoredPosition = new Vector2(GoodsCenter.X - GoodsSize.X / 2, GoodsCenter.Y + GoodsSize.Y / 2);
        var content = new GameObject("Content", scrollView.Transform, rectTransform: true);
        var scroll = scrollView.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, cell);
        var grid = scrollView.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        grid.horizontalSpace.itemCount = GoodsColumns;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 12;
        grid.paddingTop = grid.paddingBottom = 12;
        view.itemListScrollGrid = grid;
        var none = ShopViewParts.Text(scrollView.Transform, "NoItem", 24, Vector2.Zero, new Vector2(600, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(0.75f, 0.78f, 0.85f, 1f));
        none.Value = WordManager.GetWord("shop_no_item");
        none.GameObject.SetActive(false);
        view.textNoItem = none.GameObject;
        return go;
    }
}
