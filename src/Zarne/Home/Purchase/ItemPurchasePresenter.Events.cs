/*
 * Answers the store manager's three outcomes for the purchase screen: completion, cancel and
 * error. Attach subscribes the handlers when the presenter is constructed, and Detach removes them
 * when it is disposed. A completion reports the purchase and opens the completion popup, a cancel
 * opens a short notice, and an error opens a message whose button either reloads the screen or
 * returns to the title.
 */
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Home.Purchase;

public sealed partial class ItemPurchasePresenter
{
    private void Attach()
    {
        var manager = billing;
        // Detaching first keeps each handler subscribed once, however often this runs; removing a
        // handler that is not there does nothing.
        Detach();
        manager.OnComplete += OnComplete;
        manager.OnCancel += OnCancel;
        manager.OnError += OnError;
    }

    private void Detach()
    {
        var manager = billing;
        manager.OnComplete -= OnComplete;
        manager.OnCancel -= OnCancel;
        manager.OnError -= OnError;
    }

    private void OnComplete()
    {
        // A restored purchase completing while the list is open was not tapped here: no popup.
        if (buyCompletePopup?.ItemModel is not { } product) return;
        var attribution = services.Attribution;
        // Reporting comes before the popup, so a report that throws InvalidOperationException is
        // logged and the player still sees the completion.
        try
        {
            if (product.IsSubscriptionItem) attribution.TrackBuySubscription(product.item.ProductId, product.item.Price);
            else attribution.TrackBuyItem(product.item.ProductId, product.item.Price);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("The purchase event was not reported: " + e.Message);
        }
        // Buy gave the popup the total before the charge through SetItem; this adds the total
        // after it.
        buyCompletePopup.SetAfter(user.CrystalTotal.Value);
        ItemPurchaseManager.OpenPopup(Popups, buyCompletePopup);
    }

    private void OnCancel()
    {
        // A new popup for each cancel, destroyed once its closing has finished, unlike the popups
        // the presenter keeps until Dispose.
        var popup = CommonPopup.Create(Popups);
        popup.SetData(WordManager.GetWord("purchase_confirm_title"), WordManager.GetWord("purchase_cancel_msg"), WordManager.GetWord("purchase_confirm_btn"),
            () => ItemPurchaseManager.ClosePopup(Popups, () => GameObject.Destroy(popup.GameObject)));
        ItemPurchaseManager.OpenPopup(Popups, popup);
    }

    /// <summary>
    /// The message of a failed step, in the words <see cref="RefusalNotice"/> gives it with the screen's own word for each
    /// billing status; a refused charge goes back to the title, where the store's purchase is charged again.
    /// </summary>
    public static (string Message, string Button, bool ToTitle) ErrorMessage(ResStatusCode code)
    {
        // Picks the screen's word and whether to leave for the title. BillingShopOutOfPeriod, for
        // example, gives "purchase_out_of_period" and stays, so its button reloads the list.
        var (word, toTitle) = code switch
        {
            ResStatusCode.BillingError => ("purchase_error", true),
            ResStatusCode.BillingShopOutOfPeriod => ("purchase_out_of_period", false),
            ResStatusCode.BillingRestrictionsByAge => ("purchase_restrictions_by_age", false),
            _ => ("purchase_error", false),
        };
        return (RefusalNotice.MessageOf(code, word), RefusalNotice.IsMaintenance(code) ? "btn_confirm" : "btn_yes", toTitle);
    }

    private void OnError(ResStatusCode code)
    {
        var (message, button, toTitle) = ErrorMessage(code);
        OpenMessage("purchase_item_title", message, button, toTitle
            ? () =>
            {
                // The popups come off before Close disposes this presenter and destroys their
                // objects. The services field stays usable after that, so the return to the title
                // can still run last.
                ItemPurchaseManager.CloseAllPopup(Popups);
                ItemPurchaseManager.Close();
                services.Shell.Popups.Errors.ReturnToTitle();
            }
        : () => ItemPurchaseManager.Reload(services));
    }
}
