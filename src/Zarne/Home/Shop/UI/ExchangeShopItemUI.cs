using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>
/// One good of the exchange: the shared cell, with how many units one exchange gives, the item it is paid with and
/// how many of that item the player holds over the price, the count in red when it cannot pay one exchange.
/// </summary>
public sealed class ExchangeShopItemUI : ShopItemUIBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ExchangeShopItemUI";
    private const float NeedIconShift = 40;

    internal Transform needItemIconParent = null!;
    internal Text txtUserItemCount = null!, txtItemAmount = null!;
    private ResourceIcon? needItemIcon;

    /// <summary>The exchange's good.</summary>
    public ExchangeShopItemModel? ModelData => Model as ExchangeShopItemModel;
    public string ItemAmountText => txtItemAmount.Value;
    public string UserItemCountText => txtUserItemCount.Value;
    /// <summary>The icon of the item the good is paid with, made once per cell.</summary>
    public ResourceIcon? NeedItemIcon => needItemIcon;

    public static ExchangeShopItemUI Create(Transform parent) => UICreator.Create<ExchangeShopItemUI>(TemplatePath, parent);

    protected override void SetVariant(ShopItemModelBase model)
    {
        var exchange = model as ExchangeShopItemModel
            ?? throw new ArgumentException($"An exchange cell shows an exchange good, not {model.GetType().Name}", nameof(model));
        txtItemAmount.Value = "×" + exchange.Amount.ToString(CultureInfo.InvariantCulture);
        txtPrice.Value = Number(model.Price);
        // Made once per cell, like every icon that cannot be tapped, and drawn again for each good.
        if (needItemIcon is not { IsDestroyed: false })
        {
            needItemIcon = ResourceIcon.Create((int)ResourceType.Item, exchange.PriceResourceId, 0, 0, needItemIconParent);
            needItemIcon.GameObject.RectTransform!.Stretch();
        }
        else
        {
            needItemIcon.Render((int)ResourceType.Item, exchange.PriceResourceId, 0, 0);
        }
        needItemIcon.SetActiveAmount(false);
        foreach (var b in needItemIcon.GetComponentsInChildren<ButtonEx>()) b.Enabled = false;
    }

    protected override void UpdateVariant(ShopItemModelBase model)
    {
        if (model is ExchangeShopItemModel exchange) txtUserItemCount.Value = OwnedText(exchange);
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
        var go = BuildShared<ExchangeShopItemUI>(context, nameof(ExchangeShopItemUI));
        var cell = go.GetComponent<ExchangeShopItemUI>()!;
        cell.txtItemAmount = ShopViewParts.Text(go.Transform, "ItemAmount", 20, new Vector2(-150, -58), new Vector2(100, 26),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        cell.txtUserItemCount = ShopViewParts.Text(go.Transform, "UserItemCount", 18, new Vector2(120, -18), new Vector2(160, 30),
            Zarne.Engine.Text.TextAnchor.MiddleRight);
        // the price line makes room for the paying item's icon at its head
        var price = cell.txtPrice.RectTransform;
        price.AnchoredPosition = PricePosition + new Vector2(NeedIconShift / 2, 0);
        price.SizeDelta = PriceSize - new Vector2(NeedIconShift, 0);
        // a full-size icon slot drawn at a third
        var needIcon = new GameObject("NeedItemIcon", go.Transform, rectTransform: true);
        needIcon.RectTransform!.SizeDelta = new Vector2(96, 96);
        needIcon.RectTransform.LocalScale = new Vector3(0.36f, 0.36f, 1f);
        needIcon.RectTransform.AnchoredPosition = new Vector2(PricePosition.X - PriceSize.X / 2 + NeedIconShift / 2 - 2, PricePosition.Y);
        cell.needItemIconParent = needIcon.Transform;
        BuildCover(go, cell);
        return go;
    }
}
