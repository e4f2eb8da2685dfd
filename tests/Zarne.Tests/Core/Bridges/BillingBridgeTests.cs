/*
 * Checks both directions of the billing bridge. Incoming store messages are sent by object name
 * through the bed's messenger to BillingHelper, which splits them and calls the handler set for
 * that kind. Outgoing requests are caught by a RecordingNativeClass installed as the native side.
 * The helper has to be created before a message is sent, since the message is addressed to its
 * object.
 */
using Kelmoor;

namespace Zarne.Tests.Core.Bridges;

public sealed class BillingBridgeTests
{
    /// <summary>
    /// Parts the fields within one message text, so the test data follows the plugin's own
    /// constant.
    /// </summary>
    private const string Q = BillingPlugin.FieldSeparator;

    /// <summary>
    /// Writes every callback as one line of text, so a single list shows which handler ran, with
    /// which parts and in what order.
    /// </summary>
    private sealed class Handlers
    {
        public readonly List<string> Calls = new();

        public Handlers Attach(BillingHelper helper)
        {
            helper.SetOnCompleteAndroid((h, d, s) => Calls.Add($"complete {h} | {d} | {s}"));
            helper.SetOnCompleteIOS((h, p, t, r) => Calls.Add($"complete iOS {h} | {p} | {t} | {r}"));
            helper.SetOnCancel(h => Calls.Add("cancel " + h));
            helper.SetOnError(e => Calls.Add("error " + e));
            return this;
        }
    }

    /// <summary>
    /// Runs two frames after sending, so the message has been handled before the test looks at the
    /// results.
    /// </summary>
    private static void Send(BridgeTestBed bed, string message, string text)
    {
        bed.Bridges.Messenger.SendMessage(BillingHelper.ObjectName, message, text);
        bed.Host.RunFrames(2);
    }

    [Fact]
    public void The_helper_is_made_once_and_registers_its_object_as_the_store_s_listener()
    {
        using var bed = new BridgeTestBed();
        var first = BillingHelper.Instance;

        Assert.Same(first, BillingHelper.Instance);
        Assert.Equal("BillingHelper", first.GameObject.Name);
        Assert.True(first.IsInitialized);
        Assert.Equal("BillingHelper", bed.Bridges.Billing.ListenerName);
        Assert.Contains(bed.Host.Context.Scenes.Persistent.Roots, t => t.GameObject == first.GameObject);
    }

    /// <summary>
    /// Each row gives the message name, its text and the expected handler calls. A completion is
    /// split into three parts, while an error reaches its handler as the whole text, separators
    /// included.
    /// </summary>
    public static readonly TheoryData<string, string, string[]> Messages = new()
    {
        { "OnCompletePurchase", $"h1{Q}{{\"orderId\":\"o\"}}{Q}c2lnbg==", [$"complete h1 | {{\"orderId\":\"o\"}} | c2lnbg=="] },
        { "OnCancelPurchase", "h2", ["cancel h2"] },
        { "OnErrorPurchase", $"6{Q}Billing unavailable{Q}extra", [$"error 6{Q}Billing unavailable{Q}extra"] },
        // Texts the store does not send: a short completion is dropped, a short error still reaches its handler.
        { "OnCompletePurchase", $"h3{Q}data", [] },
        { "OnErrorPurchase", "broken", ["error broken"] },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void Each_message_reaches_its_handler_with_its_parts(string message, string text, string[] calls)
    {
        using var bed = new BridgeTestBed();
        var handlers = new Handlers().Attach(BillingHelper.Instance);

        Send(bed, message, text);

        Assert.Equal(calls, handlers.Calls);
    }

    [Fact]
    public void A_dropped_completion_does_not_stop_the_messages_after_it()
    {
        using var bed = new BridgeTestBed();
        var handlers = new Handlers().Attach(BillingHelper.Instance);

        Send(bed, "OnCompletePurchase", "h1");
        Send(bed, "OnCompletePurchase", $"h2{Q}d{Q}s");

        Assert.Equal(["complete h2 | d | s"], handlers.Calls);
        // The short completion is not lost without a trace: an error line in the log names the
        // message.
        Assert.Contains(bed.LogLines, l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains("OnCompletePurchase"));
    }

    /// <summary>
    /// Setting a handler overwrites the one before it, so two parts of the game cannot both listen
    /// for cancellations.
    /// </summary>
    [Fact]
    public void A_second_handler_replaces_the_first()
    {
        using var bed = new BridgeTestBed();
        var calls = new List<string>();
        BillingHelper.Instance.SetOnCancel(h => calls.Add("first " + h));
        BillingHelper.Instance.SetOnCancel(h => calls.Add("second " + h));

        Send(bed, "OnCancelPurchase", "h9");

        Assert.Equal(["second h9"], calls);
    }

    [Fact]
    public void Without_handlers_a_message_is_only_logged()
    {
        using var bed = new BridgeTestBed();
        // Reading Instance creates the object that receives the messages; no handler is attached
        // on purpose.
        _ = BillingHelper.Instance;

        Send(bed, "OnCancelPurchase", "h1");
        Send(bed, "OnErrorPurchase", $"3{Q}User canceled");

        Assert.Contains("Info: BillingPlugin OnCancelPurchase(h1)", bed.LogLines);
        Assert.Contains("Info: BillingPlugin OnErrorPurchase(3,User canceled)", bed.LogLines);
    }

    [Fact]
    public void Purchase_proofs_never_reach_the_log()
    {
        using var bed = new BridgeTestBed();
        var handlers = new Handlers().Attach(BillingHelper.Instance);
        const string signedData = "{\"orderId\":\"GPA.1234\",\"purchaseToken\":\"secret-token\"}";
        const string signature = "U2lnbmF0dXJlQnl0ZXM=";

        Send(bed, "OnCompletePurchase", $"h1{Q}{signedData}{Q}{signature}");
        // Called directly rather than through the messenger, because here the parts arrive as
        // separate arguments.
        BillingHelper.Instance.OnCompletePurchaseIOS("h2", "p", "tx-777", "ios-receipt-bytes");

        Assert.Equal(2, handlers.Calls.Count);
        // Proves that the completion was logged at all; without this, the checks for absent
        // secrets would also pass on an empty log.
        Assert.Contains(bed.LogLines, l => l.Contains("OnCompletePurchaseAndroid(h1,"));
        foreach (var secret in new[] { "secret-token", "GPA.1234", signature, "tx-777", "ios-receipt-bytes" })
            Assert.DoesNotContain(secret, bed.LogText);
    }

    /// <summary>
    /// The recorder joins arguments with "|", so the expected text fixes both their number and
    /// their order.
    /// </summary>
    public static readonly TheoryData<Action<BillingPlugin>, string> Requests = new()
    {
        { p => p.StartBuy("jp.zarne.crystal_120", "h-1"), "startBuy(jp.zarne.crystal_120|h-1)" },
        { p => p.RestoreTransaction(), "restoreTransaction" },
        { p => p.ClearTransaction("h-1"), "clearTransaction(h-1)" },
        { p => p.CheckTransaction(), "checkTransaction" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_is_one_static_call_of_the_billing_class(Action<BillingPlugin> request, string call)
    {
        using var bed = new BridgeTestBed();
        var helper = BillingHelper.Instance;
        // Installed after the helper exists, so the listener registration made at its creation
        // does not show up among the recorded calls.
        var native = new RecordingNativeClass(KelmoorPlugins.DefaultBillingClass).Install();
        native.Results["checkTransaction"] = true;

        request(helper);

        Assert.Equal([call], native.Calls);
        // Has to follow the check of the calls, as it makes another native call itself. It shows
        // that the native result is passed back to the caller.
        Assert.True(helper.CheckTransaction());
    }

    [Fact]
    public void The_listener_is_registered_once_per_object()
    {
        using var bed = new BridgeTestBed();
        // Installed before the helper is created, so that its registration is recorded. The
        // explicit Init afterwards must not add a second one.
        var native = new RecordingNativeClass(KelmoorPlugins.DefaultBillingClass).Install();
        var helper = BillingHelper.Instance;
        helper.Init();
        Assert.Equal(["setListenerGameObject(BillingHelper)"], native.Calls);
    }

    /// <summary>
    /// "##LIST##" parts the records and the field separator parts the fields, so the first row
    /// gives two records, of two and three fields. A text with neither mark is one record with one
    /// field.
    /// </summary>
    public static readonly TheoryData<string, string[][]> Lists = new()
    {
        { $"a{Q}b##LIST##c{Q}d{Q}e", [["a", "b"], ["c", "d", "e"]] },
        { "single", [["single"]] },
        { "", [[""]] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_saved_purchase_list_splits_into_records_and_fields_in_order(string text, string[][] records)
    {
        Assert.Equal(records, BillingPlugin.createListFromInfoString(text));
    }
}
