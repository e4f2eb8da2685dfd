/*
 * Walks one player through the medal exchange and checks prices, stock and refusals. The goods
 * list is pinned first, because the later sums rest on its prices. Purchases then follow on one
 * another, so each expected count depends on the medals and stock left by the earlier ones, and
 * the order of the steps matters. Refused purchases are checked by status and by the medal count
 * at the end.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Exchange;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>The exchange endpoints: goods traded for owned medals within their stock for this player.</summary>
public sealed class ExchangeTests
{
    /// <summary>
    /// The exchange's id, followed by the positions of its goods. A purchase names the position,
    /// while the player's holdings are looked up by the item ids below.
    /// </summary>
    private const int MedalExchange = 201, Badge = 1, Chips = 2, Ticket = 3;
    private const int BadgeItem = 107000001, ChipItem = 106000001;

    /// <summary>
    /// Registers by the plain call and then finds the player's id through the hash of the install,
    /// since the tests need the install for calls and the id for the store.
    /// </summary>
    private static async Task<(Install Install, int UserId)> Registered(StandInFixture fx)
    {
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (install, fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value);
    }

    private static int Held(StandInFixture fx, int userId, int itemId) =>
        fx.Server.Players.Load(userId)!.Items.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? 0;

    [Fact]
    public async Task Medals_buy_goods_within_their_stock_and_the_exchange_is_refused_when_medals_or_stock_run_out()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await Registered(fx);
        var list = await fx.Client.CallAsync<ResponseList>(install, "exchange/list", new RequestList());
        Assert.Equal([MedalExchange], list.MExchangeList.Select(e => e.ExchangeId));
        var goods = await fx.Client.CallAsync<ResponseItemList>(install, "exchange/item_list", new RequestItemList { ExchangeId = MedalExchange });
        // Position, price in medals and stock left. The badge at 10 medals with 3 in stock and the
        // chips at 2 medals are used in the sums that follow.
        Assert.Equal([(Badge, 10, 3), (Chips, 2, -1), (Ticket, 15, 1)], goods.ItemList.Select(i => (i.ItemIndex, i.NeedAmount, i.CurrentStockCount)));
        // Taken from the starting items and not written as a number, so the test follows a change
        // in what new players receive, as long as it still leaves too few medals for the ticket.
        var medals = InitialPlayer.Items.Single(i => i.ItemId == SampleGameIds.ItemExchangeMedal).Amount;
        var badges = Held(fx, userId, BadgeItem);

        // Two badges for 20 medals.
        var bought = await fx.Client.CallAsync<ResponseBuy>(install, "exchange/buy", new RequestBuy
        {
            ExchangeId = MedalExchange, ItemIndex = Badge,
            Count = 2
        });
        Assert.Equal(medals - 20, bought.UpdateResourceResult.TUserItemList.Single(i => i.ItemId == SampleGameIds.ItemExchangeMedal).Amount);
        Assert.Equal(badges + 2, Held(fx, userId, BadgeItem));

        // The ticket costs 15 of the 10 left: refused, nothing changes.
        var refused = await fx.Client.PostAsync(install, "exchange/buy", new RequestBuy { ExchangeId = MedalExchange, ItemIndex = Ticket, Count = 1 });
        Assert.Equal(1, refused.ResStatus);
        Assert.Equal(medals - 20, Held(fx, userId, SampleGameIds.ItemExchangeMedal));
        // One badge is left in stock: two are refused even with the medals for them.
        var chips = Held(fx, userId, ChipItem);
        await fx.Client.CallAsync<ResponseBuy>(install, "exchange/buy", new RequestBuy { ExchangeId = MedalExchange, ItemIndex = Chips, Count = 1 });
        // One unit of these goods is a pack: a count of 1 costs 2 medals and adds 5 chips.
        Assert.Equal(chips + 5, Held(fx, userId, ChipItem));
        Assert.Equal(1, (await fx.Client.PostAsync(install, "exchange/buy", new RequestBuy
        {
            ExchangeId = MedalExchange, ItemIndex = Badge,
            Count = 2
        })).ResStatus);
        // Crystals never cover an exchange; a shop of the normal shop is no exchange.
        Assert.Equal(1, (await fx.Client.PostAsync(install, "exchange/buy",
            new RequestBuy { ExchangeId = MedalExchange, ItemIndex = Chips, Count = 1, IsExchangeCrystal = true })).ResStatus);
        Assert.Equal(1, (await fx.Client.PostAsync(install, "exchange/buy", new RequestBuy { ExchangeId = 2, ItemIndex = 2, Count = 1 })).ResStatus);
        // The two accepted purchases cost 20 and 2 medals, 22 in all. Any charge made by one of
        // the refused calls would show here.
        Assert.Equal(medals - 22, Held(fx, userId, SampleGameIds.ItemExchangeMedal));
    }
}
