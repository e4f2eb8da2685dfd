using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.Rx;
using Zarne.Player.Models;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>One good of the shop: its icon, name, price, stock and the cover of a good that cannot be bought.</summary>
public sealed class ShopItemUI : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopItemUI";
    public static readonly Vector2 Size = new(420, 120);
    public const int PackIconType = 101;
    private static readonly Vector2 PricePosition = new(55, -8), PriceSize = new(290, 32);
    private const float NeedIconShift = 40;

    internal Transform iconParent = null!, needItemIconParent = null!;
    private ResourceIcon? needItemIcon;
    internal Text txtName = null!, txtPrice = null!, txtStock = null!, txtCantBuy = null!;
    internal GameObject cover = null!;
    internal ButtonEx button = null!;

    public ShopItemModelBase? Model { get; private set; }
    public ButtonEx Button => button;
    public bool IsCovered => cover.ActiveSelf;
    public string StockText => txtStock.Value;
    /// <summary>The icon of the item an exchange is paid with; none in a shop paid in gold or crystals.</summary>
    public ResourceIcon? NeedItemIcon => needItemIconParent.GameObject.ActiveSelf ? needItemIcon : null;

    public IObservable<ShopItemModelBase> OnClick => button.OnClickAsObservable().Where(_ => Model is not null && !cover.ActiveSelf).Select(_ => Model!);

    public static ShopItemUI Create(Transform parent) => UICreator.Create<ShopItemUI>(TemplatePath, parent);

    public void SetData(ShopItemModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        for (var i = iconParent.ChildCount - 1; i >= 0; i--) Destroy(iconParent.GetChild(i).GameObject);
        if ((int)model.IconResourceType == PackIconType) ShowPackIcon(model.IconResourceId);
        else ResourceIcon.Create((int)model.IconResourceType, model.IconResourceId, 0, model.Pack.Count == 1 ? model.Pack[0].amount : 0, iconParent);
        txtName.Value = model.ItemName;
        SetNeedItemIcon(model as ExchangeShopItemModel);
        txtPrice.Value = Zarne.Player.Models.ResourceName.GetName(model.PriceResourceType, model.PriceResourceId) + " "
            + model.Price.ToString("#,0", CultureInfo.InvariantCulture);
        UpdateView();
    }

    // Made once per cell, like every icon that cannot be tapped, and drawn again for each good.
    private void SetNeedItemIcon(ExchangeShopItemModel? exchange)
    {
        needItemIconParent.GameObject.SetActive(exchange is not null);
        var price = txtPrice.RectTransform;
        price.AnchoredPosition = exchange is null ? PricePosition : PricePosition + new Vector2(NeedIconShift / 2, 0);
        price.SizeDelta = exchange is null ? PriceSize : PriceSize - new Vector2(NeedIconShift, 0);
        if (exchange is null) return;
        if (needItemIcon is not { IsDestroyed: false })
        {
            needItemIcon = ResourceIcon.Create((int)ResourceType.Item, exchange.PriceResourceId, 0, 0, needItemIconParent);
            needItemIcon.GameObject.RectTransform!.Stretch();
        }
        else needItemIcon.Render((int)ResourceType.Item, exchange.PriceResourceId, 0, 0);
        needItemIcon.SetActiveAmount(false);
    }

    /// <summary>A pack's own picture, which exists only as a picture.</summary>
    private void ShowPackIcon(int id)
    {
        var go = new GameObject("PackIcon", iconParent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(96, 96);
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        image.Color = PictureColors.Clear;
        Zarne.Content.ResourceLoader.LoadTexture(PackIconType, id, go, Zarne.Content.CurrencyIconType.x128_WithFrame).Subscribe(data =>
        {
            if (data is null) return;
            image.Texture = UITextures.Of(data, Context);
            image.Color = PictureColors.Shown;
        }).AddTo(go);
    }

    /// <summary>The stock and the cover follow the model after a purchase.</summary>
    public void UpdateView()
    {
        if (Model is null) return;
        txtStock.Value = WordManager.GetWordFormat("shop_stock", Model.StockString);
        // An exchange names what the player holds of the item it costs.
        if (Model is ExchangeShopItemModel exchange)
            txtStock.Value += "　" + WordManager.GetWordFormat("exchange_shop_owned", ShopUtility.ToCountString(exchange.UserPoint), exchange.Price);
        var reason = Model.CantBuyMsg;
        cover.SetActive(reason.Length > 0);
        txtCantBuy.Value = reason;
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ShopItemUI), context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.14f, 0.17f, 0.26f, 0.95f);
        var cell = go.AddComponent<ShopItemUI>();
        cell.button = go.AddComponent<ButtonEx>();
        var icon = new GameObject("Icon", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(100, 100);
        icon.RectTransform.AnchoredPosition = new Vector2(-150, 0);
        cell.iconParent = icon.Transform;
        cell.txtName = ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(55, 30), new Vector2(290, 36));
        cell.txtPrice = ShopViewParts.Text(go.Transform, "Price", 22, PricePosition, PriceSize, color: new Color(1f, 0.85f, 0.4f, 1f));
        // A full-size icon slot drawn at a third, at the head of the price line.
        var needIcon = new GameObject("NeedItemIcon", go.Transform, rectTransform: true);
        needIcon.RectTransform!.SizeDelta = new Vector2(96, 96);
        needIcon.RectTransform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        needIcon.RectTransform.AnchoredPosition = new Vector2(PricePosition.X - PriceSize.X / 2 + NeedIconShift / 2 - 2, PricePosition.Y);
        needIcon.SetActive(false);
        cell.needItemIconParent = needIcon.Transform;
        cell.txtStock = ShopViewParts.Text(go.Transform, "Stock", 18, new Vector2(55, -40), new Vector2(290, 28));
        cell.cover = ViewFactory.Box(go.Transform, "Cover", Size, Vector2.Zero, new Color(0, 0, 0, 0.6f), raycast: false);
        cell.txtCantBuy = ShopViewParts.Text(cell.cover.Transform, "Reason", 26, Vector2.Zero, new Vector2(400, 40), Zarne.Engine.Text.TextAnchor.MiddleCenter,
            new Color(1f, 0.5f, 0.5f, 1f));
        cell.cover.SetActive(false);
        var layout = go.AddComponent<Zarne.Engine.UI.Layout.LayoutElement>();
        layout.PreferredWidth = Size.X;
        layout.PreferredHeight = Size.Y;
        return go;
    }
}
