/*
 * Gives the normal shop's amount popup its template and window size, while the base class supplies
 * the layout, the counting and the buy event.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Shop.UI;

/// <summary>The normal shop's amount popup.</summary>
public sealed class ShopBuyPopup : ShopBuyPopupBase
{
    public const string TemplatePath = "Prefabs/UI/Shop/ShopBuyPopup";

    public static ShopBuyPopup Create(Transform parent, IPopups popups) => On(UICreator.Create<ShopBuyPopup>(TemplatePath, parent), popups);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var popup = PopupLayout.Root<ShopBuyPopup>(context, nameof(ShopBuyPopup), new Vector2(780, 560), out var window);
        BuildCommon(popup, window);
        return popup.GameObject;
    }
}
