/*
 * Completes the normal shop's purchase popup by adding its own message and window size to what the
 * base class fills, opens and lays out.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Shop.UI;

/// <summary>The normal shop's complete popup: the good's name and the count bought.</summary>
public sealed class ShopBuyCompletePopup : ShopBuyCompletePopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopBuyCompletePopup";

    public static ShopBuyCompletePopup Create(Transform parent, IPopups popups) => On(UICreator.Create<ShopBuyCompletePopup>(TemplatePath, parent), popups);

    public override void OpenPopup(ShopBuyModel bought, Action onConfirm)
    {
        ArgumentNullException.ThrowIfNull(bought);
        base.OpenPopup(bought, onConfirm);
        // Written after the base call, which has already opened the popup; both run in the same
        // call. The count is the one held by the purchase model.
        txtBuyMsg.Value = WordManager.GetWordFormat("shop_buy_message3", bought.ItemModel.ItemName, bought.Count);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ShopBuyCompletePopup>(context, nameof(ShopBuyCompletePopup), new Vector2(720, 460), out var window);
        BuildCommon(popup, window);
        return popup.GameObject;
    }
}
