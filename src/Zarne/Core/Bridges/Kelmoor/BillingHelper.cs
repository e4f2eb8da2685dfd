/*
 * Carries billing messages from the native plug-in to the handlers the purchase manager sets. A
 * message enters through the inherited ReceiveNativeMessage, which picks the matching method; the
 * overrides here let the base log it and then invoke the handler. Handlers live on the component,
 * so they have to be set again when Instance makes a new one.
 */
using Zarne;
using Zarne.Engine.Core;

namespace Kelmoor;

/// <summary>
/// The process-wide billing bridge: the plug-in's messages go to its object "BillingHelper" and on to
/// the purchase manager's handlers, one of each kind, the latest set winning.
/// </summary>
public sealed class BillingHelper : BillingPlugin
{
    public const string ObjectName = "BillingHelper";

    private static readonly Zarne.Engine.Core.Ambient<BillingHelper?> InstanceSlot = new();
    private static BillingHelper? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    private Action<string>? onError;
    private Action<string>? onCancel;
    private Action<string, string, string>? onCompleteAndroid;
    private Action<string, string, string, string>? onCompleteiOS;

    public static BillingHelper Instance
    {
        get
        {
            // A destroyed helper counts as missing, so the next access builds a new object instead
            // of returning a dead component.
            if (instance is { IsDestroyed: false }) return instance;
            var go = new GameObject(ObjectName, EngineRoot.Context);
            return instance = go.AddComponent<BillingHelper>();
        }
    }

    protected override void Awake()
    {
        // The base registers this object's name with the plug-in as its listener, which is how
        // later messages find this component.
        base.Awake();
        DontDestroyOnLoad(GameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it still points here, so the late end of an older helper does
        // not drop a newer one.
        if (instance == this) instance = null;
    }

    public void SetOnError(Action<string>? handler) => onError = handler;
    public void SetOnCancel(Action<string>? handler) => onCancel = handler;
    public void SetOnCompleteAndroid(Action<string, string, string>? handler) => onCompleteAndroid = handler;
    public void SetOnCompleteIOS(Action<string, string, string, string>? handler) => onCompleteiOS = handler;

    public override void OnCompletePurchaseAndroid(string historyId, string signedData, string signeture)
    {
        base.OnCompletePurchaseAndroid(historyId, signedData, signeture);
        // The handler gets the full signed data and signature, while the base logs only their
        // lengths. With no handler set, the completion ends at the log line.
        onCompleteAndroid?.Invoke(historyId, signedData, signeture);
    }

    public override void OnCompletePurchaseIOS(string historyId, string productId, string transactionId, string receipt)
    {
        base.OnCompletePurchaseIOS(historyId, productId, transactionId, receipt);
        onCompleteiOS?.Invoke(historyId, productId, transactionId, receipt);
    }

    public override void OnCancelPurchase(string historyId)
    {
        base.OnCancelPurchase(historyId);
        onCancel?.Invoke(historyId);
    }

    public override void OnErrorPurchase(string data)
    {
        base.OnErrorPurchase(data);
        // The text goes on unsplit; the base separates its fields only for the log, so the handler
        // has to split it itself.
        onError?.Invoke(data);
    }
}
