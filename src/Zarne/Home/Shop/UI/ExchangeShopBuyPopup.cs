/*
 * Asks the player to confirm an exchange and its count. BuildTemplate lays out the window and
 * fills the text and icon-holder fields, and OpenPopup writes the chosen good into them after the
 * base class has taken the model. The popup is reused between goods, so OpenPopup has to set every
 * exchange-specific text again on each call.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>The exchange's amount popup: the paying item's icon and owned count, and what the trade gives in words.</summary>
public sealed class ExchangeShopBuyPopup : ShopBuyPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ExchangeShopBuyPopup";

    /// <summary>
    /// Assigned in BuildTemplate and not in a constructor, hence the null-forgiving start values.
    /// </summary>
    internal Text txtUserCount = null!, txtItemAmount = null!;
    internal Transform needItemIconParent = null!;
    /// <summary>
    /// Made on the first open that needs it, then redrawn for each later good; made again if it was
    /// destroyed.
    /// </summary>
    private ResourceIcon? needItemIcon;

    public string UserCountText => txtUserCount.Value;
    public string ItemAmountText => txtItemAmount.Value;
    public ResourceIcon? NeedItemIcon => needItemIcon;

    public static ExchangeShopBuyPopup Create(Transform parent, IPopups popups) => On(UICreator.Create<ExchangeShopBuyPopup>(TemplatePath, parent), popups);

    public override void OpenPopup(ShopBuyModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        base.OpenPopup(model);
        // Other goods get only what the base class shows, as they have no amount or paying item to
        // read.
        if (model.ItemModel is not ExchangeShopItemModel exchange) return;
        if (needItemIcon is not { IsDestroyed: false })
        {
            needItemIcon = ResourceIcon.Create((int)ResourceType.Item, exchange.PriceResourceId, 0, 0, needItemIconParent);
            needItemIcon.GameObject.RectTransform!.Stretch();
        }
        else
        {
            needItemIcon.Render((int)ResourceType.Item, exchange.PriceResourceId, 0, 0);
        }
        // Done after both branches, so the icon shows no amount whether it was just made or
        // redrawn; the owned count stands in txtUserCount.
        needItemIcon.SetActiveAmount(false);
        txtItemAmount.Value = "×" + exchange.Amount.ToString(CultureInfo.InvariantCulture);
        txtItemDescription.Value = WordManager.GetWordFormat("exchange_shop_buy_confirm_item_description",
            exchange.NeedItemName, exchange.Price, exchange.NeedItemAmoundUnit, exchange.ItemName, exchange.Amount, exchange.AmountUnit);
        // Owned count over the price of one trade: 1200 owned at a price of 50 reads "999+/50".
        // Only the owned side is shortened.
        txtUserCount.Value = ShopUtility.ToCountString(exchange.UserPoint) + "/" + exchange.Price.ToString(CultureInfo.InvariantCulture);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ExchangeShopBuyPopup>(context, nameof(ExchangeShopBuyPopup), new Vector2(780, 600), out var window);
        BuildCommon(popup, window);
        popup.txtItemAmount = ShopViewParts.Text(window, "ItemAmount", 20, new Vector2(-280, 80), new Vector2(110, 26),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        var holder = new GameObject("NeedItemIcon", window, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(96, 96);
        // Scales the 96-unit holder to about 40 units on screen (96 × 0.42 = 40.32). The icon
        // stretches to the holder, so it shrinks with it.
        holder.RectTransform.LocalScale = new Vector3(0.42f, 0.42f, 1f);
        holder.RectTransform.AnchoredPosition = new Vector2(-70, -116);
        popup.needItemIconParent = holder.Transform;
        // The caption's text is fixed when the template is built, so no field keeps it.
        ShopViewParts.Text(window, "UserCountCaption", 18, new Vector2(-150, -116), new Vector2(120, 30), Zarne.Engine.Text.TextAnchor.MiddleRight,
            new Color(0.78f, 0.82f, 0.9f, 1f)).Value = WordManager.GetWord("shop_buy_label_has");
        popup.txtUserCount = ShopViewParts.Text(window, "UserCount", 22, new Vector2(40, -116), new Vector2(180, 32), color: PriceColor);
        return popup.GameObject;
    }
}
