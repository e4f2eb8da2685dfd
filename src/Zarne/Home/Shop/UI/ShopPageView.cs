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

namespace Zarne.Home.Shop.UI;

/// <summary>A shop list: one button per shop (a normal shop's with its balance), and the goods of the selected shop in a grid.</summary>
public sealed class ShopPageView : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopPageView";

    internal Transform shopParent = null!;
    internal RectTransform gridContent = null!;
    internal ScrollRect scroll = null!;
    private readonly Dictionary<int, (ButtonEx Button, Text Point, Image Face)> shopButtons = [];
    private readonly List<ShopItemUI> cells = [];
    private IReadOnlyList<ShopModelBase> shops = [];
    private System.Reactive.Subjects.Subject<int> onClickShop = new();
    private System.Reactive.Subjects.Subject<ShopItemModelBase> onClickItem = new();

    public IReadOnlyList<ShopItemUI> Cells => cells;
    public IObservable<int> OnClickShop => onClickShop.AsObservable();
    public IObservable<ShopItemModelBase> OnClickItem => onClickItem.AsObservable();
    public ButtonEx ShopButton(int shopId) => shopButtons[shopId].Button;
    public string PointText(int shopId) => shopButtons[shopId].Point.Value;

    public static ShopPageView Create(Transform parent) => UICreator.Create<ShopPageView>(TemplatePath, parent);

    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    public void ClearShop()
    {
        foreach (var (button, _, _) in shopButtons.Values) Destroy(button.GameObject);
        shopButtons.Clear();
        shops = [];
    }

    public void SetShopList(IReadOnlyList<ShopModelBase> list)
    {
        ClearShop();
        shops = list;
        var y = 0f;
        foreach (var shop in list)
        {
            var go = ViewFactory.Box(shopParent, "Shop" + shop.ShopId.ToString(CultureInfo.InvariantCulture), new Vector2(300, 90), new Vector2(0, y), new Color(0.2f, 0.24f, 0.36f, 1f));
            ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(0, 16), new Vector2(280, 36), Zarne.Engine.Text.TextAnchor.MiddleCenter).Value = shop.Name;
            var point = ShopViewParts.Text(go.Transform, "Point", 20, new Vector2(0, -20), new Vector2(280, 30), Zarne.Engine.Text.TextAnchor.MiddleCenter, new Color(1f, 0.85f, 0.4f, 1f));
            var button = go.AddComponent<ButtonEx>();
            var id = shop.ShopId;
            button.OnClickAsObservable().Subscribe(_ => onClickShop.OnNext(id)).AddTo(button);
            shopButtons[id] = (button, point, go.GetComponent<Image>()!);
            y -= 100;
        }
        UpdateResourcePoint();
    }

    public void SetSelectedShop(int shopId, bool selected)
    {
        foreach (var (id, entry) in shopButtons)
            entry.Face.Color = id == shopId && selected ? new Color(0.85f, 0.45f, 0.2f, 1f) : new Color(0.2f, 0.24f, 0.36f, 1f);
    }

    public void SetShopNewIcon(int shopId, bool active)
    {
    }

    public void UpdateResourcePoint()
    {
        foreach (var shop in shops.OfType<ShopModel>())
            if (shopButtons.TryGetValue(shop.ShopId, out var entry))
                entry.Point.Value = Zarne.Player.Models.ResourceName.GetName(shop.PointResourceType, shop.PointResourceId) + " "
                    + shop.Point.ToString("#,0", CultureInfo.InvariantCulture);
    }

    /// <summary>The goods of a shop, those with stock first; none clears the grid.</summary>
    public void SetItemList(ShopModelBase? shop)
    {
        foreach (var cell in cells) Destroy(cell.GameObject);
        cells.Clear();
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

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ShopPageView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<ShopPageView>();
        var shops = new GameObject("Shops", go.Transform, rectTransform: true);
        shops.RectTransform!.SizeDelta = new Vector2(300, 400);
        shops.RectTransform.AnchoredPosition = new Vector2(-490, 0);
        var top = new GameObject("Top", shops.Transform, rectTransform: true);
        top.RectTransform!.AnchorMin = top.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        top.RectTransform.AnchoredPosition = new Vector2(0, -45);
        view.shopParent = top.Transform;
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
        return go;
    }
}
