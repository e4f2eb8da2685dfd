using Zarne.Engine;

namespace Kelmoor;

public partial class BillingPlugin
{
    public bool ReceiveNativeMessage(string message, string text)
    {
        switch (message)
        {
            case nameof(OnCompletePurchase): OnCompletePurchase(text); return true;
            case nameof(OnCancelPurchase): OnCancelPurchase(text ?? ""); return true;
            case nameof(OnErrorPurchase): OnErrorPurchase(text ?? ""); return true;
            default: return false;
        }
    }

    /// <summary>
    /// History id, signed data and signature. A text with fewer parts is dropped with an error line:
    /// the purchase stays unfinished in the plug-in and comes back at the next restore.
    /// </summary>
    public void OnCompletePurchase(string data)
    {
        var parts = Split(data);
        if (parts.Length < 3)
        {
            Log.Error($"BillingPlugin OnCompletePurchase: {parts.Length} of 3 fields; the completion is dropped");
            return;
        }
        OnCompletePurchaseAndroid(parts[0], parts[1], parts[2]);
    }
}
