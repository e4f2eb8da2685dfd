using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using Zarne.Engine.Rx;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

using ShopUI = Zarne.Home.Shop.UI;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// A shop list: one button per shop (a normal shop's with its balance) in a fixed column, or in a scrolling one from
/// <see cref="useScrollShopCount"/> shops on, and the goods of the selected shop in a grid.
/// </summary>
public sealed class ShopPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopPageView";
    public const string ExchangeTemplatePath = "Prefabs/UI/Shop/ExchangeShopView";
    private const float ButtonStep = 100;

    internal int useScrollShopCount = 5;
    internal Transform shopButtonRootOnLayout = null!, shopButtonRootOnScroll = null!;
    internal GameObject shopLayout = null!;
    internal ScrollRect shopScrollRect = null!;
    internal RectTransform gridContent = null!;
    internal ScrollRect scroll = null!;
    internal GameObject? textNoItem;
    private readonly Dictionary<int, ShopButton> shopList = [];
    private readonly List<ShopItemUI> cells = [];
    private int selectedShopId = -1;
    private System.Reactive.Subjects.Subject<int> onClickShop = new();
    private System.Reactive.Subjects.Subject<ShopItemModelBase> onClickItem = new();

    public IReadOnlyList<ShopItemUI> Cells => cells;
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
        var scrolled = list.Count >= useScrollShopCount;
        shopScrollRect.GameObject.SetActive(scrolled);
        shopLayout.SetActive(!scrolled);
        var parent = scrolled ? shopButtonRootOnScroll : shopButtonRootOnLayout;
        var y = -ShopUI.ShopButton.Size.Y / 2;
        foreach (var shop in list)
        {
            var button = ShopUI.ShopButton.Build(parent, "Shop" + shop.ShopId.ToString(CultureInfo.InvariantCulture));
            button.GameObject.RectTransform!.AnchorMin = button.GameObject.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
            button.GameObject.RectTransform.AnchoredPosition = new Vector2(0, y);
            button.Set(shop);
            var id = shop.ShopId;
            button.OnClick().Subscribe(_ => onClickShop.OnNext(id)).AddTo(button);
            shopList[id] = button;
            y -= ButtonStep;
        }
        var content = shopScrollRect.Content!;
        content.SizeDelta = new Vector2(content.SizeDelta.X, list.Count * ButtonStep);
        shopScrollRect.VerticalNormalizedPosition = 1;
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

    /// <summary>The goods of a shop, those with stock first; none clears the grid.</summary>
    public void SetItemList(ShopModelBase? shop)
    {
        foreach (var cell in cells) Destroy(cell.GameObject);
        cells.Clear();
        textNoItem?.SetActive(shop is not null && shop.GetItemList().Count == 0);
        if (shop is null) return;
        foreach (var item in shop.GetItemList())
        {
            var cell = ShopItemUI.Create(gridContent);
            cell.SetData(item);
            cell.OnClick.Subscribe(onClickItem.OnNext).AddTo(cell);
            cells.Add(cell);
        }
        scroll.VerticalNormalizedPosition = 1;
    }

    public void UpdateItemUI()
    {
        foreach (var cell in cells) cell.UpdateView();
    }

    protected override void OnDestroy()
    {
        onClickShop.Dispose();
        onClickItem.Dispose();
    }

    internal static GameObject BuildTemplate(EngineContext context) => Build(context, nameof(ShopPageView));

    internal static GameObject BuildExchangeTemplate(EngineContext context) => Build(context, "ExchangeShopView");

    private static GameObject Build(EngineContext context, string name)
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ShopPageView>();
        var shops = new GameObject("Shops", go.Transform, rectTransform: true);
        shops.RectTransform!.SizeDelta = new Vector2(320, 470);
        shops.RectTransform.AnchoredPosition = new Vector2(-490, -40);
        view.shopLayout = new GameObject("ShopLayout", shops.Transform, rectTransform: true);
        view.shopLayout.RectTransform!.Stretch();
        view.shopButtonRootOnLayout = view.shopLayout.Transform;
        var scrollArea = new GameObject("ShopScroll", shops.Transform, rectTransform: true);
        scrollArea.RectTransform!.Stretch();
        scrollArea.AddComponent<RectMask>();
        view.shopScrollRect = scrollArea.AddComponent<ScrollRect>();
        view.shopScrollRect.Horizontal = false;
        view.shopScrollRect.MovementType = MovementType.Clamped;
        var shopContent = new GameObject("Content", scrollArea.Transform, rectTransform: true);
        var srt = shopContent.RectTransform!;
        srt.AnchorMin = new Vector2(0, 1);
        srt.AnchorMax = new Vector2(1, 1);
        srt.Pivot = new Vector2(0.5f, 1);
        srt.SizeDelta = Vector2.Zero;
        view.shopScrollRect.Content = srt;
        view.shopButtonRootOnScroll = shopContent.Transform;
        scrollArea.SetActive(false);
        var scrollView = ViewFactory.Box(go.Transform, "Goods", new Vector2(880, 560), new Vector2(100, -40), new Color(0.05f, 0.06f, 0.1f, 0.85f));
        scrollView.AddComponent<RectMask>();
        view.scroll = scrollView.AddComponent<ScrollRect>();
        view.scroll.Horizontal = false;
        var content = new GameObject("Content", scrollView.Transform, rectTransform: true);
        var rt = content.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = ShopItemUI.Size;
        grid.Spacing = new Vector2(16, 12);
        grid.Padding = new RectOffset(12, 12, 12, 12);
        var fitter = content.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        view.scroll.Content = rt;
        view.gridContent = rt;
        var none = ShopViewParts.Text(scrollView.Transform, "NoItem", 24, Vector2.Zero, new Vector2(600, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(0.75f, 0.78f, 0.85f, 1f));
        none.Value = WordManager.GetWord("shop_no_item");
        none.GameObject.SetActive(false);
        view.textNoItem = none.GameObject;
        return go;
    }
}
