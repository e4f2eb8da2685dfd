using Microsoft.Extensions.DependencyInjection;
using Zarne.Bridges.Desktop;
using Zarne.Home;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.StandIn.Faults;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>The crystal purchase screen as a player uses it, through the sandbox store and the stand-in's billing calls.</summary>
public sealed class PurchasePlayTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Resolved at each use because a restart replaces the host and its services; a kept reference
    /// would still show the stopped client's store.
    /// </summary>
    private SandboxBillingStore Store => _game.Host.Services.GetRequiredService<DesktopBridges>().Billing;

    /// <summary>
    /// Counts paid crystals only, while ServerCrystals gives the whole balance.
    /// </summary>
    private int ServerPaid => _game.Server.Players.Billing.Crystal(LocalUser.Instance.UserID).AmountPayment;

    /// <summary>
    /// Counts only charges answered with 0, so a faulted one is left out. The log belongs to
    /// PlayedGame and outlives a restart, so the count covers all starts of a case.
    /// </summary>
    private int Charges => _game.Log.Count(l => l.StartsWith("Stand-in: POST billing/charge_android -> 0", StringComparison.Ordinal));

    /// <summary>The screen from the options page; a player without a birth month registers it first.</summary>
    private async Task<ItemPurchaseItemList> OpenScreenAsync(bool expectAgeCheck)
    {
        await _game.OpenPageAsync(PageType.Option);
        await _game.Tap(_game.Page<Zarne.Home.Option.OptionTopPage>().View!.btnCrystalShop, "the crystal shop button");
        if (expectAgeCheck)
        {
            await _game.RunUntil(() => ItemPurchaseManager.AgePresenter?.View?.Verification is { IsOpen: true }, "the birth-month input");
            var age = ItemPurchaseManager.AgePresenter!.View!;
            // No product may be listed until the month is registered, and the register button
            // stays off until something is typed.
            Assert.Null(ItemPurchaseManager.Presenter!.View!.ItemList.Cells.FirstOrDefault());
            Assert.False(age.Verification.BtnRegister.Interactable);
            _game.Host.Click(age.Verification.InputField);
            _game.Host.Type("199004");
            await _game.Frames(2);
            await _game.Tap(age.Verification.BtnRegister, "register");
            await _game.Tap(age.Confirm.BtnOk, "the month confirmed");
            await _game.Tap(age.RegisterComplete.BtnOk, "the registered notice");
            // The server stores the typed digits as one number, year first and then month.
            Assert.Equal(199004, _game.Server.Players.Billing.Birthday(LocalUser.Instance.UserID));
        }
        // The presenter, view and list may not exist yet, so each step allows null; an open list
        // still without cells is not ready to tap.
        await _game.RunUntil(() => ItemPurchaseManager.Presenter?.View?.ItemList is { IsOpen: true } list && list.Cells.Count > 0, "the product list");
        return ItemPurchaseManager.Presenter!.View!.ItemList;
    }

    [Fact]
    public async Task A_first_purchase_asks_for_the_birth_month_then_the_bought_crystals_arrive_once()
    {
        var list = await OpenScreenAsync(expectAgeCheck: true);
        // Also proves that cells and products share one order, which lets the tests use the same
        // index for both.
        Assert.Equal(BillingProducts.All.Select(p => "￥" + p.Price.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)),
            list.Cells.Select(c => c.PriceText));
        var before = LocalUser.Instance.CrystalTotal.Value;
        Assert.Equal(before.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), list.CrystalText);
        var pack = BillingProducts.All[1];

        await _game.Tap(list.Cells[1].BuyButton, "the 600 pack");
        var done = ItemPurchaseManager.Presenter!.BuyCompletePopup!;
        await _game.RunUntil(() => done.IsOpen, "the purchase complete popup");

        var after = before + pack.PaidAmount + pack.FreeAmount;
        // The popup shows plain digits where the list groups them: 1200 here would be "1,200"
        // there.
        Assert.Equal((before.ToString(System.Globalization.CultureInfo.InvariantCulture), after.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (done.Before, done.After));
        Assert.Equal(after, LocalUser.Instance.CrystalTotal.Value);
        Assert.Equal(after, _game.ServerCrystals);
        Assert.Equal(1, Charges);
        Assert.Empty(Store.Pending);

        // Its OK rebuilds the list with the new total; the list's close ends the screen.
        await _game.Tap(done.ConfirmButton, "OK");
        // Waiting for the new total, not just for an open list, keeps a list still showing the old
        // one from passing.
        await _game.RunUntil(() => ItemPurchaseManager.Presenter?.View?.ItemList is { IsOpen: true } l && l.CrystalText == after.ToString("#,0",
            System.Globalization.CultureInfo.InvariantCulture), "the list again");
        await _game.Tap(ItemPurchaseManager.Presenter!.View!.ItemList.BtnTitleClose!, "the list's close");
        await _game.RunUntil(() => !ItemPurchaseManager.IsOpen && _game.Popups.StackCount.Value == 0, "the screen closed");
    }

    /// <summary>
    /// Covers both ways the store can end a purchase without payment. Each has its own wording, but
    /// the same result: no charge, nothing pending and unchanged balances.
    /// </summary>
    [Theory]
    [InlineData("cancel", "purchase_cancel_msg")]
    [InlineData("error", "purchase_error")]
    public async Task A_purchase_the_store_cancels_or_fails_says_so_charges_nothing_and_leaves_the_list(string outcome, string word)
    {
        var list = await OpenScreenAsync(expectAgeCheck: true);
        int before = LocalUser.Instance.CrystalTotal.Value, server = _game.ServerCrystals;
        // Queued before the buy tap, as the store uses it for the next purchase.
        Store.EnqueueOutcome(outcome == "cancel" ? SandboxPurchaseOutcome.Cancel : SandboxPurchaseOutcome.Error(6, "Billing unavailable"));

        await _game.Tap(list.Cells[1].BuyButton, "the 600 pack");
        var words = WordManager.GetWord(word);
        await _game.RunUntil(() => _game.Texts().Contains(words), "the store's answer in words");
        var notice = (CommonPopup)_game.Popups.Top();
        // The pattern also accepts a popup that was never created.
        Assert.False(ItemPurchaseManager.Presenter!.BuyCompletePopup is { IsOpen: true });
        await _game.Tap(notice.BtnPositive, "OK");
        await _game.RunUntil(() => ItemPurchaseManager.Presenter?.View?.ItemList is { IsOpen: true } l && l.Cells.Count > 0 && !Loading.IsShown,
            "the list again");

        Assert.Equal(0, Charges);
        Assert.Empty(Store.Pending);
        Assert.Equal((before, server), (LocalUser.Instance.CrystalTotal.Value, _game.ServerCrystals));
        Assert.Equal(LevelManager.SceneType.Home, LevelManager.Instance.CurrentScene);
    }

    /// <summary>
    /// Stops the client between payment and grant, then starts it twice on the same folder: the
    /// first start must finish the purchase and the second must find nothing to do.
    /// </summary>
    [Fact]
    public async Task A_purchase_paid_in_the_store_but_never_granted_is_granted_exactly_once_after_a_restart()
    {
        var list = await OpenScreenAsync(expectAgeCheck: true);
        var paidBefore = ServerPaid;
        var pack = BillingProducts.All[0];

        // The store takes the money; the grant never happens before the client is gone.
        _game.Server.Faults.Enqueue("billing/charge_android", Fault.Status(Zarne.Net.ResStatusCode.Maintenance));
        await _game.Tap(list.Cells[0].BuyButton, "the 120 pack");
        await _game.RunUntil(() => _game.Log.Any(l => l.Contains("billing/charge_android") && l.Contains("fault")), "the lost charge");
        // Checked before StopAsync, which drops the connection that ServerPaid reads through. The
        // payment is held by the store while the server has granted nothing.
        Assert.Single(Store.Pending);
        Assert.Equal(paidBefore, ServerPaid);
        await _game.StopAsync();

        await _game.StartAsync();
        // The client is only at the title screen here, so the grant comes without the purchase
        // screen being opened.
        await _game.RunUntil(() => Store.Pending.Count == 0 && !Loading.IsShown, "the restored purchase granted");
        await _game.Frames(30);
        Assert.True(ZarneBillingManager.IsTitleWait);
        Assert.Equal(paidBefore + pack.PaidAmount, ServerPaid);
        Assert.Equal(paidBefore + pack.PaidAmount, LocalUser.Instance.CrystalPay.Value);
        // One successful charge over both starts; the faulted attempt does not count.
        Assert.Equal(1, Charges);

        // Another start finds nothing left to charge.
        await _game.StopAsync();
        await _game.StartAsync();
        await _game.Frames(30);
        // True after the start that restored a purchase, false after this one, which had none
        // pending.
        Assert.False(ZarneBillingManager.IsTitleWait);
        Assert.Equal(paidBefore + pack.PaidAmount, ServerPaid);
    }
}
