/*
 * Checks the unit/levelup call, which turns training items and gold into experience and levels.
 * The tests that go through the client build their requests with Levelup and compare the answer or
 * the stored player with expected totals; a fixed clock decides whether the experience campaign
 * applies. The last test calls the unit store directly with its own growth function, so that it
 * can set a price above the player's gold.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Unit;

namespace Zarne.StandIn.Tests;

public sealed class UnitLevelupTests
{
    private const int Unit = SampleGameIds.UnitRei; // style 1, growth type 1
    private const int S = SampleGameIds.ItemTrainingDataS; // 100 exp, every style
    private const int M = SampleGameIds.ItemTrainingDataM; // 500 exp, style 1 at 150 %

    /// <summary>
    /// Adds one entry per pair and checks nothing, so zero amounts and an empty list reach the
    /// server as given.
    /// </summary>
    private static RequestLevelup Levelup(int unitId, params (int Item, int Amount)[] items)
    {
        var request = new RequestLevelup { UnitId = unitId };
        foreach (var (item, amount) in items) request.UseItemList.Add(new RequestLevelup.Types.UseItem { ItemId = item, Amount = amount });
        return request;
    }

    // Before the sample's exp campaign and while it runs (1.5 times, rounded up per item kind).
    public static TheoryData<string, DateTimeOffset, int, int> Levelups => new()
    {
        { "no campaign", new DateTimeOffset(2026, 5, 1, 3, 0, 0, TimeSpan.Zero), 200 + 750, 4 },
        { "exp campaign", new DateTimeOffset(2026, 8, 1, 3, 0, 0, TimeSpan.Zero), 300 + 1125, 5 },
    };

    [Theory]
    [MemberData(nameof(Levelups))]
    public async Task ALevelupSpendsTheItemsAndGoldAndStoresTheNewLevelAndExp(string when, DateTimeOffset now, int exp, int lv)
    {
        // The clock must be fixed, or the campaign would depend on the day the test runs.
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(now));
        var install = (await fx.RegisterAsync()).Install;

        // Without the campaign 2 x 100 plus 500 x 1.5 gives 950, between 678 and 1196, so level 4.
        // With it the two parts become 300 and 1125, together 1425, which passes 1196 and gives
        // level 5.
        var answer = await fx.Client.CallAsync<ResponseLevelup>(install, "unit/levelup", Levelup(Unit, (S, 2), (M, 1)));
        var result = answer.UpdateResourceResult;
        var unit = Assert.Single(result.TUserUnitList);
        Assert.Equal(Unit, unit.UnitId);
        Assert.True(exp == unit.Exp, $"{when}: exp {unit.Exp}");
        // level 4 starts at 678 exp and level 5 at 1196; each item costs 100 gold at level 1
        Assert.True(lv == unit.Lv, $"{when}: level {unit.Lv}");
        // All three items are charged at the rate of the starting level, although the unit ends at
        // level 4 or 5.
        const int gold = 3 * 100;
        Assert.Equal(InitialPlayer.Gold - gold, result.TUser.Gold);
        // The player starts with 20 small and 5 medium items. Sorting by id keeps the order of the
        // answer out of the check.
        Assert.Equal([(S, 18), (M, 4)], result.TUserItemList.Select(i => (i.ItemId, i.Amount)).OrderBy(i => i.ItemId).ToArray());

        await fx.RestartAsync();
        var stored = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        Assert.Equal((lv, exp), stored.Units.Where(u => u.UnitId == Unit).Select(u => (u.Lv, u.Exp)).Single());
    }

    /// <summary>
    /// Amounts are chosen so that one rule is hit at a time: 6 medium items exceed the 5 held but
    /// not the limit of ten, while 11 small ones exceed ten but not the 20 held.
    /// </summary>
    public static TheoryData<string, RequestLevelup> Refused => new()
    {
        { "unit not owned", Levelup(311005001, (S, 1)) },
        { "more than held", Levelup(Unit, (M, 6)) },
        { "more than ten items", Levelup(Unit, (S, 11)) },
        { "not an exp item", Levelup(Unit, (SampleGameIds.ItemStaminaSmall, 1)) },
        { "zero amount", Levelup(Unit, (S, 0)) },
        { "nothing", Levelup(Unit) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ARefusedLevelupChangesNothing(string what, RequestLevelup request)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        var before = fx.Server.Players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "unit/levelup", request);
        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
        // Level and experience are compared for the whole roster, so progress given to the wrong
        // unit would show as well.
        Assert.Equal(before.Units.Select(u => (u.UnitId, u.Lv, u.Exp)), after.Units.Select(u => (u.UnitId, u.Lv, u.Exp)));
    }

    [Fact]
    public async Task AGoldShortfallNeedsTheCrystalExchangeAtOneCrystalPerHundredGold()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = (await fx.RegisterAsync()).Install;
        var players = fx.Server.Players;
        var userId = players.Accounts.FindUserId(install.Hash)!.Value;
        // Stands in for the real growth rule: one level, 100 experience, and a price always 250
        // above the starting gold.
        UnitStore.UnitGrowthStep Costly(int lv, int maxLv, int exp) => new(lv + 1, exp + 100, InitialPlayer.Gold + 250);

        var refused = players.Units.LevelupUnit(userId, Unit, [(S, 1)], exchangeCrystal: false, Costly);
        Assert.NotNull(refused.Refusal);
        // A refusal must come before the item is taken, so all 20 are still there.
        Assert.Equal(20, players.Load(userId)!.Items.Single(i => i.ItemId == S).Amount);

        var paid = players.Units.LevelupUnit(userId, Unit, [(S, 1)], exchangeCrystal: true, Costly);
        Assert.Null(paid.Refusal);
        var state = players.Load(userId)!;
        Assert.Equal(0, state.User.Gold);
        // The gold is used up first and only the missing 250 is exchanged: two and a half hundreds
        // round up to 3 crystals.
        Assert.Equal(InitialPlayer.FreeCrystals - 3, state.Crystal.AmountFree);
        Assert.Equal(2, state.Units.Single(u => u.UnitId == Unit).Lv);
    }
}
