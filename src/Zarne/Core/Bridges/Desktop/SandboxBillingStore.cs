using Kelmoor;
using Zarne.Engine;

namespace Zarne.Bridges.Desktop;

/// <summary>
/// The billing plug-in on the desktop: a local sandbox store. A purchase ends as the next outcome says
/// (paid by default); a paid one stays unfinished, and is delivered again by a restore, until the app
/// clears it. Signed data and signatures never reach the log.
/// </summary>
public sealed partial class SandboxBillingStore : NativeClassStandIn
{
    private readonly INativeMessenger _messenger;
    private readonly SandboxReceiptSigner _signer;
    private readonly TimeProvider _time;
    private readonly SandboxPurchaseFile? _file;
    private readonly List<SandboxPurchase> _pending;
    private readonly Queue<SandboxPurchaseOutcome> _outcomes = new();

    public SandboxBillingStore(INativeMessenger messenger, SandboxReceiptSigner signer, string packageName,
        TimeProvider? time = null, SandboxPurchaseFile? file = null, string className = KelmoorPlugins.DefaultBillingClass)
        : base(className)
    {
        _messenger = messenger ?? throw new ArgumentNullException(nameof(messenger));
        _signer = signer ?? throw new ArgumentNullException(nameof(signer));
        PackageName = packageName ?? throw new ArgumentNullException(nameof(packageName));
        _time = time ?? TimeProvider.System;
        _file = file;
        _pending = file?.Read() ?? [];
    }

    public string PackageName { get; }

    /// <summary>The object the store's messages go to; none until the bridge registers it.</summary>
    public string? ListenerName { get; private set; }

    public IReadOnlyList<SandboxPurchase> Pending => _pending;

    /// <summary>The outcome of a purchase when none is queued.</summary>
    public SandboxPurchaseOutcome DefaultOutcome { get; set; } = SandboxPurchaseOutcome.Complete;

    /// <summary>The outcome of the next purchase, then the one after, in order.</summary>
    public void EnqueueOutcome(SandboxPurchaseOutcome outcome) => _outcomes.Enqueue(outcome);

    protected internal override object? Invoke(string method, string[] args)
    {
        switch (method)
        {
            case "setListenerGameObject":
                Expect(method, args, 1);
                ListenerName = args[0];
                return null;
            case "startBuy":
                Expect(method, args, 2);
                StartBuy(args[0], args[1]);
                return null;
            case "checkTransaction":
                Expect(method, args, 0);
                return _pending.Count > 0;
            case "restoreTransaction":
                Expect(method, args, 0);
                foreach (var purchase in _pending) SendCompletion(purchase);
                return null;
            case "clearTransaction":
                Expect(method, args, 1);
                Clear(args[0]);
                return null;
            default:
                throw UnknownMethod(method);
        }
    }

    private void StartBuy(string productId, string historyId)
    {
        var listener = ListenerName ?? throw new NativeCallException(ClassName, "startBuy", "no listener object is registered");
        var outcome = _outcomes.Count > 0 ? _outcomes.Dequeue() : DefaultOutcome;
        // The store finishes one purchase of a product before it sells the next.
        if (outcome.Result == SandboxPurchaseResult.Complete && _pending.Any(p => p.ProductId == productId))
            outcome = SandboxPurchaseOutcome.Error(SandboxPurchaseOutcome.ItemAlreadyOwned, "Item already owned");
        Log.Info($"SandboxStore startBuy {productId} ({historyId}): {outcome.Result}");
        switch (outcome.Result)
        {
            case SandboxPurchaseResult.Complete:
                var purchase = new SandboxPurchase(historyId, productId, CreateSignedData(productId, historyId));
                _pending.Add(purchase);
                // On disk before it is reported: a purchase told complete must survive a stop right after.
                if (!TrySave())
                {
                    _pending.Remove(purchase);
                    _messenger.SendMessage(listener, "OnErrorPurchase",
                        $"{SandboxPurchaseOutcome.StoreUnavailable}{BillingPlugin.FieldSeparator}The purchase could not be kept");
                    break;
                }
                SendCompletion(purchase);
                break;
            case SandboxPurchaseResult.Cancel:
                _messenger.SendMessage(listener, "OnCancelPurchase", historyId);
                break;
            default:
                _messenger.SendMessage(listener, "OnErrorPurchase",
                    $"{outcome.ErrorCode}{BillingPlugin.FieldSeparator}{outcome.ErrorMessage}");
                break;
        }
    }

    private void Clear(string historyId)
    {
        if (_pending.RemoveAll(p => p.HistoryId == historyId) == 0)
        {
            Log.Warning($"SandboxStore clearTransaction: no unfinished purchase {historyId}");
            return;
        }
        Save();
    }

    private void SendCompletion(SandboxPurchase purchase)
    {
        var listener = ListenerName ?? throw new NativeCallException(ClassName, "restoreTransaction", "no listener object is registered");
        var text = string.Join(BillingPlugin.FieldSeparator, purchase.HistoryId, purchase.SignedData, _signer.Sign(purchase.SignedData));
        _messenger.SendMessage(listener, "OnCompletePurchase", text);
    }

    private void Save() => _file?.Write(_pending);

    private bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SandboxStore cannot keep the purchase in {_file?.Path} ({e.Message}); it is not made");
            return false;
        }
    }
}
