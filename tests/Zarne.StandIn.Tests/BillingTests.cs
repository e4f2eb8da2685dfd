using Zarne.Bridges.Desktop;
using Zarne.StandIn.Tests.Support;
using Zoq.Billing;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>The crystal purchase endpoints: birth month, opening a purchase, charging a signed receipt once.</summary>
public sealed class BillingTests
{
    /// <summary>
    /// A purchase is opened by this pricing code, while the charge and the signed record name the
    /// product id below. The pack pays 120 crystals.
    /// </summary>
    private const string Pack = "crystal_120";
    private const string PackProduct = "jp.zarne.crystal_120";

    /// <summary>
    /// Owns the server and the signer, and disposes both.
    /// </summary>
    private sealed class Shop : IAsyncDisposable
    {
        public required StandInFixture Fx { get; init; }
        public required SandboxReceiptSigner Store { get; init; }

        /// <summary>
        /// With trustStore false the server is never given the store's key, so even a properly
        /// signed record has nothing to be checked against.
        /// </summary>
        public static async Task<Shop> OpenAsync(bool trustStore = true)
        {
            var store = SandboxReceiptSigner.CreateEphemeral();
            var fx = await StandInFixture.StartAsync();
            if (trustStore) fx.Server.TrustSandboxStore(store.PublicKey);
            return new Shop { Fx = fx, Store = store };
        }

        /// <summary>
        /// Registers an install and then its birth month, written as year and month: 199004 is
        /// April 1990. Passing 0 skips the month, which leaves a player who cannot open a purchase.
        /// </summary>
        public async Task<Install> PlayerAsync(int birthday = 199004)
        {
            var install = Install.New();
            await Fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
            if (birthday != 0)
                await Fx.Client.CallAsync<ResponseRegistBirthday>(install, "billing/regist_birthday", new RequestRegistBirthday { Birthday = birthday });
            return install;
        }

        /// <summary>
        /// Opens a purchase and returns its history id. The charge has to name this id, and the
        /// record has to repeat it as developerPayload.
        /// </summary>
        public async Task<int> ConfirmAsync(Install install, string pricingCode = Pack) =>
            (await Fx.Client.CallAsync<ResponseConfirmAndroid>(install, "billing/confirm_android", new RequestConfirmAndroid { PricingCode = pricingCode })).Id;

        /// <summary>A purchase record as the sandbox store signs it for a history id.</summary>
        public static string Record(int historyId, string productId = PackProduct, string orderId = "SANDBOX.order-1", int state = 0) =>
            $$"""{"orderId":"{{orderId}}","packageName":"jp.zarne.android","productId":"{{productId}}","purchaseTime":1,"purchaseState":{{state}},"developerPayload":"{{historyId}}","purchaseToken":"dG9rZW4="}""";

        /// <summary>
        /// Signs the data with this shop's key unless a signature is passed in, which lets a test
        /// pair a record with a signature over other text or from another store. The productId here
        /// is the request's claim and is separate from the one inside the record.
        /// </summary>
        public Task<WireAnswer> ChargeAsync(Install install, int id, string signedData, string? signature = null, string productId = PackProduct) =>
            Fx.Client.PostAsync(install, "billing/charge_android", new RequestChargeAndroid
            {
                Id = id, ProductId = productId, SignedData = signedData, Signature = signature ?? Store.Sign(signedData),
            });

        /// <summary>
        /// Reads the balance from section 2 of load/split, so it shows what the player really has
        /// and not what a charge answer reports.
        /// </summary>
        public async Task<int> PaidCrystalsAsync(Install install) =>
            (await Fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 2 })).TUserCrystal.AmountPayment;

        public async ValueTask DisposeAsync()
        {
            await Fx.DisposeAsync();
            Store.Dispose();
        }
    }

    [Fact]
    public async Task The_product_list_asks_for_a_birth_month_until_one_is_registered()
    {
        await using var shop = await Shop.OpenAsync();
        var install = await shop.PlayerAsync(birthday: 0);

        var before = await shop.Fx.Client.CallAsync<ResponseTop>(install, "billing/top", new RequestTop());
        // The product list still answers without a birth month and reports it as 0; opening a
        // purchase is where the missing month leads to a refusal.
        var refused = await shop.Fx.Client.PostAsync(install, "billing/confirm_android", new RequestConfirmAndroid { PricingCode = Pack });
        await shop.Fx.Client.CallAsync<ResponseRegistBirthday>(install, "billing/regist_birthday", new RequestRegistBirthday { Birthday = 200001 });
        var after = await shop.Fx.Client.CallAsync<ResponseTop>(install, "billing/top", new RequestTop());

        Assert.Equal(0, before.RegisteredBirthday);
        Assert.Equal((int)ResStatusCode.BillingRestrictionsByAge, refused.ResStatus);
        Assert.Equal(200001, after.RegisteredBirthday);
        Assert.Contains(after.ItemList, i => i.PricingCode == Pack && i.ProductId == PackProduct && i.StockCount == -1 && i.Price > 0);
    }

    /// <summary>
    /// Values are year times 100 plus month, judged against 1 December 2026. 190001 is the first
    /// month allowed and 189912 the one before it; 199013 and 199000 have the months 13 and 0;
    /// 999912 lies in the future.
    /// </summary>
    public static readonly TheoryData<int, bool> Birthdays = new()
    {
        { 190001, true },
        { 189912, false },
        { 202503, true },  // the fixture's clock runs now; any past month holds
        { 199013, false },
        { 199000, false },
        { 999912, false },
    };

    [Theory]
    [MemberData(nameof(Birthdays))]
    public void A_birth_month_lies_between_January_1900_and_now(int birthday, bool valid) =>
        Assert.Equal(valid, Rules.BillingRules.IsValidBirthday(birthday, new DateTimeOffset(2026, 12, 1, 0, 0, 0, TimeSpan.Zero)));

    [Fact]
    public void A_month_after_the_current_one_of_Japan_time_is_refused()
    {
        // 2026-05-31 20:00 UTC is already June in Japan.
        var now = new DateTimeOffset(2026, 5, 31, 20, 0, 0, TimeSpan.Zero);
        // Japan is nine hours ahead, so it is 05:00 on 1 June there. 202606 is therefore the
        // current month and passes, although by UTC it would still be next month; 202607 is one
        // month too far.
        Assert.True(Rules.BillingRules.IsValidBirthday(202606, now));
        Assert.False(Rules.BillingRules.IsValidBirthday(202607, now));
    }

    [Fact]
    public async Task A_signed_purchase_grants_its_crystals_once_however_often_it_is_reported()
    {
        await using var shop = await Shop.OpenAsync();
        var install = await shop.PlayerAsync();
        // The balance before the purchase is the base for the checks, so they hold whatever a new
        // player starts with.
        var paid = await shop.PaidCrystalsAsync(install);
        var id = await shop.ConfirmAsync(install);
        var record = Shop.Record(id);

        var first = await shop.ChargeAsync(install, id, record);
        // Reporting the same purchase again succeeds with the same id, so a client that missed the
        // first answer can still finish. The balance stays at paid + 120 and does not become paid
        // + 240.
        var again = await shop.ChargeAsync(install, id, record);

        Assert.Equal((0, 0), (first.ResStatus, again.ResStatus));
        var answer = shop.Fx.Client.Decode<ResponseChargeAndroid>(again);
        Assert.Equal(id, answer.Id);
        Assert.Equal(paid + 120, answer.TUserCrystal.AmountPayment);
        Assert.Equal(paid + 120, await shop.PaidCrystalsAsync(install));
    }

    [Fact]
    public async Task The_ios_charge_verifies_the_same_signed_record_grants_once_and_refuses_a_changed_one()
    {
        await using var shop = await Shop.OpenAsync();
        var install = await shop.PlayerAsync();
        var paid = await shop.PaidCrystalsAsync(install);
        var id = await shop.ConfirmAsync(install);
        var record = Shop.Record(id);
        // On this path the record and its signature travel in one Receipt string, joined by the
        // separator, where the Android request has a field for each.
        RequestChargeIos Charge(string receipt) => new() { Id = id, ProductId = PackProduct, Receipt = receipt, TransactionId = 7 };
        var sep = Zarne.StandIn.Api.Endpoints.BillingChargeIosEndpoint.ReceiptSeparator;

        // The record is changed to the larger pack, but the signature was made over the unchanged
        // one.
        var forged = await shop.Fx.Client.PostAsync(install, "billing/charge_ios", Charge(record.Replace("crystal_120",
            "crystal_1200") + sep + shop.Store.Sign(record)));
        // Has neither separator nor signature. The valid charge that follows still succeeds, so
        // refused receipts do not close the purchase.
        var bare = await shop.Fx.Client.PostAsync(install, "billing/charge_ios", Charge(record));
        var first = await shop.Fx.Client.PostAsync(install, "billing/charge_ios", Charge(record + sep + shop.Store.Sign(record)));
        var again = await shop.Fx.Client.PostAsync(install, "billing/charge_ios", Charge(record + sep + shop.Store.Sign(record)));

        Assert.Equal((5000000, 5000000), (forged.ResStatus, bare.ResStatus));
        Assert.Equal((0, 0), (first.ResStatus, again.ResStatus));
        Assert.Equal(paid + 120, await shop.PaidCrystalsAsync(install));
        // Opens another purchase to cancel, since the first one has been charged by now. The
        // cancel answers with the id it was given.
        var other = await shop.ConfirmAsync(install);
        Assert.Equal(other, (await shop.Fx.Client.CallAsync<ResponseCancelIos>(install, "billing/cancel_ios", new RequestCancelIos { Id = other })).Id);
    }

    /// <summary>
    /// Ways in which a receipt can fail to prove the purchase. The type has to be public because a
    /// public test method takes it as a parameter.
    /// </summary>
    public enum Forgery
    {
        ChangedRecord,
        OtherStoreKey,
        /// <summary>
        /// The record is properly signed but carries purchaseState 1, where the charge that
        /// succeeds has 0.
        /// </summary>
        NotPaid,
        /// <summary>
        /// Record and request agree on the larger pack, but the purchase was opened for the smaller
        /// one.
        /// </summary>
        OtherProductThanOpened,
        /// <summary>
        /// The signed payload holds id + 1 while the request charges id.
        /// </summary>
        RecordOfAnotherPurchaseId,
        /// <summary>
        /// The record itself is in order and goes through the last arm of the switch; the
        /// difference is made when the shop is opened.
        /// </summary>
        NoStoreKeyTrusted,
    }

    [Theory]
    [InlineData(Forgery.ChangedRecord)]
    [InlineData(Forgery.OtherStoreKey)]
    [InlineData(Forgery.NotPaid)]
    [InlineData(Forgery.OtherProductThanOpened)]
    [InlineData(Forgery.RecordOfAnotherPurchaseId)]
    [InlineData(Forgery.NoStoreKeyTrusted)]
    public async Task A_receipt_that_does_not_prove_this_purchase_is_refused_and_grants_nothing(Forgery forgery)
    {
        await using var shop = await Shop.OpenAsync(trustStore: forgery != Forgery.NoStoreKeyTrusted);
        using var otherStore = SandboxReceiptSigner.CreateEphemeral();
        var install = await shop.PlayerAsync();
        var paid = await shop.PaidCrystalsAsync(install);
        var id = await shop.ConfirmAsync(install);
        var record = Shop.Record(id);

        // Where no signature is passed, ChargeAsync signs the record with the shop's own key, so
        // in those cases the signature is valid and the refusal has to come from what the record
        // says. ChangedRecord and OtherStoreKey pass a signature that does not fit.
        var answer = forgery switch
        {
            Forgery.ChangedRecord => await shop.ChargeAsync(install, id, record.Replace("crystal_120", "crystal_1200"), shop.Store.Sign(record),
                "jp.zarne.crystal_1200"),
            Forgery.OtherStoreKey => await shop.ChargeAsync(install, id, record, otherStore.Sign(record)),
            Forgery.NotPaid => await shop.ChargeAsync(install, id, Shop.Record(id, state: 1)),
            Forgery.OtherProductThanOpened => await shop.ChargeAsync(install, id, Shop.Record(id, "jp.zarne.crystal_1200"), productId: "jp.zarne.crystal_1200"),
            Forgery.RecordOfAnotherPurchaseId => await shop.ChargeAsync(install, id, Shop.Record(id + 1)),
            _ => await shop.ChargeAsync(install, id, record),
        };

        Assert.Equal((int)ResStatusCode.BillingError, answer.ResStatus);
        Assert.Equal(paid, await shop.PaidCrystalsAsync(install));
    }

    [Fact]
    public async Task A_store_order_granted_once_is_refused_for_any_other_purchase_or_player()
    {
        await using var shop = await Shop.OpenAsync();
        var install = await shop.PlayerAsync();
        var thief = await shop.PlayerAsync();
        var id = await shop.ConfirmAsync(install);
        Assert.Equal(0, (await shop.ChargeAsync(install, id, Shop.Record(id))).ResStatus);
        var paid = await shop.PaidCrystalsAsync(install);

        var second = await shop.ConfirmAsync(install);
        // This record is signed and names the second purchase correctly. What it repeats is the
        // order id that was already granted for the first.
        var replayed = await shop.ChargeAsync(install, second, Shop.Record(second, orderId: "SANDBOX.order-1"));
        var stolenId = await shop.ConfirmAsync(thief);
        // Another player sends the first player's id and record unchanged. For the owner the same
        // repeat would succeed, so the charge also depends on who sends it.
        var stolen = await shop.ChargeAsync(thief, id, Shop.Record(id));

        Assert.Equal((int)ResStatusCode.BillingError, replayed.ResStatus);
        Assert.Equal((int)ResStatusCode.BillingError, stolen.ResStatus);
        Assert.NotEqual(id, stolenId);
        Assert.Equal(paid, await shop.PaidCrystalsAsync(install));
    }

    [Fact]
    public async Task A_cancelled_purchase_cannot_be_charged_and_receipts_never_reach_the_log()
    {
        // The server may log from several threads at once, which this queue allows without a lock.
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var store = SandboxReceiptSigner.CreateEphemeral();
        await using var fx = await StandInFixture.StartAsync(o => o.Log = log.Enqueue);
        // Built by hand because OpenAsync has no way to set the log when the fixture starts. The
        // store's key therefore has to be trusted in a separate step below.
        await using var shop = new Shop { Fx = fx, Store = store };
        fx.Server.TrustSandboxStore(store.PublicKey);
        var install = await shop.PlayerAsync();
        var id = await shop.ConfirmAsync(install);

        var cancelled = await fx.Client.CallAsync<ResponseCancelAndroid>(install, "billing/cancel_android", new RequestCancelAndroid { Id = id });
        var record = Shop.Record(id);
        // The store is trusted and the record fits the purchase, so the cancellation is what makes
        // this charge fail.
        var charge = await shop.ChargeAsync(install, id, record);

        Assert.Equal(id, cancelled.Id);
        Assert.Equal((int)ResStatusCode.BillingError, charge.ResStatus);
        // Joined only after the refused charge, so whatever that refusal logged is searched too.
        var text = string.Join("\n", log);
        Assert.DoesNotContain("order-1", text);
        Assert.DoesNotContain(store.Sign(record)[..16], text);
    }

    [Fact]
    public async Task An_unknown_product_is_out_of_its_period()
    {
        await using var shop = await Shop.OpenAsync();
        var install = await shop.PlayerAsync();

        // The player has a birth month, so the age rule cannot be what refuses. A pricing code
        // that is not on sale gets the out-of-period status and not the general billing error.
        var answer = await shop.Fx.Client.PostAsync(install, "billing/confirm_android", new RequestConfirmAndroid { PricingCode = "crystal_99999" });

        Assert.Equal((int)ResStatusCode.BillingShopOutOfPeriod, answer.ResStatus);
    }
}
