using System.Collections;
using System.Globalization;
using Zarne.Engine;
using Zarne.Net;

namespace Zarne.Home.Purchase;

public sealed partial class ZarneBillingManager
{
    /// <summary>Asks the server for a history id, then opens the store's purchase of the product.</summary>
    public void StartBilling(ItemPurchaseItemModel product)
    {
        ArgumentNullException.ThrowIfNull(product);
        ShowLoading();
        var item = product.item;
        disposable.Add(API.BillingConfirmAndroid(item.PricingCode).Subscribe(answer =>
        {
            if (answer.ResponseStatusCode != ResStatusCode.Success)
            {
                HideLoading();
                OnError?.Invoke(answer.ResponseStatusCode);
                return;
            }
            // The overlay stays until the store answers.
            services.Store.StartBuy(item.ProductId, ToText(answer.Response.Id));
        }));
    }

    private void OnCompletePurchaseAndroid(string historyId, string signedData, string signeture)
    {
        HideLoading();
        if (GooglePlaySignedData.TryParse(signedData) is not { } data)
        {
            // Left unfinished in the store, so the next restore delivers it again; the screen is told it did not go through.
            Log.Error("ZarneBillingManager: the store's signed data is not a JSON object; the completion is dropped");
            OnError?.Invoke(ResStatusCode.Error);
            return;
        }
        completedQueueAndroid.Add(new PurchaseCompleteInfoAndroid(historyId, signedData, signeture, data));
    }

    private void OnCompletePurchaseIOS(string historyId, string productId, string transactionId, string receipt)
    {
        HideLoading();
        if (!long.TryParse(transactionId, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var transaction))
        {
            Log.Error("ZarneBillingManager: the store's transaction id is not a number; the completion is dropped");
            OnError?.Invoke(ResStatusCode.Error);
            return;
        }
        completedQueueIOS.Add(new PurchaseCompleteInfoIOS(historyId, receipt, productId, transaction));
    }

    private void OnCancelPurchase(string historyId)
    {
        ShowLoading();
        if (ParseHistoryId(historyId, "cancel") is not { } id)
        {
            HideLoading();
            OnCancel?.Invoke();
            return;
        }
        disposable.Add(API.BillingRequestCancelAndroid(id).Subscribe(_ =>
        {
            // The store's own transaction is finished, whatever id the answer names.
            services.Store.ClearTransaction(ToText(id));
            HideLoading();
            OnCancel?.Invoke();
        }));
    }

    private void OnErrorPurchase(string text)
    {
        HideLoading();
        if (string.IsNullOrEmpty(text)) return;
        // The store's own error code does not change what happens.
        OnError?.Invoke(ResStatusCode.Error);
    }

    /// <summary>One pass per frame: the oldest purchase of each store, the other store's first, never two charges at once.</summary>
    private IEnumerator ProcessCompletedQueue()
    {
        while (true)
        {
            if (completedQueueIOS.Count > 0)
            {
                currentPurchaseIOS = completedQueueIOS[0];
                completedQueueIOS.RemoveAt(0);
                SendPurchaseIOS(currentPurchaseIOS);
                while (charging) yield return null;
                currentPurchaseIOS = null;
            }
            if (completedQueueAndroid.Count > 0)
            {
                currentPurchaseAndroid = completedQueueAndroid[0];
                completedQueueAndroid.RemoveAt(0);
                SendPurchaseAndroid(currentPurchaseAndroid);
                while (charging) yield return null;
                currentPurchaseAndroid = null;
            }
            yield return null;
        }
    }

    private void SendPurchaseAndroid(PurchaseCompleteInfoAndroid purchase)
    {
        if (ParseHistoryId(purchase.receiptId, "charge") is not { } id)
        {
            OnError?.Invoke(ResStatusCode.Error);
            return;
        }
        ShowLoading();
        charging = true;
        disposable.Add(API.BillingRequestChargeAndroid(id, purchase.googlePlaySignedData.productId, purchase.signedData, purchase.signeture, IsRetry)
            .Subscribe(answer => OnCharged(answer.ResponseStatusCode, answer.Response.TUserCrystal, answer.Response.TUserSubscriptionList,
                purchase.receiptId)));
    }

    private void SendPurchaseIOS(PurchaseCompleteInfoIOS purchase)
    {
        if (ParseHistoryId(purchase.receiptId, "charge") is not { } id)
        {
            OnError?.Invoke(ResStatusCode.Error);
            return;
        }
        ShowLoading();
        charging = true;
        disposable.Add(API.BillingRequestChargeIOS(id, purchase.receipt, purchase.productId, purchase.transactionId, IsRetry)
            .Subscribe(answer => OnCharged(answer.ResponseStatusCode, answer.Response.TUserCrystal, answer.Response.TUserSubscriptionList,
                purchase.receiptId)));
    }

    /// <summary>The answer of a charge; <paramref name="historyId"/> is the store's own transaction of it.</summary>
    private void OnCharged(ResStatusCode status, Zoq.Common.TUserCrystal? crystal, IEnumerable<Zoq.Common.TUserSubscription> subscriptions, string historyId)
    {
        HideLoading();
        charging = false;
        if (status == ResStatusCode.BillingError)
        {
            // The transaction stays in the store for the next restore.
            OnError?.Invoke(ResStatusCode.BillingError);
            return;
        }
        var user = services.User;
        user.Update(crystal);
        user.Update(subscriptions);
        if (status != ResStatusCode.Success)
        {
            // Not granted: the purchase stays with the store for the next restore, and the screen shows the refusal.
            OnError?.Invoke(status);
            return;
        }
        services.Store.ClearTransaction(historyId);
        OnComplete?.Invoke();
    }
}
