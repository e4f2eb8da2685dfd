/*
 * Tests the shop endpoints over the wire against a server started for each test. A test registers
 * one or two players, lists shops and goods or buys something, and then compares the answer with
 * what the server has stored. Requests go through fx.Client, while balances are read or set
 * directly through fx.Server.Players. Expected amounts come from the InitialPlayer constants and
 * the sample game's prices, so a change to either can move the numbers here.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;
using Zoq.Shop;

namespace Zarne.StandIn.Tests;

/// <summary>The shop endpoints: the shops with the player's balances, the goods with the stock left for this player, and buying.</summary>
public sealed class ShopTests
{
    // The sample game's shops: crystals (1) and gold (2); the event's exchange (101) pays in event points and is not sold here.
    private const int CrystalShop = 1, GoldShop = 2, EventShop = 101, TrainingSet = 2, GoldDrink = 4, Drink = 1, BeginnerPack = 3;
    /// <summary>
    /// The item that the training set hands out, five to a set.
    /// </summary>
    private const int TrainingDataM = 102000002;

    /// <summary>
    /// Registers a fresh install and finds the user id the server gave it, since requests go by the
    /// install but the server's stores are asked by user id.
    /// </summary>
    private static async Task<(Install Install, int UserId)> Registered(StandInFixture fx)
    {
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (install, fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value);
    }

    private static Task<ResponseItemList> Goods(StandInFixture fx, Install install, int shopId) =>
        fx.Client.CallAsync<ResponseItemList>(install, "shop/item_list", new RequestItemList { ShopId = shopId });

    /// <summary>
    /// Returns the whole answer instead of a parsed response, so that a test can read ResStatus: 0
    /// for a purchase made, 1 for one refused.
    /// </summary>
    private static Task<WireAnswer> Buy(StandInFixture fx, Install install, int shopId, int item, int count) =>
        fx.Client.PostAsync(install, "shop/buy", new RequestBuy { ShopId = shopId, ItemIndex = item, Count = count });

    [Fact]
    public async Task The_shops_carry_the_player_s_balance_of_their_point()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, _) = await Registered(fx);

        var list = await fx.Client.CallAsync<ResponseList>(install, "shop/list", new RequestList());

        Assert.Equal([CrystalShop, GoldShop, EventShop], list.ShopList.Select(s => s.ShopId)); // the event runs until 2030
        // The crystal shop shows free and paid crystals as one sum. Its point type is 6 and the
        // gold shop's is 4.
        Assert.Equal((6, InitialPlayer.FreeCrystals + InitialPlayer.PaidCrystals), (list.ShopList[0].PointResourceType, list.ShopList[0].Point));
        Assert.Equal((4, InitialPlayer.Gold), (list.ShopList[1].PointResourceType, list.ShopList[1].Point));
        var goods = await Goods(fx, install, GoldShop);
        // The tuples hold the item index, the full stock and what is left for this player. Goods
        // without a stock limit carry -1 in both stock fields.
        Assert.Equal([(TrainingSet, 5, 5), (GoldDrink, -1, -1)], goods.ItemList.Select(i => (i.ItemIndex, i.StockCount, i.CurrentStockCount)));
    }

    [Fact]
    public async Task A_limited_good_is_bought_down_to_sold_out_for_this_player_only_and_survives_a_restart()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await Registered(fx);
        // A second player who buys nothing, to show that the stock is counted per player.
        var (other, _) = await Registered(fx);

        // 10,000 gold buys two sets of 5,000: the stock of five goes to three.
        var held = fx.Server.Players.Load(userId)!.Items.FirstOrDefault(i => i.ItemId == TrainingDataM)?.Amount ?? 0;
        var bought = await fx.Client.CallAsync<ResponseBuy>(install, "shop/buy", new RequestBuy { ShopId = GoldShop, ItemIndex = TrainingSet, Count = 2 });
        // The two sets use up the starting gold exactly, so paying with the last coin must be
        // allowed.
        Assert.Equal(0, bought.UpdateResourceResult.TUser.Gold);
        // Two sets of five items add 10 to what was held, which counts as 0 if the player had no
        // row for the item.
        Assert.Equal(held + 10, bought.UpdateResourceResult.TUserItemList.Single(i => i.ItemId == TrainingDataM).Amount);
        Assert.Equal(3, (await Goods(fx, install, GoldShop)).ItemList.Single(i => i.ItemIndex == TrainingSet).CurrentStockCount);
        Assert.Equal(5, (await Goods(fx, other, GoldShop)).ItemList.Single(i => i.ItemIndex == TrainingSet).CurrentStockCount);

        // The beginner pack (one in stock) sells once; the second purchase is refused and takes nothing.
        Assert.Equal(0, (await Buy(fx, install, CrystalShop, BeginnerPack, 1)).ResStatus);
        // Read after the first purchase, so the comparison below covers the refused one alone.
        var crystals = fx.Server.Players.Billing.Crystal(userId).Amount;
        Assert.Equal(1, (await Buy(fx, install, CrystalShop, BeginnerPack, 1)).ResStatus);
        Assert.Equal(crystals, fx.Server.Players.Billing.Crystal(userId).Amount);

        // The sold-out pack must still show 0 afterwards, so the count of purchases has to come
        // from stored data and not from memory.
        await fx.RestartAsync();
        var goods = await Goods(fx, install, CrystalShop);
        Assert.Equal(0, goods.ItemList.Single(i => i.ItemIndex == BeginnerPack).CurrentStockCount);
        // Unlimited goods stay at -1 and are not counted down.
        Assert.Equal(-1, goods.ItemList.Single(i => i.ItemIndex == Drink).CurrentStockCount);
    }

    /// <summary>
    /// At a price of 30, the second row takes the 10 free crystals and then 20 of the 50 paid ones,
    /// leaving 0 and 30.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 70, 50)]  // the free ones cover the price: the paid ones stay
    [InlineData(10, 50, 0, 30)]    // the free ones run out first, the paid ones pay the rest
    [InlineData(0, 30, 0, 0)]      // exactly the price, all paid
    public async Task Crystals_are_paid_free_ones_first_then_paid_ones(int free, int paid, int freeAfter, int paidAfter)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await Registered(fx);
        // Replaces the balances from registration with the row's own. The shop pays from these
        // same crystals, although they are set here through the gacha ledger.
        fx.Server.Players.Gacha.WithGachaLedger(userId, DateTimeOffset.UnixEpoch, l =>
        {
            (l.CrystalFree, l.CrystalPaid) = (free, paid);
            return (true, "given");
        });

        // the drinks cost 30 crystals
        var bought = await fx.Client.CallAsync<ResponseBuy>(install, "shop/buy", new RequestBuy { ShopId = CrystalShop, ItemIndex = Drink, Count = 1 });

        // The answer's total must equal the sum of its two parts.
        var crystal = bought.UpdateResourceResult.TUserCrystal;
        Assert.Equal((freeAfter, paidAfter, freeAfter + paidAfter), (crystal.AmountFree, crystal.AmountPayment, crystal.Amount));
        // The stored balance is checked as well, as a correct answer alone would not show that the
        // payment was kept.
        var stored = fx.Server.Players.Billing.Crystal(userId);
        Assert.Equal((freeAfter, paidAfter), (stored.AmountFree, stored.AmountPayment));
    }

    // name, shop, good, count
    public static TheoryData<string, int, int, int> Refused => new()
    {
        { "more than the stock left", GoldShop, TrainingSet, 6 },
        { "more gold than held", GoldShop, GoldDrink, 6 },
        { "more crystals than held", CrystalShop, Drink, 11 },
        { "no count", GoldShop, GoldDrink, 0 },
        { "a negative count", GoldShop, GoldDrink, -3 },
        { "a good the shop lacks", GoldShop, 99, 1 },
        { "a shop not on sale", 101, 1, 1 },
    };

    /// <summary>
    /// Six sets exceed the stock of five, and eleven drinks at 30 crystals cost 330. The negative
    /// count matters because price times count would turn negative and could add gold. The last row
    /// asks the event shop, which is listed but does not sell through this endpoint.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_purchase_the_player_cannot_make_is_refused_and_changes_nothing(string why, int shopId, int item, int count)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await Registered(fx);
        // Taken after registration and before the purchase, so the two states differ only by what
        // the refused call did.
        var before = fx.Server.Players.Load(userId)!;

        var answer = await Buy(fx, install, shopId, item, count);

        Assert.True(answer.ResStatus == 1, why);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        Assert.Equal(before.Crystal.Amount, after.Crystal.Amount);
        // Compares ids and amounts in order, so an added, removed or changed item row fails the
        // test.
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
    }
}
