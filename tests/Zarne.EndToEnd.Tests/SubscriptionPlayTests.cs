/*
 * Buys the dispatch pass as a player would and follows its effects from the shop to the dispatch
 * page. InitializeAsync brings a PlayedGame to home before the test, and OpenScreenAsync then goes
 * through the option page and the birth-month registration to the product list. The test buys the
 * pass there, checks its term in LocalUser and on the screen, closes the shop, and opens the
 * dispatch page to check the slot and the halved times. LocalUser and ItemPurchaseManager are
 * static, so they are read again after each step that changes them.
 */
using Zarne.Home;
using Zarne.Home.Expedition;
using Zarne.Home.Purchase;
using Zarne.Player;
using Zarne.Player.Models;

namespace Zarne.EndToEnd.Tests;

/// <summary>The dispatch pass bought on the purchase screen: its term on the screen and the dispatch pages, the third slot, the halved dispatches.</summary>
[Collection(EndToEndCollection.Name)]
public sealed class SubscriptionPlayTests : IAsyncLifetime
{
    private readonly PlayedGame _game = new();

    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Works only while the birth month is still asked for, because it waits for that input before
    /// anything else. The month is typed, registered, confirmed and acknowledged in turn, each step
    /// opening the next.
    /// </summary>
    private async Task<ItemPurchaseItemList> OpenScreenAsync()
    {
        await _game.OpenPageAsync(PageType.Option);
        await _game.Tap(_game.Page<Zarne.Home.Option.OptionTopPage>().View!.btnCrystalShop, "the crystal shop button");
        await _game.RunUntil(() => ItemPurchaseManager.AgePresenter?.View?.Verification is { IsOpen: true }, "the birth-month input");
        var age = ItemPurchaseManager.AgePresenter!.View!;
        _game.Host.Click(age.Verification.InputField);
        _game.Host.Type("199004");
        await _game.Frames(2);
        await _game.Tap(age.Verification.BtnRegister, "register");
        await _game.Tap(age.Confirm.BtnOk, "the month confirmed");
        await _game.Tap(age.RegisterComplete.BtnOk, "the registered notice");
        // An open list may still be without cells, so the wait asks for at least one; the caller
        // picks the pass out of them with Single.
        await _game.RunUntil(() => ItemPurchaseManager.Presenter?.View?.ItemList is { IsOpen: true } list && list.Cells.Count > 0, "the product list");
        return ItemPurchaseManager.Presenter!.View!.ItemList;
    }

    [Fact]
    public async Task A_bought_pass_shows_its_term_opens_the_third_dispatch_slot_and_halves_the_dispatches()
    {
        // The starting point: without the pass the slot is locked, so finding it unlocked later is
        // an effect of the purchase.
        Assert.False(LocalUser.Instance.UserExpedition.IsUnlock((int)ExpeditionZoqIndex.Subscription));
        var list = await OpenScreenAsync();
        var pass = list.Cells.Single(c => c.Model!.IsSubscriptionItem);
        Assert.False(pass.IsTimeShown);
        // Noted before the purchase, to show afterwards that the pass leaves the crystal total
        // unchanged.
        var crystals = LocalUser.Instance.CrystalTotal.Value;

        await _game.Tap(pass.BuyButton, "the pass");
        var done = ItemPurchaseManager.Presenter!.BuyCompletePopup!;
        await _game.RunUntil(() => done.IsOpen, "the purchase complete popup");
        await _game.Tap(done.ConfirmButton, "OK");
        // Waits for the list to return with the pass no longer buyable. Its being open alone would
        // not show that it reflects the purchase.
        await _game.RunUntil(() => ItemPurchaseManager.Presenter?.View?.ItemList is { IsOpen: true } l && l.Cells.Any(c => c.Model!.IsSubscriptionItem
            && !c.BuyButton.Interactable), "the list again");

        // The pass bought gives no crystals, runs 30 days and cannot be bought again while it runs.
        var subscription = LocalUser.Instance.UserSubscription;
        Assert.Equal(crystals, LocalUser.Instance.CrystalTotal.Value);
        Assert.True(subscription.IsEffect.Value);
        // Thirty days are 2,592,000 seconds. The lower bound of 2,591,880 allows two minutes to
        // pass between the purchase and this check.
        Assert.InRange(subscription.RemainSecond.Value, 30 * 86400 - 120, 30 * 86400);
        // The cell is looked up again rather than reusing "pass", which was taken from the list
        // before the purchase.
        var cell = ItemPurchaseManager.Presenter!.View!.ItemList.Cells.Single(c => c.Model!.IsSubscriptionItem);
        // The invariant culture keeps the slashes and colon of the expected date the same on
        // machines with other regional settings.
        Assert.Equal(WordManager.GetWordFormat("purchase_item_limit_datetime", subscription.ExpirationAt.ToString("yyyy/M/d HH:mm",
            System.Globalization.CultureInfo.InvariantCulture)),
            cell.txtSubscriptionLimit.Value);
        Assert.True(cell.txtSubscriptionLimit.GameObject.ActiveInHierarchy);
        await _game.Tap(ItemPurchaseManager.Presenter!.View!.ItemList.BtnTitleClose!, "the list's close");
        // The shop and its popups must both be gone before the next page is opened.
        await _game.RunUntil(() => !ItemPurchaseManager.IsOpen && _game.Popups.StackCount.Value == 0, "the screen closed");

        await _game.OpenPageAsync(PageType.ExpeditionTop);
        var top = _game.Page<ExpeditionTopPage>().View!;
        await _game.RunUntil(() => top.SubscriptionTermUI.Root.ActiveSelf, "the pass's term on the dispatch page");
        // Some seconds of the thirty days have already passed, so 29 whole days remain: 2,591,990
        // seconds, for example, are 29 days and a rest. Only the start of the text is compared, as
        // that rest keeps changing.
        Assert.StartsWith(WordManager.GetWord("subscription_name") + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            WordManager.GetWord("expedition_subscription_term"), 29, ""), top.SubscriptionTermUI.TxtValue.Value, StringComparison.Ordinal);
        Assert.True(LocalUser.Instance.UserExpedition.IsUnlock((int)ExpeditionZoqIndex.Subscription));
        // The offers open now are made under the pass: each takes half its time.
        await _game.RunUntil(() => LocalUser.Instance.UserExpedition.UserZoqList.Values.Where(z => z.State == 0).All(z => z.IsSubscription),
            "the offers under the pass");
        // The expected time comes from the master entry of the same dispatch, so a master time of
        // 3600 must be offered as 1800.
        Assert.All(LocalUser.Instance.UserExpedition.UserZoqList.Values.Where(z => z.State == 0),
            z => Assert.Equal(Zarne.Master.Zoq.Get(z.ZoqID)!.time / 2, z.Time));
    }
}
