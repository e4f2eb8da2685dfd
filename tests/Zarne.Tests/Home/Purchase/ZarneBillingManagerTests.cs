/*
 * Runs ZarneBillingManager against a sandbox store and scripted server answers, from a started
 * purchase or a delivered store callback to the event that ends it. A purchase goes through a
 * confirm request, the store, a charge request and then its removal from the store, so
 * Store.Pending shows whether a paid purchase is still open. Statuses makes a request path answer
 * with another status, and Hold keeps answers back until ReleaseFirst, which lets a test act while
 * a charge is in flight.
 */
using Kelmoor;
using Zarne.Bridges.Desktop;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.Tests.Core.Bridges;
using Zoq.Billing;
using Scene = Zarne.LevelManager.SceneType;

namespace Zarne.Tests.Home.Purchase;

// The start-up chain's loads finish on pool threads within a frame budget: run alone.
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class ZarneBillingManagerTests
{
    private const string Q = BillingPlugin.FieldSeparator;

    /// <summary>
    /// Builds the text of a store completion: history id, JSON purchase data and a fixed last part,
    /// joined by the separator. The order id follows the history id, so Completion(2) carries order
    /// o2.
    /// </summary>
    private static string Completion(int historyId, string productId = BillingManagerTestBed.ProductId) =>
        $"{historyId}{Q}{{\"orderId\":\"o{historyId}\",\"productId\":\"{productId}\",\"purchaseState\":0}}{Q}c2ln";

    /// <summary>
    /// The scene decides the retry flag sent with the charge: 0 at home, 1 on the title. All other
    /// expectations are the same for both.
    /// </summary>
    [Theory]
    [InlineData(Scene.Home, 0)]
    [InlineData(Scene.Title, 1)]
    public void A_purchase_is_confirmed_bought_charged_and_only_then_finished_in_the_store(Scene scene, int retryFlag)
    {
        using var bed = new BillingManagerTestBed(scene);

        bed.Manager.StartBilling(new ItemPurchaseItemModel(BillingManagerTestBed.Product(), 0f));
        bed.RunUntil(() => bed.Events.Count > 0, "the purchase's end");

        Assert.Equal(["complete"], bed.Events);
        Assert.Equal("code-" + BillingManagerTestBed.ProductId, Assert.Single(bed.Sent<RequestConfirmAndroid>()).PricingCode);
        var charge = Assert.Single(bed.Sent<RequestChargeAndroid>());
        Assert.Equal((41, BillingManagerTestBed.ProductId, retryFlag), (charge.Id, charge.ProductId, charge.RetryFlag));
        Assert.Empty(bed.Store.Pending);
        Assert.Equal(120, LocalUser.Instance.CrystalPay.Value);
        Assert.False(Loading.IsShown);
    }

    /// <summary>
    /// The last value is the number of purchases left in the store. A refused confirm stops before
    /// the store is asked, so it is 0; a refused charge comes after the payment, so the purchase
    /// stays and it is 1.
    /// </summary>
    [Theory]
    [InlineData("billing/confirm_android", 203, "error 203", 0)]
    [InlineData("billing/confirm_android", 5000001, "error 5000001", 0)]
    [InlineData("billing/charge_android", 5000000, "error 5000000", 1)]
    public void A_refused_step_raises_its_status_and_leaves_a_paid_purchase_with_the_store(string path, int status, string expected, int pending)
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        bed.Statuses[path] = status;

        bed.Manager.StartBilling(new ItemPurchaseItemModel(BillingManagerTestBed.Product(), 0f));
        bed.RunUntil(() => bed.Events.Count > 0, "the purchase's end");
        // The extra frames would let a second event show up, which the exact comparison below
        // would catch.
        bed.Frames(5);

        Assert.Equal([expected], bed.Events);
        Assert.Equal(pending, bed.Store.Pending.Count);
        Assert.Equal(0, LocalUser.Instance.CrystalPay.Value);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void A_charge_answered_with_another_status_applies_the_crystals_keeps_the_transaction_and_raises_the_status()
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        // Unlike 5000000 in the refused cases, this status on the charge still brings the 120
        // crystals, yet the purchase is not finished in the store.
        bed.Statuses["billing/charge_android"] = 203;

        bed.Manager.StartBilling(new ItemPurchaseItemModel(BillingManagerTestBed.Product(), 0f));
        // The wait ends on the answered charge and not on an event, so the list below shows what
        // that answer raised.
        bed.RunUntil(() => bed.Sent<RequestChargeAndroid>().Any() && !bed.Manager.IsCharging, "the charge answered");
        bed.Frames(5);

        Assert.Equal(["error 203"], bed.Events);
        Assert.Equal(120, LocalUser.Instance.CrystalPay.Value);
        Assert.Single(bed.Store.Pending);
    }

    [Fact]
    public void A_cancel_is_reported_and_the_store_finishes_its_own_transaction_whatever_id_the_server_answered()
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        // Records the native billing calls as text, so the id given to clearTransaction can be
        // read back.
        var cleared = new RecordingNativeClass(KelmoorPlugins.DefaultBillingClass).Install();
        // The server names 77 while the store cancelled 41. Clearing by the answered id would
        // leave the store's own transaction open.
        bed.CancelAnswerId = 77;

        bed.Deliver("OnCancelPurchase", "41");
        bed.RunUntil(() => bed.Events.Count > 0, "the cancel's end");

        Assert.Equal(["cancel"], bed.Events);
        Assert.Equal(41, Assert.Single(bed.Sent<RequestCancelAndroid>()).Id);
        Assert.Contains("clearTransaction(41)", cleared.Calls);
        Assert.DoesNotContain("clearTransaction(77)", cleared.Calls);
        Assert.False(Loading.IsShown);
    }

    [Fact]
    public void A_granted_charge_finishes_the_store_s_own_purchase_whatever_id_the_server_answered()
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        // The store's purchase has id 41. Finishing it by the answered 99 would leave it in
        // Pending.
        bed.ChargeAnswerId = 99;

        bed.Manager.StartBilling(new ItemPurchaseItemModel(BillingManagerTestBed.Product(), 0f));
        bed.RunUntil(() => bed.Events.Count > 0, "the purchase's end");

        Assert.Equal(["complete"], bed.Events);
        Assert.Empty(bed.Store.Pending);
    }

    [Theory]
    [InlineData("1002" + Q + "Item unavailable", new[] { "error 1" })]
    [InlineData("6" + Q + "Billing unavailable", new[] { "error 1" })]
    [InlineData("", new string[0])]
    public void A_store_error_is_error_1_whatever_its_code_and_an_empty_one_is_nothing(string text, string[] expected)
    {
        using var bed = new BillingManagerTestBed(Scene.Home);

        bed.Deliver("OnErrorPurchase", text);

        Assert.Equal(expected, bed.Events);
        // A store error is settled on the client: the server hears nothing of it.
        Assert.Empty(bed.Requests);
    }

    [Fact]
    public void Completions_are_charged_one_at_a_time_oldest_first_and_one_arriving_meanwhile_waits()
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        // With the charge answers held, the first charge stays in flight and later completions
        // have to queue.
        bed.Hold.Add("billing/charge_android");

        bed.Deliver("OnCompletePurchase", Completion(1));
        bed.Deliver("OnCompletePurchase", Completion(2));
        // Gives the manager time to send a second charge too early; only id 1 may have gone out.
        bed.Frames(10);
        Assert.Equal([1], bed.Sent<RequestChargeAndroid>().Select(c => c.Id));

        // Arrives while 1 is in flight and 2 is waiting, so it must go behind 2.
        bed.Deliver("OnCompletePurchase", Completion(3));
        bed.ReleaseFirst();
        bed.RunUntil(() => bed.Sent<RequestChargeAndroid>().Count() == 2, "the second charge");
        bed.Frames(10);
        Assert.Equal([1, 2], bed.Sent<RequestChargeAndroid>().Select(c => c.Id));
        bed.ReleaseFirst();
        bed.RunUntil(() => bed.Sent<RequestChargeAndroid>().Count() == 3, "the third charge");
        bed.ReleaseFirst();
        bed.RunUntil(() => bed.Events.Count == 3, "three charges done");

        Assert.Equal([1, 2, 3], bed.Sent<RequestChargeAndroid>().Select(c => c.Id));
        Assert.Equal(["complete", "complete", "complete"], bed.Events);
    }

    /// <summary>
    /// The second text is valid JSON but an array, so a check that it merely parses would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void A_completion_whose_signed_data_is_no_json_object_stays_with_the_store_and_ends_in_an_error(string signedData)
    {
        using var bed = new BillingManagerTestBed(Scene.Home);

        bed.Deliver("OnCompletePurchase", $"5{Q}{signedData}{Q}c2ln");
        bed.Frames(10);

        Assert.Empty(bed.Manager.CompletedQueueAndroid);
        Assert.Empty(bed.Requests);
        Assert.Equal(["error 1"], bed.Events);
    }

    [Fact]
    public void A_restore_drops_queued_completions_and_asks_the_store_again()
    {
        using var bed = new BillingManagerTestBed(Scene.Home);
        bed.Store.EnqueueOutcome(SandboxPurchaseOutcome.Complete);
        bed.Hold.Add("billing/charge_android");
        bed.Manager.StartBilling(new ItemPurchaseItemModel(BillingManagerTestBed.Product(), 0f));
        // The restore has to meet a charge already sent but not answered.
        bed.RunUntil(() => bed.Held.Count == 1, "the first charge in flight");

        bed.Manager.Restore();
        // The first answer now reaches nobody: the store still holds the purchase.
        bed.ReleaseFirst();
        bed.Frames(10);
        Assert.Single(bed.Store.Pending);
        // The first answer was released above, so a held request here is a new charge, made from
        // what the store returned.
        bed.RunUntil(() => bed.Held.Count == 1, "the purchase charged again");
        bed.ReleaseFirst();
        bed.RunUntil(() => bed.Store.Pending.Count == 0, "the purchase cleared");

        Assert.True(ZarneBillingManager.IsTitleWait);
        // Purchase 41 was charged twice but completes once, because the answer to the first
        // request was dropped.
        Assert.Equal([41, 41], bed.Sent<RequestChargeAndroid>().Select(c => c.Id));
        Assert.Equal(["complete"], bed.Events);
    }

    [Fact]
    public void A_restore_without_an_unfinished_purchase_clears_the_title_wait()
    {
        using var bed = new BillingManagerTestBed(Scene.Title);

        bed.Manager.Restore();

        Assert.False(ZarneBillingManager.IsTitleWait);
        // The title routes must report the same state as the manager's static flag.
        Assert.False(new Zarne.Wiring.LiveTitleRoutes().IsBillingTitleWait);
    }
}
