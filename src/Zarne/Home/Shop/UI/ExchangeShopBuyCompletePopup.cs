/*
 * Tells the player what an exchange gave. OpenPopup lets the base class set up the popup and
 * confirm action, then writes the message from the purchase; BuildTemplate lays out the window
 * that Create instantiates by path.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Shop.UI;

/// <summary>The exchange's complete popup: the good's name and the units received, the good's amount times the count.</summary>
public sealed class ExchangeShopBuyCompletePopup : ShopBuyCompletePopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ExchangeShopBuyCompletePopup";

    public static ExchangeShopBuyCompletePopup Create(Transform parent, IPopups popups) =>
        On(UICreator.Create<ExchangeShopBuyCompletePopup>(TemplatePath, parent), popups);

    public override void OpenPopup(ShopBuyModel bought, Action onConfirm)
    {
        ArgumentNullException.ThrowIfNull(bought);
        base.OpenPopup(bought, onConfirm);
        // A good that gives 5 units, bought 3 times, reads 15. A good of another model type counts
        // as 1 unit, so the message shows the plain count.
        var amount = bought.ItemModel is ExchangeShopItemModel exchange ? exchange.Amount : 1;
        txtBuyMsg.Value = WordManager.GetWordFormat("exchange_shop_buy_complete_msg1", bought.ItemModel.ItemName, amount * bought.Count);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ExchangeShopBuyCompletePopup>(context, nameof(ExchangeShopBuyCompletePopup), new Vector2(720, 460), out var window);
        BuildCommon(popup, window);
        return popup.GameObject;
    }
}
