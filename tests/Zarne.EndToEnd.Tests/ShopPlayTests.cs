using Zarne.Home;
using Zarne.Home.Shop;
using Zarne.Home.Shop.UI;
using Zarne.Player;

namespace Zarne.EndToEnd.Tests;

/// <summary>The shop as a player buys in it: a shop chosen, an amount, the purchase, a good bought down to sold out.</summary>
public sealed class ShopPlayTests : IAsyncLifetime
{
    /// <summary>
    /// The first two are shop ids. TrainingSet and BeginnerPack are item indexes within the gold
    /// and the crystal shop, and TrainingDataM is the id of the item a training set gives: one set
    /// costs 5,000 gold and gives five.
    /// </summary>
    private const int CrystalShop = 1, GoldShop = 2, TrainingSet = 2, BeginnerPack = 3, TrainingDataM = 102000002;

    private readonly PlayedGame _game = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so each starts with a game of its own, already at
    /// the home scene.
    /// </summary>
    public async Task InitializeAsync()
    {
        await _game.StartAsync();
        await _game.ToHomeAsync();
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    /// <summary>
    /// Counts only lists answered with 0. A refused list leaves the count as it was, which the
    /// refusal tests rely on.
    /// </summary>
    private int ItemLists => _game.Log.Count(l => l.StartsWith("Stand-in: POST shop/item_list -> 0", StringComparison.Ordinal));

    /// <summary>
    /// Counts only purchases the server answered with 0, over the whole game and not since the last
    /// purchase.
    /// </summary>
    private int Buys => _game.Log.Count(l => l.StartsWith("Stand-in: POST shop/buy -> 0", StringComparison.Ordinal));

    /// <summary>
    /// Opens the shop page and waits for the goods it shows by itself before choosing a shop, as
    /// SelectAsync needs the model and cells to be there.
    /// </summary>
    private async Task<ShopPagePresenter> ShopAsync(int shopId)
    {
        await _game.OpenPageAsync(PageType.Shop);
        var shop = _game.Page<ShopTopPage>().NormalShop;
        await _game.RunUntil(() => shop.View!.Cells.Count > 0 && !Loading.IsShown, "the goods");
        await SelectAsync(shop, shopId);
        return shop;
    }

    private async Task SelectAsync(ShopPagePresenter shop, int shopId)
    {
        // The shop already selected is not tapped again; only the frames for the layout are run.
        if (shop.Model!.SelectedShop.Value != shopId)
        {
            await _game.Tap(shop.View!.ShopButton(shopId), "shop " + shopId);
            // The first cell's shop id is checked as well, since the cells of the shop left behind
            // would satisfy the count alone.
            await _game.RunUntil(() => shop.View!.Cells.Count > 0 && shop.View.Cells[0].Model!.ShopModelBaseData.ShopId == shopId && !Loading.IsShown,
                "the goods of shop " + shopId);
        }
        // The grid lays its new cells out in the next frames.
        await _game.Frames(3);
    }

    /// <summary>
    /// Buys one good from the tap on its cell to the reloaded list. "plus" is the number of taps on
    /// "+" and not the amount: the popup starts at one, so 0 buys one, and taps past the limit add
    /// nothing.
    /// </summary>
    private async Task BuyAsync(ShopPagePresenter shop, int itemIndex, int plus)
    {
        var calls = Buys;
        await _game.Tap(shop.View!.Cells.Single(c => c.Model!.ItemIndex == itemIndex).Button, "the good");
        await _game.RunUntil(() => shop.BuyPopup!.IsOpen, "the amount popup");
        for (var i = 0; i < plus; i++) await _game.Tap(shop.BuyPopup!.PlusButton, "+");
        await _game.Tap(shop.BuyPopup!.BuyButton, "buy");
        await _game.RunUntil(() => shop.BuyCompletePopup!.IsOpen, "the complete popup");
        // One purchase makes exactly one successful request.
        Assert.Equal(calls + 1, Buys);
        await _game.Tap(shop.BuyCompletePopup!.OkButton, "OK");
        // Closing the complete popup reloads the goods, so callers must look their cell up again
        // and not keep one from before.
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 0 && !Loading.IsShown && shop.View!.Cells.Count > 0, "the goods again");
        await _game.Frames(3);
    }

    [Fact]
    public async Task A_shop_whose_list_comes_back_empty_says_it_has_no_goods()
    {
        await _game.OpenPageAsync(PageType.Shop);
        var shop = _game.Page<ShopTopPage>().NormalShop;
        await _game.RunUntil(() => shop.View!.Cells.Count > 0 && !Loading.IsShown, "the goods");
        // A shop other than the selected one, so that the tap changes the selection and asks for a
        // list.
        var other = shop.Model!.ShopList.Keys.First(id => id != shop.Model.SelectedShop.Value);
        // the server answers the next list with no goods at all
        _game.Server.Faults.Enqueue("shop/item_list", Zarne.StandIn.Faults.Fault.Status(0));

        await _game.Tap(shop.View!.ShopButton(other), "shop " + other);
        // Cells cannot be waited for here, as none come; the page's own sign of having no goods
        // stands in for them.
        await _game.RunUntil(() => shop.Model.SelectedShop.Value == other && !Loading.IsShown && shop.View.IsNoItemShown, "the shop without goods");
        Assert.Contains(WordManager.GetWord("shop_no_item"), _game.Texts());
        // Cells may still exist in the view, but none is both active and bound to a good.
        Assert.DoesNotContain(shop.View.Cells, c => c.GameObject.ActiveInHierarchy && c.Model is not null);
    }

    [Fact]
    public async Task Goods_are_bought_in_the_amount_chosen_and_a_limited_one_down_to_sold_out()
    {
        var user = LocalUser.Instance;
        _game.SetGold(10000); // two sets of the five in stock
        var shop = await ShopAsync(GoldShop);
        // The balance shown for the shop is the player's gold.
        Assert.Equal(user.Gold.Value, shop.Model!.ShopList[GoldShop].Point);
        var held = user.ItemCount(TrainingDataM);

        // The amount stops where the gold ends: two sets of 5,000 from 10,000, however often "+" is tapped.
        await BuyAsync(shop, TrainingSet, plus: 3);
        // Three taps on "+" would ask for four sets, but 10,000 / 5,000 allows two: 2 x 5 = 10
        // items more and no gold left.
        Assert.Equal(held + 10, user.ItemCount(TrainingDataM));
        Assert.Equal(0, user.Gold.Value);
        Assert.Equal(0, shop.Model!.ShopList[GoldShop].Point);
        // Two of the five in stock are gone, so 3 are left.
        Assert.Equal("3/5", shop.View!.Cells.Single(c => c.Model!.ItemIndex == TrainingSet).Model!.StockString);
        // The server's stored player must agree, or the client would only be showing a sum of its
        // own.
        Assert.Equal(user.Gold.Value, _game.Server.Players.Load(user.UserID)!.User.Gold);

        // The one beginner pack sells once; its cell is covered as sold out, after a reload of the shop.
        shop = await ShopAsync(CrystalShop);
        var crystals = user.CrystalTotal.Value;
        await BuyAsync(shop, BeginnerPack, plus: 0);
        Assert.Equal(crystals - 120, user.CrystalTotal.Value);
        Assert.Equal(crystals - 120, _game.ServerCrystals);
        // Looked up after the purchase, so this is the cell as it stands after the reload.
        var pack = shop.View!.Cells.Single(c => c.Model!.ItemIndex == BeginnerPack);
        Assert.True(pack.IsCovered);
        // A sold-out good is moved behind the others, to the last place in the list.
        Assert.Equal(shop.View.Cells.Count - 1, shop.View.Cells.ToList().IndexOf(pack));
        await _game.Tap(pack.Button, "the sold-out pack");
        // The tap on the covered cell opens no amount popup, and the total stays at two purchases:
        // the training sets and the pack.
        Assert.False(shop.BuyPopup!.IsOpen);
        Assert.Equal(2, Buys);
    }

    /// <summary>
    /// Goes through the refusals one after the other in the same game. Each round must therefore
    /// end with the shop usable again and nothing spent, or the next round's checks on gold, items
    /// and stock would fail.
    /// </summary>
    [Fact]
    public async Task Every_refusal_of_a_purchase_is_shown_and_buys_nothing()
    {
        var user = LocalUser.Instance;
        _game.SetGold(10000);
        var shop = await ShopAsync(GoldShop);
        var held = user.ItemCount(TrainingDataM);
        var shown = new List<string>();

        foreach (var status in Zarne.Tests.Net.Refusals.All)
        {
            // Queued before the purchase is tapped, so the next shop/buy request is answered with
            // this status.
            _game.Server.Faults.Enqueue("shop/buy", Zarne.StandIn.Faults.Fault.Status(status));
            await _game.Tap(shop.View!.Cells.Single(c => c.Model!.ItemIndex == TrainingSet).Button, "the good");
            await _game.RunUntil(() => shop.BuyPopup!.IsOpen, "the amount popup");
            // A new watch for each round, attached only once the amount popup is open, so the
            // dialogs it hands over are those opened by this refusal.
            using var watch = new Zarne.Client.Scripting.ErrorDialogWatch();
            watch.Attach();
            await _game.Tap(shop.BuyPopup!.BuyButton, "buy");
            var word = NoticeOf(status);
            await _game.RunUntil(() => !Loading.IsShown && _game.Texts().Contains(word), $"the notice of {(int)status}");
            // Every refusal but the shop's own term is the shared dialog, which a walk stops at.
            Assert.Equal(status == Zarne.Net.ResStatusCode.ShopOutOfPeriod ? Array.Empty<string>() : [word], watch.TakeOpened().Select(d => d.Message));

            Assert.False(shop.BuyCompletePopup!.IsOpen, $"{(int)status}");
            // Gold and items are compared with the values from before the loop, so a loss in any
            // round shows.
            Assert.Equal((10000, held), (user.Gold.Value, user.ItemCount(TrainingDataM)));
            Assert.Equal(10000, _game.Server.Players.Load(user.UserID)!.User.Gold);
            Assert.Equal(0, Buys);

            // Read before the notice is closed, because closing it is what may start the reload.
            var lists = ItemLists;
            var close = _game.Popups.Top().GetComponentsInChildren<ButtonEx>().First(b => b.GameObject.ActiveInHierarchy);
            await _game.Tap(close, "the notice's button");
            // the notice of a shop out of its term reloads the goods
            var reloads = status == Zarne.Net.ResStatusCode.ShopOutOfPeriod;
            // Where a reload is due, the old cells could satisfy the other conditions before it
            // has begun, so a further answered list is required too.
            await _game.RunUntil(() => _game.Popups.StackCount.Value == 0 && !Loading.IsShown && shop.View!.Cells.Count > 0
                && (!reloads || ItemLists > lists), "the shop again");
            await _game.Frames(3);
            // A reload may leave another shop selected, so the gold shop is chosen again. Its full
            // stock of "5/5" shows that the refused purchase took nothing.
            await SelectAsync(shop, GoldShop);
            Assert.Equal("5/5", shop.View!.Cells.Single(c => c.Model!.ItemIndex == TrainingSet).Model!.StockString);
            shown.Add(((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.Equal(Zarne.Tests.Net.Refusals.All.Count, shown.Count);
        // The next purchase, unrefused, goes through.
        await BuyAsync(shop, TrainingSet, plus: 0);
        // One set without any tap on "+" gives five items, so the refusals have not blocked later
        // purchases.
        Assert.Equal(held + 5, user.ItemCount(TrainingDataM));
    }

    /// <summary>
    /// The words the player should see for a status. Two have a text of their own, and the others
    /// take the message of the shared refusal notice.
    /// </summary>
    private static string NoticeOf(Zarne.Net.ResStatusCode status) => status switch
    {
        Zarne.Net.ResStatusCode.ShopOutOfPeriod => WordManager.GetWord("shop_out_of_period"),
        Zarne.Net.ResStatusCode.PartialMaintenance => WordManager.GetWord("error_partial_maintenance"),
        _ => RefusalNotice.MessageOf(status),
    };

    /// <summary>
    /// Taps the first active button of the topmost popup. The notices come from different popups,
    /// so the button is found by its type and not through one view's property.
    /// </summary>
    private async Task CloseNoticeAsync()
    {
        var close = _game.Popups.Top().GetComponentsInChildren<ButtonEx>().First(b => b.GameObject.ActiveInHierarchy);
        await _game.Tap(close, "the notice's button");
    }

    /// <summary>
    /// Shifts the system's time by a fixed span, so the clock still runs on. System here is
    /// TimeProvider's own static property and not the namespace.
    /// </summary>
    private sealed class ShiftedClock(TimeSpan by) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + by;
    }

    /// <summary>
    /// Moves only the server's clock past the event's end while the client's shop list still holds
    /// the event shop. The tap on it is then refused, and closing the notice must bring a list
    /// without that shop.
    /// </summary>
    [Fact]
    public async Task An_event_shop_whose_event_ends_while_the_shop_is_open_says_so_and_the_list_comes_back_without_it()
    {
        const int EventShop = 101;
        var shop = await ShopAsync(GoldShop);
        Assert.Null(shop.Model!.ShopList[EventShop].ItemList); // listed while its event runs, its goods not asked yet
        // the event (the sample's ends at the end of 2030) is over by the time the player turns to its shop
        var clock = _game.Server.Options.Clock;
        // The shift is the distance from the clock's present time to 2 January 2031, a little past
        // the event's end, so that the server's time lands there when that clock reads the
        // system's time.
        _game.Server.Options.Clock = new ShiftedClock(new DateTimeOffset(2031, 1, 2, 0, 0, 0, TimeSpan.Zero) - clock.GetUtcNow());
        try
        {
            var lists = ItemLists;
            await _game.Tap(shop.View!.ShopButton(EventShop), "the event's shop");
            var words = WordManager.GetWord("shop_out_of_period");
            await _game.RunUntil(() => !Loading.IsShown && _game.Texts().Contains(words), "the out-of-period notice");
            Assert.Equal(lists, ItemLists); // the refused list is not counted as a list given
            // The goods on screen must not pass for the event shop's, so no active cell may carry
            // its id.
            Assert.All(shop.View.Cells.Where(c => c.GameObject.ActiveInHierarchy), c => Assert.NotEqual(EventShop, c.Model!.ShopModelBaseData.ShopId));

            await CloseNoticeAsync();
            // The old cells are still there when the notice closes, so only a higher count of
            // lists proves that the reload has been answered.
            await _game.RunUntil(() => _game.Popups.StackCount.Value == 0 && !Loading.IsShown && shop.View.Cells.Count > 0 && ItemLists > lists,
                "the list again");
            await _game.Frames(3);
            Assert.DoesNotContain(EventShop, shop.Model.ShopList.Keys);
            // The selection has moved to a shop that still exists, and the cells shown belong to
            // that shop.
            Assert.NotEqual(EventShop, shop.Model.SelectedShop.Value);
            Assert.All(shop.View.Cells, c => Assert.Equal(shop.Model.SelectedShop.Value, c.Model!.ShopModelBaseData.ShopId));
        }
        finally
        {
            // Put back even when an assertion fails, so that the game is closed with the clock it
            // started with.
            _game.Server.Options.Clock = clock;
        }
    }

    // The refusals of each list in three cases side by side: all of them one after the other were a case of twenty
    // seconds that the whole class waited on, and one case each would boot a game for every one of them.
    private const int ListRefusalCases = 3;

    /// <summary>
    /// Deals the refusals out by index modulo 3: 0, 3, 6 and so on go to the first case, 1, 4, 7 to
    /// the second, 2, 5, 8 to the third. With two routes that makes six cases. The statuses travel
    /// as one joined string, which the test splits and parses back into the enum.
    /// </summary>
    public static TheoryData<string, string> ListRefusals()
    {
        var data = new TheoryData<string, string>();
        foreach (var route in new[] { "shop/list", "shop/item_list" })
        {
            for (int part = 0; part < ListRefusalCases; part++)
                data.Add(route, string.Join(", ", Zarne.Tests.Net.Refusals.All.Where((_, i) => i % ListRefusalCases == part)));
        }
        return data;
    }

    /// <summary>
    /// The statuses of a case share one game, so ListRefusedAsync has to leave the shop working for
    /// the next one.
    /// </summary>
    [Theory]
    [MemberData(nameof(ListRefusals))]
    public async Task Every_refusal_of_a_list_is_shown_and_nothing_of_it_is_kept(string route, string statuses)
    {
        foreach (var status in statuses.Split(", ").Select(Enum.Parse<Zarne.Net.ResStatusCode>))
            await ListRefusedAsync(route, status);
    }

    /// <summary>
    /// Refuses one list request and checks what is left of it, then asks again and checks that all
    /// of it arrives. For shop/list the refusal meets the opening of the page; for shop/item_list
    /// it meets the change from the crystal to the gold shop.
    /// </summary>
    private async Task ListRefusedAsync(string route, Zarne.Net.ResStatusCode status)
    {
        var user = LocalUser.Instance;
        _game.SetGold(10000);
        var clerk = Zarne.StandIn.Api.Endpoints.ShopItemListEndpoint.ClerkUnitId;

        // each round is a new visit, so no shop's goods are loaded yet
        await _game.OpenPageAsync(PageType.Top);
        var outOfPeriod = status == Zarne.Net.ResStatusCode.ShopOutOfPeriod;
        ShopPagePresenter shop;
        // This reading serves the shop/list route. The other route reads again further down, since
        // opening the crystal shop gets lists answered itself.
        var lists = ItemLists;
        if (route == "shop/list")
        {
            // Opening the page sends this request, so the fault has to be waiting before that.
            // ShopAsync cannot be used here, as it would wait for goods that do not come.
            _game.Server.Faults.Enqueue(route, Zarne.StandIn.Faults.Fault.Status(status));
            await _game.OpenPageAsync(PageType.Shop);
            shop = _game.Page<ShopTopPage>().NormalShop;
        }
        else
        {
            shop = await ShopAsync(CrystalShop);
            lists = ItemLists;
            // Queued only after the crystal shop has loaded, or that shop's own request would take
            // the fault.
            _game.Server.Faults.Enqueue(route, Zarne.StandIn.Faults.Fault.Status(status));
            await _game.Tap(shop.View!.ShopButton(GoldShop), "the gold shop");
        }
        await _game.RunUntil(() => !Loading.IsShown && _game.Texts().Contains(NoticeOf(status)), $"the notice of {(int)status}");

        // The refused request was not answered with 0, and no other list was loaded while the
        // notice was shown.
        Assert.Equal(lists, ItemLists);
        if (route == "shop/list")
        {
            Assert.Empty(shop.Model!.ShopList);
        }
        else
        {
            // The gold shop stays listed with its balance, but without goods or a clerk: nothing
            // was stored from the refused answer, and the crystal shop's cells are still shown.
            var gold = shop.Model!.ShopList[GoldShop];
            Assert.Null(gold.ItemList);
            Assert.False(shop.Model.ShopUnitId.ContainsKey(GoldShop), $"{(int)status}");
            Assert.Equal(user.Gold.Value, gold.Point);
            Assert.All(shop.View!.Cells, c => Assert.Equal(CrystalShop, c.Model!.ShopModelBaseData.ShopId));
            // the selection goes back to the shop on screen, so the refused one can be tapped again
            if (!outOfPeriod) Assert.Equal(CrystalShop, shop.Model.SelectedShop.Value);
        }

        await CloseNoticeAsync();
        await _game.RunUntil(() => _game.Popups.StackCount.Value == 0 && !Loading.IsShown, "the notice closed");
        if (route == "shop/list" && !outOfPeriod)
        {
            // nothing is selected until the list is asked again, by a new visit
            Assert.Equal(ShopPageModel.INITIALIZE_SHOP_ID, shop.Model!.SelectedShop.Value);
            // Leaving for the top page and coming back makes the visit that asks for the list
            // again. A shop out of its term needs none, as its notice reloads by itself.
            await _game.OpenPageAsync(PageType.Top);
            await _game.OpenPageAsync(PageType.Shop);
            shop = _game.Page<ShopTopPage>().NormalShop;
        }
        // the notice of a shop out of its term reloads the list and the first shop's goods
        await _game.RunUntil(() => !Loading.IsShown && shop.View!.Cells.Count > 0 && (!outOfPeriod || ItemLists > lists), "the shop again");
        await _game.Frames(3);
        // asked anew, the gold shop shows its goods, its balance and its clerk
        await SelectAsync(shop, GoldShop);
        Assert.Equal(user.Gold.Value, shop.Model!.ShopList[GoldShop].Point);
        // The clerk's entry was missing after the refused goods list, so finding it now shows that
        // it came with the new answer.
        Assert.True(shop.Model.ShopUnitId.TryGetValue(GoldShop, out var goldClerk), $"the clerk after {(int)status}");
        Assert.Equal(clerk, goldClerk);
        Assert.Contains(shop.View!.Cells, c => c.Model!.ItemIndex == TrainingSet);
    }

    /// <summary>
    /// The greeting must be heard on entering and again after the change to the exchange tab, and
    /// the voice must stop when the player leaves the shop.
    /// </summary>
    [Fact]
    public async Task The_clerk_stands_and_greets_in_its_character_voice_at_each_change_of_shop()
    {
        await _game.OpenPageAsync(PageType.Shop);
        var top = _game.Page<ShopTopPage>();
        var view = top.View!;
        var character = Zarne.Master.Unit.Get(Zarne.StandIn.Api.Endpoints.ShopItemListEndpoint.ClerkUnitId)!.character_id;
        var cue = CueName.GetShop(character);
        // True only when the clerk is shown, its model has loaded and the voice source is playing
        // the shop cue of that clerk's character. A clerk who is visible but silent does not
        // count.
        bool Greets() => view.IsClerkShown && view.Clerk is { IsLoaded: true } && SoundManager.Instance!.SourceVoice.Playbacks.Any(p => p.CueName == cue);

        await _game.RunUntil(Greets, "the clerk's greeting");
        Assert.Equal(Zarne.StandIn.Api.Endpoints.ShopItemListEndpoint.ClerkUnitId, view.ClerkUnitId);
        Assert.Equal(Zarne.StandIn.Api.Endpoints.ShopItemListEndpoint.ClerkUnitId, view.Clerk!.UnitId);

        // The first greeting has to end before the tab is changed, or its playback could be taken
        // for the second one.
        await _game.RunUntil(() => !SoundManager.Instance!.SourceVoice.Playbacks.Any(), "the greeting's end");
        await _game.Tap(view.BtnExchangeShopTab, "the exchange tab");
        // The clerk is hidden as soon as the tab changes, so the wait that follows needs it to
        // appear anew.
        Assert.False(view.IsClerkShown);
        await _game.RunUntil(Greets, "the greeting again on the exchange");

        await _game.OpenPageAsync(PageType.Top);
        // Leaving the shop has stopped the voice source, with no wait for a greeting to run out.
        Assert.Empty(SoundManager.Instance!.SourceVoice.Playbacks);
    }

    /// <summary>
    /// The exchange takes an item as payment where the normal shop takes currency, so the test
    /// follows the medals from the cell's icon through the purchase to the server's stored amount.
    /// </summary>
    [Fact]
    public async Task Medals_are_exchanged_on_the_exchange_tab_and_the_owned_count_follows()
    {
        // The first two are item ids, for the medal paid and the chip received. Chips is the item
        // index of the good on the exchange.
        const int MedalItem = 111000001, ChipItem = 106000001, Chips = 2;
        var user = LocalUser.Instance;
        await _game.OpenPageAsync(PageType.Shop);
        var top = _game.Page<ShopTopPage>();
        await _game.RunUntil(() => top.NormalShop.View!.Cells.Count > 0 && !Loading.IsShown, "the shop's goods");
        await _game.Frames(3);
        // the normal shop's own cells: no paying item to show
        Assert.All(top.NormalShop.View!.Cells, c => Assert.IsType<ShopItemUI>(c));
        await _game.Tap(top.View!.BtnExchangeShopTab, "the exchange tab");
        var exchange = top.ExchangeShop;
        await _game.RunUntil(() => exchange.View is { } v && v.Cells.Count == 3 && !Loading.IsShown, "the exchange goods");
        await _game.Frames(3);
        // Each cell shows the item it is paid with, and its icon takes no tap.
        Assert.All(exchange.View!.Cells, c =>
        {
            var cell = Assert.IsType<ExchangeShopItemUI>(c);
            // The icon is reached from the holder's parent, whose single child must carry an
            // ItemIcon; a second child there would make Single throw.
            var icon = Assert.IsType<ItemIcon>(cell.NeedItemIcon!.Parent.Children.Single().GameObject.GetComponent<ItemIcon>());
            Assert.Equal(((ExchangeShopItemModel)c.Model!).PriceResourceId, icon.ItemID);
            Assert.False(icon.Button.Enabled);
        });
        Assert.Equal(MedalItem, ((ExchangeShopItemModel)exchange.View.Cells.Single(c => c.Model!.ItemIndex == Chips).Model!).PriceResourceId);
        var medals = user.ItemCount(MedalItem);
        var chips = user.ItemCount(ChipItem);

        await _game.Tap(exchange.View!.Cells.Single(c => c.Model!.ItemIndex == Chips).Button, "the chips");
        await _game.RunUntil(() => exchange.BuyPopup!.IsOpen, "the amount popup");
        // One tap on "+" raises the amount from one to two.
        await _game.Tap(exchange.BuyPopup!.PlusButton, "+");
        await _game.Tap(exchange.BuyPopup!.BuyButton, "exchange");
        await _game.RunUntil(() => exchange.BuyCompletePopup!.IsOpen, "the complete popup");

        // Two exchanges at two medals each take four, and at five chips each give ten.
        Assert.Equal(medals - 4, user.ItemCount(MedalItem));
        Assert.Equal(chips + 10, user.ItemCount(ChipItem));
        Assert.Equal(medals - 4, _game.Server.Players.Load(user.UserID)!.Items.Single(i => i.ItemId == MedalItem).Amount);
        // The cell is updated as well: its text names the medals left and the two that one
        // exchange costs.
        Assert.Contains(WordManager.GetWordFormat("exchange_shop_owned", medals - 4, 2),
            ((ExchangeShopItemUI)exchange.View.Cells.Single(c => c.Model!.ItemIndex == Chips)).UserItemCountText);
    }
}
