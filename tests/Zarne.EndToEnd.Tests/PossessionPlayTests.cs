using Microsoft.Data.Sqlite;
using Zarne.Home;
using Zarne.Home.Item;
using Zarne.Player;
using Zarne.Player.Stamina;
using Zarne.StandIn.State;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// Items as a player uses them against the stand-in: sold from the possession list for gold, a stamina
/// item used from it, and stamina recovered from the header's "+" with crystals and with an item.
/// </summary>
public sealed class PossessionPlayTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so no game, folder or player is
    /// shared: an item sold in one case is still there in the next.
    /// </summary>
    private readonly PlayedGame _game = new();

    /// <summary>
    /// StartAsync ends at the title screen; ToHomeAsync gets past the login bonus and the adverts,
    /// which would otherwise cover the pages and take the taps.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static LocalUser User => LocalUser.Instance;

    /// <summary>Stamina spent elsewhere (a quest), on the server and then in the cache.</summary>
    private void SpendStamina(int amount)
    {
        Assert.True(_game.Server.Players.Items.SpendStamina(User.UserID, amount, _game.Server.Options.Clock.GetUtcNow()));
        User.Update(_game.Server.Players.Load(User.UserID)!.Worker);
    }

    /// <summary>
    /// Opens the possession list and switches to one tab. The page is read only after OpenPageAsync
    /// has returned, because Page casts whatever page is current and would fail on the one shown
    /// before.
    /// </summary>
    private async Task<PossessionListPage> TabAsync(PossessionCategoryType category)
    {
        await _game.OpenPageAsync(PageType.PossessionList);
        var page = _game.Page<PossessionListPage>();
        await _game.Tap(page.View!.Tabs[category].Btn, "tab " + category);
        await _game.Frames(3);
        return page;
    }

    // A button takes one tap in a short while; a player's next tap comes later.
    private async Task TapAgainAsync(ButtonEx button, string what)
    {
        await _game.Tap(button, what);
        await _game.Frames(30);
    }

    /// <summary>
    /// Single fails the case at once unless exactly one visible icon carries the id. The icons are
    /// read at each call, so after a sale the tap goes to the list as it stands now.
    /// </summary>
    private async Task TapItemAsync(ItemListView list, int itemId) =>
        await _game.Tap(list.VisibleIcons().Single(i => i.ItemID == itemId).Button, "item " + itemId);

    [Fact]
    public async Task Items_sold_from_the_material_tab_pay_their_price_and_leave_the_list_when_all_are_gone()
    {
        var page = await TabAsync(PossessionCategoryType.Material);
        var popups = page.MaterialItemListPresenter!;
        // Read before the first sale, since the later gold checks are differences from it.
        int gold = User.Gold.Value;

        // Training data S sells for 10 each: three of twenty.
        await TapItemAsync(page.View!.MaterialListView, SampleGameIds.ItemTrainingDataS);
        await _game.Tap(popups.ItemPopups!.DetailPopup.BtnSell, "sell");
        for (var i = 0; i < 3; i++) await TapAgainAsync(popups.ItemPopups.SellPopup.BtnPlus, "+");
        // Three taps give three, so the amount counts up from zero.
        Assert.Equal(3, popups.ItemPopups.SellPopup.SellAmount.Value);
        await _game.Tap(popups.ItemPopups.SellPopup.BtnDecide, "decide");
        await _game.RunUntil(() => popups.ItemPopups.SellResultPopup.IsOpen, "the sale result");

        // The cache is checked first, then the same figures on the server: 20 held less 3 is 17,
        // and 3 sold at 10 gold is 30.
        Assert.Equal(17, User.ItemCount(SampleGameIds.ItemTrainingDataS));
        Assert.Equal(gold + 30, User.Gold.Value);
        Assert.Equal((17, gold + 30), (_game.ServerHeld(SampleGameIds.ItemTrainingDataS), _game.Server.Players.Load(User.UserID)!.User.Gold));

        // All the steel: the result shows none left and the list no longer holds it.
        await _game.Tap(popups.ItemPopups.SellResultPopup.BtnConfirm, "OK");
        await TapItemAsync(page.View.MaterialListView, SampleGameIds.ItemSteel);
        await _game.Tap(popups.ItemPopups.DetailPopup.BtnSell, "sell");
        await _game.Tap(popups.ItemPopups.SellPopup.BtnMax, "max");
        await _game.Tap(popups.ItemPopups.SellPopup.BtnDecide, "decide");
        await _game.RunUntil(() => popups.ItemPopups.SellResultPopup.IsOpen, "the sale result");
        Assert.Equal(0, _game.ServerHeld(SampleGameIds.ItemSteel));
        Assert.DoesNotContain(page.View.MaterialListView.VisibleIcons(), i => i.ItemID == SampleGameIds.ItemSteel);
        // Both sales add up: 30 for the training data and 6 * 5 = 30 for the steel, 60 over the
        // gold at the start.
        Assert.Equal(gold + 30 + 6 * 5, User.Gold.Value);
    }

    /// <summary>
    /// Answers one sale with a queued fault, then checks the popups, the cache and the stored
    /// player. The status is a parameter, so another refusal worded by RefusalNotice can be added
    /// as a further InlineData.
    /// </summary>
    [Theory]
    [InlineData(203)]
    public async Task A_sale_the_server_refuses_is_shown_and_changes_nothing_in_the_cache(int status)
    {
        var page = await TabAsync(PossessionCategoryType.Material);
        var popups = page.MaterialItemListPresenter!;
        int gold = User.Gold.Value, data = User.ItemCount(SampleGameIds.ItemTrainingDataS);
        // Must be queued before the decide tap sends item/sell. It is queued for that path, so the
        // screen's other calls are not its target.
        _game.Server.Faults.Enqueue("item/sell", Zarne.StandIn.Faults.Fault.Status(status));

        await TapItemAsync(page.View!.MaterialListView, SampleGameIds.ItemTrainingDataS);
        await _game.Tap(popups.ItemPopups!.DetailPopup.BtnSell, "sell");
        // Selling the maximum makes a wrongly applied sale plain to see: the count would drop to
        // zero and the icon looked for at the end would be gone.
        await _game.Tap(popups.ItemPopups.SellPopup.BtnMax, "max");
        await _game.Tap(popups.ItemPopups.SellPopup.BtnDecide, "decide");
        // The expected text comes from the client's own lookup for the status, so the check
        // follows a change of wording.
        var words = RefusalNotice.MessageOf((Zarne.Net.ResStatusCode)status);
        await _game.RunUntil(() => _game.Texts().Contains(words), "the refusal's words");

        Assert.False(popups.ItemPopups.SellResultPopup.IsOpen);
        Assert.Equal((data, gold), (User.ItemCount(SampleGameIds.ItemTrainingDataS), User.Gold.Value));
        Assert.Equal((data, gold), (_game.ServerHeld(SampleGameIds.ItemTrainingDataS), _game.Server.Players.Load(User.UserID)!.User.Gold));
        // the list still offers what is held
        Assert.Contains(page.View.MaterialListView.VisibleIcons(), i => i.ItemID == SampleGameIds.ItemTrainingDataS);
    }

    /// <summary>
    /// Makes the two sides disagree: the cache still counts 5 badges, so the popups let the sale
    /// through, while the server holds 0 and has to refuse it.
    /// </summary>
    [Fact]
    public async Task A_sale_of_items_the_server_no_longer_holds_ends_in_the_error_dialog_and_changes_nothing_in_the_cache()
    {
        var page = await TabAsync(PossessionCategoryType.Material);
        var popups = page.MaterialItemListPresenter!;
        // The badges went elsewhere on the server since the list was read.
        using (var connection = new SqliteConnection($"Data Source={_game.Server.Players.DatabasePath};Pooling=False"))
        {
            // With pooling off, leaving this block really closes the database file, so the test
            // keeps no handle on it during the sale or when the folder is deleted.
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE player_items SET amount = 0 WHERE user_id = $u AND item_id = $i";
            command.Parameters.AddWithValue("$u", User.UserID);
            command.Parameters.AddWithValue("$i", SampleGameIds.ItemEvolveBadge);
            command.ExecuteNonQuery();
        }
        int gold = User.Gold.Value;

        await TapItemAsync(page.View!.MaterialListView, SampleGameIds.ItemEvolveBadge);
        await _game.Tap(popups.ItemPopups!.DetailPopup.BtnSell, "sell");
        await _game.Tap(popups.ItemPopups.SellPopup.BtnMax, "max");
        await _game.Tap(popups.ItemPopups.SellPopup.BtnDecide, "decide");
        // A plain refusal goes to the central error dialog; the answer never reaches the sale.
        await _game.RunUntil(() => _game.Texts().Contains(ErrorDialogText.For(ErrorCode.UnknownServerError)), "the refusal");

        Assert.False(popups.ItemPopups.SellResultPopup.IsOpen);
        // Still the 5 from before the database edit: the refusal leaves the outdated count as it
        // was.
        Assert.Equal(5, User.ItemCount(SampleGameIds.ItemEvolveBadge));
        Assert.Equal(gold, User.Gold.Value);
    }

    /// <summary>
    /// Follows a use that goes past the maximum. With 25 missing and 10 an item, two items give
    /// only 20, so three are allowed, and the 30 recovered ends 5 above full.
    /// </summary>
    [Fact]
    public async Task A_stamina_item_used_from_the_other_tab_recovers_stamina_on_both_sides()
    {
        // Has to come before the item is used, since at full stamina the client answers with a
        // warning instead of the use popup.
        SpendStamina(25);
        var page = await TabAsync(PossessionCategoryType.Other);
        var popups = page.OtherItemListPresenter!;
        // Read after the spending, so this is the lowered value that the 30 is added to.
        int before = User.CurrentStamina.Value;

        await TapItemAsync(page.View!.OtherListView, SampleGameIds.ItemStaminaSmall);
        await _game.Tap(popups.ItemPopups!.DetailPopup.BtnUse, "use");
        // 25 missing at 10 an item: three at most, however often "+" is tapped.
        for (var i = 0; i < 5; i++) await TapAgainAsync(popups.ItemPopups.UsePopup.BtnPlus, "+");
        Assert.Equal(3, popups.ItemPopups.UsePopup.UseCount);
        await _game.Tap(popups.ItemPopups.UsePopup.BtnYes, "yes");
        await _game.RunUntil(() => popups.ItemPopups.UseResultPopup.IsOpen, "the use result");

        Assert.Equal(before + 30, User.CurrentStamina.Value);
        // Five held at the start less the three used.
        Assert.Equal(2, User.ItemCount(SampleGameIds.ItemStaminaSmall));
        Assert.Equal(2, _game.ServerHeld(SampleGameIds.ItemStaminaSmall));
        // The server keeps stamina relative to the maximum in AddWorker, here 30 - 25 = 5, so the
        // cached stamina is compared after its maximum is taken off.
        Assert.Equal(User.CurrentStamina.Value - User.MaxStamina.Value, _game.Server.Players.Load(User.UserID)!.Worker.AddWorker);
    }

    [Fact]
    public async Task At_full_stamina_the_use_is_warned_of_and_nothing_is_sent()
    {
        var page = await TabAsync(PossessionCategoryType.Other);
        var popups = page.OtherItemListPresenter!;
        // The log runs from the start of the game, so the case compares the count before and after
        // instead of expecting zero.
        int calls = _game.Log.Count(l => l.Contains("item/stamina_recover", StringComparison.Ordinal));

        await TapItemAsync(page.View!.OtherListView, SampleGameIds.ItemStaminaSmall);
        await _game.Tap(popups.ItemPopups!.DetailPopup.BtnUse, "use");
        await _game.RunUntil(() => _game.Texts().Contains(WordManager.GetWord("item_warning_stamina_max")), "the warning");

        Assert.False(popups.ItemPopups.UsePopup.IsOpen);
        Assert.Equal(calls, _game.Log.Count(l => l.Contains("item/stamina_recover", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reaches the recovery choice through the header and returns its handler, whose popups the two
    /// recovery tests tap from there on.
    /// </summary>
    private async Task<StaminaRecoverHandler> OpenRecoveryAsync()
    {
        // Back on the top page from another, past the day's greeting, where the header shows the stamina.
        await _game.OpenPageAsync(PageType.PossessionList);
        await _game.OpenPageAsync(PageType.Top);
        var header = CommonHeaderPresenter.Instance!;
        await _game.RunUntil(() => header.IsOpen, "the header slid in");
        await _game.Frames(30);
        var plus = _game.Host.Find<ButtonEx>("Front/UIArea/CommonHeader/GroupForTopPage/Stamina/PlusButton");
        await _game.Tap(plus, "the stamina +");
        // The condition both finds the handler and stores it, because it may not exist until the
        // tap has taken effect. Inactive objects are searched too, and the null test comes first
        // so that IsOpen is not read on a missing handler.
        StaminaRecoverHandler? handler = null;
        await _game.RunUntil(() => (handler = CanvasManager.Instance!.PopupParent.GetComponentInChildren<StaminaRecoverHandler>(
            includeInactive: true)) is not null
            && handler.RecoverPopup.IsOpen && !Loading.IsShown, "the recovery choice");
        // RunUntil either fails the case or returns with its condition true, so the handler is set
        // here.
        return handler!;
    }

    [Fact]
    public async Task The_headers_plus_refills_stamina_for_crystals()
    {
        SpendStamina(20);
        int crystals = User.CrystalTotal.Value, before = User.CurrentStamina.Value;
        var handler = await OpenRecoveryAsync();

        await _game.Tap(handler.RecoverPopup.BtnUseCrystal, "crystals");
        await _game.Tap(handler.CrystalPopup.BtnOK, "OK");
        await _game.RunUntil(() => handler.ResultPopup.IsOpen, "the refill result");

        // The refill adds a whole maximum to what is left, not just the missing part: with 20
        // spent from full, the player ends 20 short of twice the maximum.
        Assert.Equal(before + User.MaxStamina.Value, User.CurrentStamina.Value);
        Assert.Equal(crystals - Zarne.StandIn.Rules.StaminaRules.RefillCrystals, User.CrystalTotal.Value);
        Assert.Equal(User.CrystalTotal.Value, _game.ServerCrystals);
        await _game.Tap(handler.ResultPopup.BtnClose, "close");
        // Waiting for an empty stack, not just a closed result, catches a popup left open beneath
        // it.
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 0, "every popup of the flow closed");
    }

    [Fact]
    public async Task The_headers_plus_recovers_stamina_with_an_item()
    {
        // The 8 missing are fewer than the 10 one small item gives, so a single item is enough and
        // ends 2 above full.
        SpendStamina(8);
        int before = User.CurrentStamina.Value;
        var handler = await OpenRecoveryAsync();

        await _game.Tap(handler.RecoverPopup.BtnUseItem, "items");
        await _game.RunUntil(() => handler.SelectPopup.IsOpen && handler.SelectPopup.Contents.Count > 0, "the stamina items");
        // Picked by item id, not by position, so other stamina items in the list do not matter.
        var small = handler.SelectPopup.Contents.Single(c => c.ItemModel?.id == SampleGameIds.ItemStaminaSmall);
        // A row holds several buttons indexed by type, and its current type says which one to tap.
        await _game.Tap(small.Buttons[(int)small.CurrentButtonType], "the small drink");
        await _game.Tap(handler.UsePopup.BtnYes, "use");
        await _game.RunUntil(() => handler.UseResultPopup.IsOpen, "the use result");

        Assert.Equal(before + 10, User.CurrentStamina.Value);
        Assert.Equal(4, _game.ServerHeld(SampleGameIds.ItemStaminaSmall));
    }
}
