/*
 * Buys the 30-day pass through the billing routes and follows its effect on the shop list, the
 * dispatch slots and offers, and the loaded player data. Shop bundles a server, a registered
 * install, a signing key standing for the store, and a clock the tests move. A purchase takes two
 * calls: confirm_android issues an id, and charge_android redeems a signed record carrying that
 * id. Time passes only when a test sets Clock.Now, so expiry times and remaining seconds can be
 * compared exactly.
 */
using Zarne.Bridges.Desktop;
using Zarne.StandIn.Rules;
using Zarne.StandIn.Tests.Support;
using Zoq.Billing;
using Zoq.Load;
using Zoq.Regist;
using Zoq.Zoq;

namespace Zarne.StandIn.Tests;

/// <summary>The dispatch pass the stand-in sells: its term, the third dispatch slot and the halved dispatches under it.</summary>
public sealed class SubscriptionTests
{
    // Noon in Japan.
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 3, 0, 0, TimeSpan.Zero);
    private const string PassProduct = "jp.zarne.pass_30";

    private sealed class Shop : IAsyncDisposable
    {
        public required StandInFixture Fx { get; init; }
        public required SandboxReceiptSigner Store { get; init; }
        public required FixedClock Clock { get; init; }
        public required Install Install { get; init; }

        public static async Task<Shop> OpenAsync()
        {
            // The clock has to be in the options before the server starts, and the signer's public
            // key has to be trusted before the first purchase, since each charge carries a
            // signature made with this signer.
            var clock = new FixedClock(Noon);
            var store = SandboxReceiptSigner.CreateEphemeral();
            var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
            fx.Server.TrustSandboxStore(store.PublicKey);
            var install = Install.New();
            await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
            await fx.Client.CallAsync<ResponseRegistBirthday>(install, "billing/regist_birthday", new RequestRegistBirthday { Birthday = 199004 });
            return new Shop { Fx = fx, Store = store, Clock = clock, Install = install };
        }

        /// <summary>
        /// Returns the raw answer, leaving the caller to check the status before decoding. Each
        /// purchase in a test uses a different order id.
        /// </summary>
        public async Task<WireAnswer> BuyPassAsync(string orderId)
        {
            var id = (await Fx.Client.CallAsync<ResponseConfirmAndroid>(Install, "billing/confirm_android",
                new RequestConfirmAndroid { PricingCode = "pass_30" })).Id;
            // With two dollar signs, single braces are literal JSON and only doubled ones insert
            // values. The signature covers this exact string, so the same variable is both signed
            // and sent as SignedData.
            var record = $$"""{"orderId":"{{orderId}}","packageName":"jp.zarne.android","productId":"{{PassProduct}}","purchaseTime":1,"purchaseState":0,"developerPayload":"{{id}}","purchaseToken":"dG9rZW4="}""";
            return await Fx.Client.PostAsync(Install, "billing/charge_android", new RequestChargeAndroid
            {
                Id = id, ProductId = PassProduct, SignedData = record, Signature = Store.Sign(record),
            });
        }

        public Task<ResponseTop> TopAsync() => Fx.Client.CallAsync<ResponseTop>(Install, "billing/top", new RequestTop());

        public Task<ResponseGetList> DispatchesAsync() => Fx.Client.CallAsync<ResponseGetList>(Install, "zoq/get_list", new RequestGetList());

        public async ValueTask DisposeAsync()
        {
            await Fx.DisposeAsync();
            Store.Dispose();
        }
    }

    [Fact]
    public async Task TheSoldPassRunsItsDaysOpensTheThirdSlotAndHalvesTheDispatchesOfferedUnderIt()
    {
        await using var shop = await Shop.OpenAsync();
        // Other goods have SubscriptionId 0; Assert.Single also proves that just one pass is on
        // sale.
        var pass = Assert.Single((await shop.TopAsync()).ItemList, i => i.SubscriptionId != 0);
        Assert.Equal((1, 0), (pass.SubscriptionId, pass.PurchasableTime));
        var before = await shop.DispatchesAsync();
        Assert.Equal(1, before.TUserZoqPlayingList.Single(s => s.Idx == ZoqRules.PassSlot).IsLock);
        Assert.All(before.TUserZoqList, z => Assert.Equal(0, z.SubscriptionFlag));
        // The paid crystals are read before the purchase, to show later that buying the pass adds
        // none.
        int paid = (await shop.Fx.Client.CallAsync<ResponseSplit>(shop.Install, "load/split", new RequestSplit { Section = 2 })).TUserCrystal.AmountPayment;

        var bought = await shop.BuyPassAsync("SANDBOX.pass-1");

        Assert.Equal(0, bought.ResStatus);
        var answer = shop.Fx.Client.Decode<ResponseChargeAndroid>(bought);
        var record = Assert.Single(answer.TUserSubscriptionList);
        // The clock reads 03:00 UTC, which is 12:00 in Japan, on 10 March; 30 days later is 9
        // April at the same hour.
        Assert.Equal((1, "2026-04-09 12:00:00"), (record.SubscriptionId, record.ExpirationAt));
        Assert.Equal(paid, answer.TUserCrystal.AmountPayment);
        // The clock has not moved since the purchase, so the full term of 2,592,000 seconds is
        // left.
        Assert.Equal(30 * 86400, Assert.Single((await shop.TopAsync()).ItemList, i => i.SubscriptionId != 0).PurchasableTime);
        var under = await shop.DispatchesAsync();
        Assert.Equal(0, under.TUserZoqPlayingList.Single(s => s.Idx == ZoqRules.PassSlot).IsLock);
        Assert.All(under.TUserZoqList, z => Assert.Equal(1, z.SubscriptionFlag));
        var loaded = await shop.Fx.Client.CallAsync<ResponseSplit>(shop.Install, "load/split", new RequestSplit { Section = 4 });
        Assert.Equal("2026-04-09 12:00:00", Assert.Single(loaded.TUserSubscriptionList).ExpirationAt);

        // The day after the term the slot shuts and the offers lose the pass.
        shop.Clock.Now = Noon.AddDays(30).AddSeconds(1);
        // The clock now stands one second past the expiry time; the exact moment of expiry is not
        // tested.
        var after = await shop.DispatchesAsync();
        Assert.Equal(1, after.TUserZoqPlayingList.Single(s => s.Idx == ZoqRules.PassSlot).IsLock);
        Assert.All(after.TUserZoqList, z => Assert.Equal(0, z.SubscriptionFlag));
        Assert.Equal(0, Assert.Single((await shop.TopAsync()).ItemList, i => i.SubscriptionId != 0).PurchasableTime);
    }

    [Fact]
    public async Task APassBoughtAgainWhileItRunsAddsItsDaysToTheEnd()
    {
        await using var shop = await Shop.OpenAsync();
        Assert.Equal(0, (await shop.BuyPassAsync("SANDBOX.pass-1")).ResStatus);
        shop.Clock.Now = Noon.AddDays(10);

        var again = await shop.BuyPassAsync("SANDBOX.pass-2");

        // The second term starts where the first ends: 10 March plus 60 days is 9 May. Counted
        // from the second purchase on 20 March, it would end on 19 April.
        Assert.Equal("2026-05-09 12:00:00", Assert.Single(shop.Fx.Client.Decode<ResponseChargeAndroid>(again).TUserSubscriptionList).ExpirationAt);
        var loaded = await shop.Fx.Client.CallAsync<ResponseSplit>(shop.Install, "load/split", new RequestSplit { Section = 4 });
        Assert.Equal("2026-05-09 12:00:00", Assert.Single(loaded.TUserSubscriptionList).ExpirationAt);
    }
}
