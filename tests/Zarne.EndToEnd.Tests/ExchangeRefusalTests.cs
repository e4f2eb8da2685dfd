using Zarne.Home;
using Zarne.Home.Shop;
using Zarne.Player;
using Zarne.StandIn.Faults;

namespace Zarne.EndToEnd.Tests;

/// <summary>The exchange tab when the stand-in refuses its goods list, and a trade whose answer comes after a tab change.</summary>
public sealed class ExchangeRefusalTests : IAsyncLifetime
{
    /// <summary>
    /// The medal pays for the chip. Chips is the good's ItemIndex within the exchange, not an item
    /// id or an amount.
    /// </summary>
    private const int MedalItem = 111000001, ChipItem = 106000001, Chips = 2;
    private readonly PlayedGame _game = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts and disposes a game of its
    /// own.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Joins all texts of the top popup. Callers first check that the popup stack is not empty.
    /// </summary>
    private string PopupText() =>
        string.Join(" ", _game.Popups.Top().GetComponentsInChildren<Zarne.Engine.UI.Text>().Select(t => t.Value));

    /// <summary>
    /// Waits for the normal tab's goods, so the first list is complete before a test changes tabs.
    /// </summary>
    private async Task<ShopTopPage> ShopAsync()
    {
        await _game.OpenPageAsync(PageType.Shop);
        var top = _game.Page<ShopTopPage>();
        await _game.RunUntil(() => top.NormalShop.View!.Cells.Count > 0 && !Loading.IsShown, "the shop's goods");
        return top;
    }

    [Fact]
    public async Task An_out_of_period_goods_list_is_shown_and_its_button_loads_the_exchange_again()
    {
        var top = await ShopAsync();
        _game.Server.Faults.Enqueue("exchange/item_list", Fault.Status(Zarne.Net.ResStatusCode.ShopOutOfPeriod));
        await _game.Tap(top.View!.BtnExchangeShopTab, "the exchange tab");
        var words = WordManager.GetWord("shop_out_of_period");
        await _game.RunUntil(() => _game.Popups.StackCount.Value > 0 && PopupText().Contains(words, StringComparison.Ordinal), "the out-of-period notice");
        // The refused list must leave no goods behind the notice.
        Assert.Empty(top.ExchangeShop.View!.Cells);

        // The fault answered one request only, so the load started by this button gets the real
        // list of three goods.
        await _game.Tap(((CommonPopup)_game.Popups.Top()).BtnPositive, "its button");
        await _game.RunUntil(() => top.ExchangeShop.View!.Cells.Count == 3 && !Loading.IsShown && _game.Popups.StackCount.Value == 0, "the exchange goods");
    }

    [Fact]
    public async Task A_trade_answered_after_the_tab_opened_again_is_applied()
    {
        var user = LocalUser.Instance;
        var top = await ShopAsync();
        await _game.Tap(top.View!.BtnExchangeShopTab, "the exchange tab");
        var exchange = top.ExchangeShop;
        await _game.RunUntil(() => exchange.View is { } v && v.Cells.Count == 3 && !Loading.IsShown, "the exchange goods");
        await _game.Frames(3);
        // Counts are taken before the trade, and the later checks are differences from them, so
        // the starting amounts do not matter.
        var medals = user.ItemCount(MedalItem);
        var chips = user.ItemCount(ChipItem);
        var good = exchange.View!.Cells.Single(c => c.Model!.ItemIndex == Chips);
        await _game.Tap(good.Button, "the chips");
        await _game.RunUntil(() => exchange.BuyPopup!.IsOpen, "the amount popup");

        var gate = new FaultGate();
        // Holding the answer leaves the trade open for as long as the test needs to change tabs.
        _game.Server.Faults.Enqueue("exchange/buy", Fault.Hold(gate));
        await _game.Tap(exchange.BuyPopup!.BuyButton, "exchange");
        await _game.RunUntil(() => gate.IsReached, "the trade on its way");
        // the player goes to the normal tab and back while the answer is on its way
        top.OpenNormalShop(null);
        top.OpenExchangeShop(null);
        // Nothing may be credited in advance: the chips stay the same until the answer arrives.
        Assert.Equal(chips, user.ItemCount(ChipItem));
        gate.Open();
        // One trade gives 5 chips for 2 medals; the chips arriving shows that the answer was
        // applied although the tab was reopened meanwhile.
        await _game.RunUntil(() => user.ItemCount(ChipItem) == chips + 5, "the traded chips");

        Assert.Equal(medals - 2, user.ItemCount(MedalItem));
        Assert.Equal(_game.ServerHeld(MedalItem), user.ItemCount(MedalItem));
    }

    [Fact]
    public async Task A_trade_the_server_refuses_is_shown_as_refused_and_moves_nothing()
    {
        var user = LocalUser.Instance;
        var top = await ShopAsync();
        await _game.Tap(top.View!.BtnExchangeShopTab, "the exchange tab");
        var exchange = top.ExchangeShop;
        await _game.RunUntil(() => exchange.View is { } v && v.Cells.Count == 3 && !Loading.IsShown, "the exchange goods");
        await _game.Frames(3);
        var (medals, chips) = (user.ItemCount(MedalItem), user.ItemCount(ChipItem));
        var (heldMedals, heldChips) = (_game.ServerHeld(MedalItem), _game.ServerHeld(ChipItem));
        var good = exchange.View!.Cells.Single(c => c.Model!.ItemIndex == Chips);
        await _game.Tap(good.Button, "the chips");
        await _game.RunUntil(() => exchange.BuyPopup!.IsOpen, "the amount popup");

        _game.Server.Faults.Enqueue("exchange/buy", Fault.Status(Zarne.Net.ResStatusCode.PartialMaintenance));
        await _game.Tap(exchange.BuyPopup!.BuyButton, "exchange");
        var words = WordManager.GetWord("error_partial_maintenance");
        // Loading must be over too, so the counts are compared only after the refusal has been
        // handled.
        await _game.RunUntil(() => _game.Popups.StackCount.Value > 0 && PopupText().Contains(words, StringComparison.Ordinal) && !Loading.IsShown,
            "the refusal");

        // The completion popup may not exist at all, and that counts as not open.
        Assert.False(exchange.BuyCompletePopup?.IsOpen ?? false);
        Assert.Equal((medals, chips), (user.ItemCount(MedalItem), user.ItemCount(ChipItem)));
        Assert.Equal((heldMedals, heldChips), (_game.ServerHeld(MedalItem), _game.ServerHeld(ChipItem)));
    }
}
