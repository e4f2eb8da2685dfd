/*
 * Drives the sandbox store through BillingHelper, the native class handle or the store's own
 * types, and checks what comes back to the registered callbacks. A purchase is started, delivered
 * while later frames run, and stays pending until its history id is cleared; RestoreTransaction
 * delivers pending ones again. Callbacks must be attached before a purchase starts, and frames
 * must run before results are read. Tests about persistence share a temporary folder between
 * several beds, each bed standing for one run of the game.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Core;

namespace Zarne.Tests.Core.Bridges;

/// <summary>The desktop's store through the billing bridge, as the purchase manager will drive it.</summary>
public sealed class SandboxBillingStoreTests : IDisposable
{
    /// <summary>
    /// Separates the code from the text in an error message, as in "error 6", separator, "Billing
    /// unavailable".
    /// </summary>
    private const string Q = BillingPlugin.FieldSeparator;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random name keeps tests from
    /// seeing each other's purchases. The folder is only a path here; tests that use it let it be
    /// created.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-sandbox-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Records the billing callbacks: completed purchases as their three parts, cancels and errors
    /// as prefixed text in order of arrival.
    /// </summary>
    private sealed class Purchases
    {
        public readonly List<(string History, string Data, string Signature)> Completed = new();
        public readonly List<string> Other = new();

        /// <summary>
        /// Points the shared helper's callbacks at a new recorder. Attach again after making a new
        /// bed, so that its results go to that run's lists.
        /// </summary>
        public static Purchases Attach()
        {
            var p = new Purchases();
            var helper = BillingHelper.Instance;
            helper.SetOnCompleteAndroid((h, d, s) => p.Completed.Add((h, d, s)));
            helper.SetOnCancel(h => p.Other.Add("cancel " + h));
            helper.SetOnError(e => p.Other.Add("error " + e));
            return p;
        }
    }

    /// <summary>
    /// Checks the signature over the UTF-8 bytes of the data exactly as delivered. Parsing the JSON
    /// and writing it again could change the bytes and make a valid signature fail.
    /// </summary>
    private static bool SignatureHolds(string publicKey, string data, string signature)
    {
        using var rsa = RSA.Create();
        rsa.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
        return rsa.VerifyData(Encoding.UTF8.GetBytes(data), Convert.FromBase64String(signature), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    [Fact]
    public void A_paid_purchase_comes_back_in_a_later_frame_signed_and_stays_until_cleared()
    {
        using var bed = new BridgeTestBed();
        var purchases = Purchases.Attach();
        var billing = BillingHelper.Instance;

        billing.StartBuy("jp.zarne.crystal_120", "history-1");
        // StartBuy must not call back before it returns; the result needs a frame.
        Assert.Empty(purchases.Completed);
        bed.Host.RunFrames(2);

        var (history, data, signature) = Assert.Single(purchases.Completed);
        Assert.Equal("history-1", history);
        Assert.True(SignatureHolds(bed.Bridges.SandboxPublicKey, data, signature));
        using (var record = JsonDocument.Parse(data))
        {
            var root = record.RootElement;
            // The history id given to StartBuy travels in developerPayload, which ties the receipt
            // to the request that caused it.
            Assert.Equal(("jp.zarne.crystal_120", "history-1", DesktopBridges.DefaultPackageName, 0),
                (root.GetProperty("productId").GetString(), root.GetProperty("developerPayload").GetString(),
                    root.GetProperty("packageName").GetString(), root.GetProperty("purchaseState").GetInt32()));
            Assert.StartsWith(SandboxBillingStore.OrderIdPrefix, root.GetProperty("orderId").GetString());
        }
        // Delivery alone does not finish a purchase. It is still pending here, which is what
        // allows the restore below.
        Assert.True(billing.CheckTransaction());

        billing.RestoreTransaction();
        bed.Host.RunFrames(2);
        Assert.Equal(2, purchases.Completed.Count);
        // The restored receipt has the same text as the first, so the order id inside it is
        // unchanged too.
        Assert.Equal(data, purchases.Completed[1].Data);

        billing.ClearTransaction("history-1");
        Assert.False(billing.CheckTransaction());
        // Neither the receipt nor its signature may reach the log.
        Assert.DoesNotContain(data, bed.LogText);
        Assert.DoesNotContain(signature, bed.LogText);
    }

    [Fact]
    public void Cancelled_and_failed_purchases_come_back_as_their_messages_and_leave_nothing_pending()
    {
        using var bed = new BridgeTestBed();
        var purchases = Purchases.Attach();
        // Queued outcomes are used up in order, one per StartBuy: h1 is cancelled and h2 fails
        // with code 6. They must be queued before the purchases start.
        bed.Bridges.Billing.EnqueueOutcome(SandboxPurchaseOutcome.Cancel);
        bed.Bridges.Billing.EnqueueOutcome(SandboxPurchaseOutcome.Error(6, "Billing unavailable"));

        BillingHelper.Instance.StartBuy("p1", "h1");
        BillingHelper.Instance.StartBuy("p1", "h2");
        bed.Host.RunFrames(2);

        Assert.Equal(["cancel h1", $"error 6{Q}Billing unavailable"], purchases.Other);
        Assert.Empty(purchases.Completed);
        Assert.False(BillingHelper.Instance.CheckTransaction());
    }

    [Fact]
    public void A_product_with_an_unfinished_purchase_is_not_sold_again_until_that_one_is_cleared()
    {
        using var bed = new BridgeTestBed();
        var purchases = Purchases.Attach();

        BillingHelper.Instance.StartBuy("p1", "h1");
        BillingHelper.Instance.StartBuy("p1", "h2");
        BillingHelper.Instance.StartBuy("p2", "h3");
        bed.Host.RunFrames(2);

        // The second purchase of p1 is refused because h1 still holds that product. p2 is a
        // different product, so h3 goes through even though it comes after the refusal.
        Assert.Equal(["h1", "h3"], purchases.Completed.Select(c => c.History));
        Assert.Equal([$"error {SandboxPurchaseOutcome.ItemAlreadyOwned}{Q}Item already owned"], purchases.Other);
    }

    [Fact]
    public void An_unfinished_purchase_outlives_the_run_and_is_delivered_again_without_its_old_signature_on_disk()
    {
        string data;
        // The first run buys and ends without clearing. Leaving the block disposes the bed, so the
        // next one has only the folder to learn from.
        using (var bed = new BridgeTestBed(dataFolder: _folder))
        {
            var purchases = Purchases.Attach();
            BillingHelper.Instance.StartBuy("p1", "h1");
            bed.Host.RunFrames(2);
            data = purchases.Completed.Single().Data;
            var stored = File.ReadAllText(Path.Combine(_folder, SandboxPurchaseFile.FileName));
            Assert.DoesNotContain(purchases.Completed.Single().Signature, stored);
        }

        using (var next = new BridgeTestBed(dataFolder: _folder))
        {
            var purchases = Purchases.Attach();
            // Pending is already true before any restore or frame, so the purchase was read from
            // disk.
            Assert.True(BillingHelper.Instance.CheckTransaction());
            BillingHelper.Instance.RestoreTransaction();
            next.Host.RunFrames(2);

            var (history, again, signature) = purchases.Completed.Single();
            Assert.Equal(("h1", data), (history, again));
            // Checked with the second bed's public key: the receipt text is the old one, but it
            // must be signed so that the current run's key verifies it.
            Assert.True(SignatureHolds(next.Bridges.SandboxPublicKey, again, signature));
            BillingHelper.Instance.ClearTransaction("h1");
        }

        // Clearing in the second run must also have changed the file, or the third run would find
        // h1 again.
        using (var third = new BridgeTestBed(dataFolder: _folder))
            Assert.False(BillingHelper.Instance.CheckTransaction());
    }

    /// <summary>
    /// The data file's name is taken by a folder that is not empty, so neither writing nor
    /// replacing it can succeed.
    /// </summary>
    [Fact]
    public void A_purchase_that_cannot_be_kept_on_disk_is_reported_as_an_error_not_as_complete()
    {
        // a folder where the file goes: the store cannot keep any purchase
        Directory.CreateDirectory(Path.Combine(_folder, SandboxPurchaseFile.FileName, "in the way"));
        using var bed = new BridgeTestBed(dataFolder: _folder);
        var purchases = Purchases.Attach();

        BillingHelper.Instance.StartBuy("jp.zarne.crystal_120", "history-1");
        bed.Host.RunFrames(2);

        Assert.Empty(purchases.Completed);
        Assert.Equal($"error {SandboxPurchaseOutcome.StoreUnavailable}{Q}The purchase could not be kept", Assert.Single(purchases.Other));
        // A purchase that could not be stored must not be left pending in memory either.
        Assert.False(BillingHelper.Instance.CheckTransaction());
        // The failed attempt must clean up its temporary file.
        Assert.False(File.Exists(Path.Combine(_folder, SandboxPurchaseFile.FileName + ".tmp")));
    }

    [Fact]
    public void A_configured_store_key_signs_and_gives_its_public_half()
    {
        using var key = RSA.Create(2048);
        // The setting holds the private key as Base64 of its PKCS#8 form; the public half is
        // compared as Base64 of SubjectPublicKeyInfo.
        var settings = new InMemorySettings().Set(SandboxReceiptSigner.PrivateKeySetting, Convert.ToBase64String(key.ExportPkcs8PrivateKey()));
        using var bed = new BridgeTestBed(settings);
        Assert.Equal(Convert.ToBase64String(key.ExportSubjectPublicKeyInfo()), bed.Bridges.SandboxPublicKey);
    }

    [Fact]
    public void A_store_key_setting_that_is_no_key_is_refused_by_name()
    {
        var e = Assert.Throws<InvalidOperationException>(() => SandboxReceiptSigner.FromPrivateKey("not a key"));
        // The message has to name the setting, so that whoever configured it knows which value to
        // correct.
        Assert.Contains(SandboxReceiptSigner.PrivateKeySetting, e.Message);
    }

    [Fact]
    public void A_damaged_store_file_is_reported_not_read_as_empty()
    {
        Directory.CreateDirectory(_folder);
        // Text that starts like JSON but cannot be parsed. Reading it as an empty store would
        // silently lose the pending purchases.
        File.WriteAllText(Path.Combine(_folder, SandboxPurchaseFile.FileName), "{ not json");
        var e = Assert.Throws<InvalidDataException>(() => new SandboxPurchaseFile(_folder).Read());
        Assert.Contains(SandboxPurchaseFile.FileName, e.Message);
    }

    /// <summary>
    /// startBuy lacks its history id, clearTransaction lacks its only argument, and buyEverything
    /// is not a method of the store.
    /// </summary>
    public static readonly TheoryData<string, string[]> BadCalls = new()
    {
        { "startBuy", ["only-product"] },
        { "clearTransaction", [] },
        { "buyEverything", [] },
    };

    [Theory]
    [MemberData(nameof(BadCalls))]
    public void A_call_the_store_does_not_offer_fails_naming_the_method(string method, string[] args)
    {
        using var bed = new BridgeTestBed();
        // Opens the plug-in class directly, going round BillingHelper, whose typed methods could
        // not make these calls.
        using var handle = bed.Bridges.Runtime.OpenClass(KelmoorPlugins.DefaultBillingClass);
        var e = Assert.Throws<NativeCallException>(() => handle.CallStatic(method, args));
        Assert.Equal(method, e.Method);
    }

    [Fact]
    public void A_purchase_before_the_listener_is_registered_is_refused()
    {
        using var bed = new BridgeTestBed();
        using var handle = bed.Bridges.Runtime.OpenClass(KelmoorPlugins.DefaultBillingClass);
        // The arguments are complete here; what is missing is a listener, since nothing was
        // attached. The refusal must also leave no pending purchase behind.
        Assert.Throws<NativeCallException>(() => handle.CallStatic("startBuy", "p1", "h1"));
        Assert.Empty(bed.Bridges.Billing.Pending);
    }
}
