namespace Zarne.Home.Purchase;

/// <summary>The base of the purchase screen's popups; nothing of its own.</summary>
public abstract class ItemPurchasePopupBase : PopupBase
{
}
