using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Net;

namespace Zarne.Home.Purchase;

public sealed partial class ItemPurchasePresenter
{
    private void Attach()
    {
        var manager = billing;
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
        try
        {
            if (product.IsSubscriptionItem) attribution.TrackBuySubscription(product.item.ProductId, product.item.Price);
            else attribution.TrackBuyItem(product.item.ProductId, product.item.Price);
        }
        catch (InvalidOperationException e)
        {
            Log.Warning("The purchase event was not reported: " + e.Message);
        }
        buyCompletePopup.SetAfter(user.CrystalTotal.Value);
        ItemPurchaseManager.OpenPopup(buyCompletePopup);
    }

    private void OnCancel()
    {
        var popup = CommonPopup.Create();
        popup.SetData(WordManager.GetWord("purchase_confirm_title"), WordManager.GetWord("purchase_cancel_msg"), WordManager.GetWord("purchase_confirm_btn"),
            () => ItemPurchaseManager.ClosePopup(() => GameObject.Destroy(popup.GameObject)));
        ItemPurchaseManager.OpenPopup(popup);
    }

    /// <summary>The message of a failed step; a refused charge goes back to the title, where the store's purchase is charged again.</summary>
    public static (string Message, string Button, bool ToTitle) ErrorMessage(ResStatusCode code) => code switch
    {
        ResStatusCode.PartialMaintenance => (RefusalNotice.PartialMaintenanceWord, "btn_confirm", false),
        ResStatusCode.BillingError => ("purchase_error", "btn_yes", true),
        ResStatusCode.BillingShopOutOfPeriod => ("purchase_out_of_period", "btn_yes", false),
        ResStatusCode.BillingRestrictionsByAge => ("purchase_restrictions_by_age", "btn_yes", false),
        _ => ("purchase_error", "btn_yes", false),
    };

    private void OnError(ResStatusCode code)
    {
        var (message, button, toTitle) = ErrorMessage(code);
        OpenMessage("purchase_item_title", message, button, toTitle
            ? () =>
            {
                ItemPurchaseManager.CloseAllPopup();
                ItemPurchaseManager.Close();
                ErrorHandler.ReturnToTitle();
            }
        : ItemPurchaseManager.Reload);
    }
}
