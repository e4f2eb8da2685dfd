using System.Text.RegularExpressions;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Kelmoor;

/// <summary>
/// The bridge to the native billing plug-in: requests are static calls on its class, outcomes come
/// back as messages to this component's object. The texts are not read here; the purchase manager
/// gives them their meaning. Receipts never reach the log, only their lengths.
/// </summary>
public partial class BillingPlugin : MonoBehaviour, INativeMessageReceiver
{
    public const string FieldSeparator = "##QX##";
    public const string ListSeparator = "##LIST##";

    protected bool isInitialized;

    public bool IsInitialized => isInitialized;

    /// <summary>Registers this object as the plug-in's listener when it comes to life.</summary>
    protected override void Awake() => Init();

    public void Init()
    {
        if (isInitialized) return;
        Call("setListenerGameObject", GameObject.Name);
        isInitialized = true;
    }

    public void StartBuy(string productId, string historyId) => Call("startBuy", productId, historyId);

    /// <summary>Whether the plug-in holds a paid purchase that was not cleared yet.</summary>
    public bool CheckTransaction() => KelmoorPlugins.Call<bool>(KelmoorPlugins.BillingClass, "checkTransaction");

    /// <summary>The unfinished purchases come back as completion messages.</summary>
    public void RestoreTransaction() => Call("restoreTransaction");

    public void ClearTransaction(string historyId) => Call("clearTransaction", historyId);

    public virtual void OnCompletePurchaseAndroid(string historyId, string signedData, string signeture) =>
        Log.Info($"BillingPlugin OnCompletePurchaseAndroid({historyId},{Redacted(signedData)},{Redacted(signeture)})");

    public virtual void OnCompletePurchaseIOS(string historyId, string productId, string transactionId, string receipt) =>
        Log.Info($"BillingPlugin OnCompletePurchaseIOS({historyId},{productId},{Redacted(transactionId)},{Redacted(receipt)})");

    public virtual void OnCancelPurchase(string historyId) => Log.Info($"BillingPlugin OnCancelPurchase({historyId})");

    public virtual void OnErrorPurchase(string data)
    {
        var parts = Split(data);
        Log.Info($"BillingPlugin OnErrorPurchase({parts[0]},{(parts.Length > 1 ? parts[1] : "")})");
    }

    /// <summary>Records at "##LIST##", fields at "##QX##", in order.</summary>
    public static List<string[]> createListFromInfoString(string text) =>
        Regex.Split(text ?? "", ListSeparator).Select(Split).ToList();

    internal static string[] Split(string? text) => Regex.Split(text ?? "", FieldSeparator);

    private static string Redacted(string? value) => $"<{value?.Length ?? 0} chars>";

    private static void Call(string method, params string[] args) => KelmoorPlugins.Call(KelmoorPlugins.BillingClass, method, args);
}
