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

/// <summary>
/// One good of the shop: its icon and label, name, description, price, stock, end date and the cover of a good
/// that cannot be bought; an exchange good also shows how many it gives and how many of the paying item the player holds.
/// </summary>
public sealed class ShopItemUI : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopItemUI";
    public static readonly Vector2 Size = new(420, 156);
    public const int PackIconType = ShopItemIcon.PackIconType;
    private static readonly Vector2 PricePosition = new(55, -18), PriceSize = new(290, 30);
    private const float NeedIconShift = 40;

    internal ShopItemIcon itemIcon = null!;
    internal Transform needItemIconParent = null!;
    private ResourceIcon? needItemIcon;
    internal Text txtName = null!, txtDescription = null!, txtPrice = null!, txtStock = null!, txtDate = null!, txtCantBuy = null!;
    internal Text txtItemAmount = null!, txtUserItemCount = null!;
    internal GameObject cover = null!;
    internal ButtonEx button = null!;

    public ShopItemModelBase? Model { get; private set; }
    public ButtonEx Button => button;
    public bool IsCovered => cover.ActiveSelf;
    public string StockText => txtStock.Value;
    public string DescriptionText => txtDescription.Value;
    public string DateText => txtDate.Value;
    public string PriceText => txtPrice.Value;
    public string ItemAmountText => txtItemAmount.Value;
    /// <summary>The owned count of an exchange's paying item over its price, the count in red when short.</summary>
    public string UserItemCountText => txtUserItemCount.Value;
    public ShopItemIcon ItemIcon => itemIcon;
    /// <summary>The icon of the item an exchange is paid with; none in a shop paid in gold or crystals.</summary>
    public ResourceIcon? NeedItemIcon => needItemIconParent.GameObject.ActiveSelf ? needItemIcon : null;

    public IObservable<ShopItemModelBase> OnClick => button.OnClickAsObservable().Where(_ => Model is not null && !cover.ActiveSelf).Select(_ => Model!);

    public static ShopItemUI Create(Transform parent) => UICreator.Create<ShopItemUI>(TemplatePath, parent);

    public void SetData(ShopItemModelBase model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Model = model;
        itemIcon.Set(model);
        txtName.Value = model.ItemName;
        txtDescription.Value = model.Description;
        txtDate.Value = WordManager.GetWordFormat("shop_label_date", model.DateString);
        var exchange = model as ExchangeShopItemModel;
        SetNeedItemIcon(exchange);
        txtItemAmount.GameObject.SetActive(exchange is not null);
        txtUserItemCount.GameObject.SetActive(exchange is not null);
        if (exchange is not null) txtItemAmount.Value = "×" + exchange.Amount.ToString(CultureInfo.InvariantCulture);
        txtPrice.Value = exchange is not null
            ? model.Price.ToString("#,0", CultureInfo.InvariantCulture)
            : ResourceName.GetName(model.PriceResourceType, model.PriceResourceId) + " " + model.Price.ToString("#,0", CultureInfo.InvariantCulture);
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
        foreach (var b in needItemIcon.GetComponentsInChildren<ButtonEx>()) b.Enabled = false;
    }

    /// <summary>The stock, the owned count and the cover follow the model after a purchase.</summary>
    public void UpdateView()
    {
        if (Model is null) return;
        txtStock.Value = WordManager.GetWordFormat("shop_stock", Model.StockString);
        if (Model is ExchangeShopItemModel exchange) txtUserItemCount.Value = OwnedText(exchange);
        var reason = Model.CantBuyMsg;
        cover.SetActive(reason.Length > 0);
        txtCantBuy.Value = reason;
    }

    /// <summary>"所持 {owned}/{price}", the owned count red when it cannot pay one exchange.</summary>
    public static string OwnedText(ExchangeShopItemModel exchange)
    {
        ArgumentNullException.ThrowIfNull(exchange);
        var owned = exchange.UserPoint;
        object count = ShopUtility.ToCountString(owned);
        if (owned < exchange.Price) count = count.ToRed();
        return WordManager.GetWordFormat("exchange_shop_owned", count, exchange.Price.ToString(CultureInfo.InvariantCulture));
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(ShopItemUI), context, rectTransform: true);
        go.RectTransform!.SizeDelta = Size;
        go.AddComponent<Image>().Color = new Color(0.14f, 0.17f, 0.26f, 0.95f);
        var cell = go.AddComponent<ShopItemUI>();
        cell.button = go.AddComponent<ButtonEx>();
        cell.itemIcon = ShopItemIcon.Build(go.Transform, new Vector2(-150, 10));
        cell.txtItemAmount = ShopViewParts.Text(go.Transform, "ItemAmount", 20, new Vector2(-150, -58), new Vector2(100, 26), Zarne.Engine.Text.TextAnchor.MiddleCenter);
        cell.txtName = ShopViewParts.Text(go.Transform, "Name", 24, new Vector2(55, 52), new Vector2(290, 34));
        cell.txtDescription = ShopViewParts.Text(go.Transform, "Description", 16, new Vector2(55, 18), new Vector2(290, 40), color: new Color(0.78f, 0.82f, 0.9f, 1f));
        cell.txtPrice = ShopViewParts.Text(go.Transform, "Price", 22, PricePosition, PriceSize, color: new Color(1f, 0.85f, 0.4f, 1f));
        cell.txtUserItemCount = ShopViewParts.Text(go.Transform, "UserItemCount", 18, new Vector2(120, -18), new Vector2(160, 30), Zarne.Engine.Text.TextAnchor.MiddleRight);
        // A full-size icon slot drawn at a third, at the head of the price line.
        var needIcon = new GameObject("NeedItemIcon", go.Transform, rectTransform: true);
        needIcon.RectTransform!.SizeDelta = new Vector2(96, 96);
        needIcon.RectTransform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        needIcon.RectTransform.AnchoredPosition = new Vector2(PricePosition.X - PriceSize.X / 2 + NeedIconShift / 2 - 2, PricePosition.Y);
        needIcon.SetActive(false);
        cell.needItemIconParent = needIcon.Transform;
        cell.txtStock = ShopViewParts.Text(go.Transform, "Stock", 18, new Vector2(-20, -52), new Vector2(140, 28));
        cell.txtDate = ShopViewParts.Text(go.Transform, "Date", 16, new Vector2(125, -52), new Vector2(150, 28), Zarne.Engine.Text.TextAnchor.MiddleRight,
            new Color(0.78f, 0.82f, 0.9f, 1f));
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
