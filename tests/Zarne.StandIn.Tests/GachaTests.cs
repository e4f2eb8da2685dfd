/*
 * Tests the lottery endpoints against the sample master data with a clock and a random source the
 * test controls. StartAsync brings up a server with one registered player, Draw performs a draw
 * that should succeed, and Give changes the player's holdings through the server's ledger.
 * Expected refusals are posted directly so that their status can be read. Results are checked both
 * in the answer and in the player's stored state, and the starting 300 crystals and four units are
 * the baseline for many of the numbers.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Gacha;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class GachaTests
{
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Item ids from the sample data: what a player gets for drawing a unit already owned, the
    /// extra that comes with a ten-unit draw, and the ticket that pays a single draw of lottery 2.
    /// </summary>
    private const int Replacement = 107000001, TenDrawExtra = 102000001, Ticket = 104000001;
    /// <summary>
    /// The units a new player owns. Drawing one of them counts as a replacement, so the tests need
    /// them to predict the result.
    /// </summary>
    private static readonly int[] Starters = [311001001, 311002001, 311003001, 311004001];

    /// <summary>
    /// The caller owns the returned fixture and must dispose it. The server reads the returned
    /// clock, so moving its Now moves the server's day, and the fixed seed makes the rolls
    /// repeatable.
    /// </summary>
    private static async Task<(StandInFixture Fx, Install Install, FixedClock Clock)> StartAsync(int seed = 7)
    {
        var clock = new FixedClock(Now);
        var fx = await StandInFixture.StartAsync(o =>
        {
            o.Clock = clock;
            o.GachaRandom = new Random(seed);
        });
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, install, clock);
    }

    private static Task<ResponseDraw> Draw(StandInFixture fx, Install install, int gacha, int detail = 0, int step = 0, bool exchange = false) =>
        fx.Client.CallAsync<ResponseDraw>(install, "gacha/draw",
            new RequestDraw { GachaId = gacha, DetailId = detail, Step = step, IsExchangeCrystal = exchange });

    /// <summary>
    /// The player must already be registered: for an unknown install FindUserId gives null and
    /// .Value throws.
    /// </summary>
    private static void Give(StandInFixture fx, Install install, Action<Zarne.StandIn.Rules.IGachaLedger> change) =>
        fx.Server.Players.Gacha.WithGachaLedger(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value, Now, l =>
        {
            change(l);
            return (true, "given");
        });

    /// <summary>Rolls chosen by the test, in order.</summary>
    private sealed class ChosenRolls(params int[] rolls) : Random
    {
        private readonly Queue<int> _rolls = new(rolls);

        /// <summary>
        /// Takes the next roll whatever range is asked for, and throws if it does not fit below
        /// maxValue. One roll more than planned also throws, because the queue is empty, so a
        /// change in how often the server rolls does not go unnoticed.
        /// </summary>
        public override int Next(int maxValue) => _rolls.Dequeue() is var roll
            && roll < maxValue ? roll : throw new ArgumentOutOfRangeException(nameof(maxValue));
    }

    [Fact]
    public async Task EachRollFallsToThePrizeWhoseWeightCoversItAtBothEdges()
    {
        // Lottery 1 weighs its six units 22, 22, 22, 22, 6 and 6 out of 100.
        int[] rolls = [0, 21, 22, 43, 44, 87, 88, 93, 94, 99];
        // Built by hand instead of through StartAsync, which offers a seed but no choice of the
        // single rolls.
        await using var fx = await StandInFixture.StartAsync(o =>
        {
            o.Clock = new FixedClock(Now);
            o.GachaRandom = new ChosenRolls(rolls);
        });
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        var draw = await Draw(fx, install, 1, detail: 2);

        // The weights add up to the bounds 22, 44, 66, 88, 94 and 100, each exclusive. So 0 and 21
        // fall to the first unit, 22 and 43 to the second, 44 to the third, 87 to the fourth, 88
        // and 93 to the fifth, and 94 and 99 to the sixth.
        Assert.Equal([311001001, 311001001, 311002001, 311002001, 311003001, 311004001, 311001002, 311001002, 311005001, 311005001],
            draw.DrawResultList.Select(r => r.ResourceId));
    }

    [Fact]
    public async Task TheListOffersTheOpenLotteriesWithTheirOptionsStepsAndFeatures()
    {
        var (fx, install, _) = await StartAsync();
        // This underscore is a real local variable, not a discard, so the fixture is disposed when
        // the test ends.
        await using var _ = fx;
        var list = await fx.Client.CallAsync<ResponseList>(install, "gacha/list", new RequestList());
        Assert.Equal([(3, 2), (2, 1), (1, 1)], list.MGachaList.Select(g => (g.GachaId, g.GachaType)));
        Assert.Equal([1, 2, 3], list.MGachaNormalDetailList.Where(d => d.GachaId == 1).Select(d => d.DetailId));
        Assert.Equal([(311001002, 1), (311005001, 2)], list.MGachaFeatureList.Where(f => f.GachaId == 1).Select(f => (f.UnitId, f.Order)));
        Assert.Equal(2, Assert.Single(list.MGachaStepupList).MaxLoop);
        Assert.Equal([1, 2, 3], list.MGachaStepupDetailList.Select(d => d.Step));
        Assert.Equal([2], list.MGachaStepupOmakeList.Select(o => o.Step));
        // The player's own records are empty until a first draw; the draw tests show them
        // appearing.
        Assert.Empty(list.TUserGachaNormalDetailList);
        Assert.Empty(list.TUserGachaStepupList);
    }

    [Fact]
    public async Task ATenUnitDrawChargesGivesNewUnitsAndReplacesOwnedOnes()
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        var draw = await Draw(fx, install, 1, detail: 2);

        Assert.Equal(10, draw.DrawResultList.Count);
        Assert.All(draw.DrawResultList, r => Assert.Equal(3, r.ResourceType));
        // Seeded with the starting units, because Add returns false for a unit already owned as
        // well as for one drawn earlier in the same ten. Both cases count as replaced.
        var seen = new HashSet<int>(Starters);
        var replaced = draw.DrawResultList.Select(r => r.ResourceId).Where(id => !seen.Add(id)).ToList();
        Assert.Equal(replaced, draw.UpdateResourceResult.ReplacedUnitIdList);
        // Distinct is needed because a new unit may be drawn twice: it is then listed once as new
        // and once as replaced.
        var fresh = draw.DrawResultList.Select(r => r.ResourceId).Except(Starters).Distinct().Order().ToList();
        Assert.Equal(fresh, draw.UpdateResourceResult.TUserUnitList.Select(u => u.UnitId).Order());
        // The draw costs 300 crystals, which is all a new player has, so both balances end at
        // zero.
        Assert.Equal((0, 0), (draw.UpdateResourceResult.TUserCrystal.AmountFree, draw.UpdateResourceResult.TUserCrystal.AmountPayment));
        Assert.Equal([(TenDrawExtra, 5)], draw.OmakeList.Select(o => (o.ResourceId, o.Amount)));
        Assert.Equal(10, draw.Effect3List.Count);
        // There is one effect per drawn unit, and the overall effect is the highest of them.
        Assert.Equal(draw.Effect3List.Max(), draw.Effect1);

        var state = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        Assert.Equal(0, state.Crystal.Amount);
        Assert.Equal(Starters.Concat(fresh).Order(), state.Units.Select(u => u.UnitId).Order());
        // The two units of the higher rarity, those with weight 6, give three replacement items;
        // the others give one.
        var replacementsGiven = replaced.Sum(id => id is 311001002 or 311005001 ? 3 : 1);
        int heldBefore = InitialPlayer.Items.Where(i => i.ItemId == Replacement).Sum(i => i.Amount);
        // The item may be missing from the state if nothing was replaced and none was held, so
        // absence counts as 0.
        Assert.Equal(heldBefore + replacementsGiven, state.Items.SingleOrDefault(i => i.ItemId == Replacement)?.Amount ?? 0);
        Assert.Equal(25, state.Items.Single(i => i.ItemId == TenDrawExtra).Amount);
        Assert.Equal(1, draw.TUserGachaNormalDetail.ExecutionCount);

        var list = await fx.Client.CallAsync<ResponseList>(install, "gacha/list", new RequestList());
        Assert.Equal((1, 2, 1), list.TUserGachaNormalDetailList.Select(r => (r.GachaId, r.GachaDetailId, r.ExecutionCount)).Single());
    }

    [Fact]
    public async Task EachDrawCountsForTheMissionsThatNameItsLottery()
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        // Two draws of lottery 1 with different options and one of lottery 2, so a counter of 2,
        // not 3, proves that the lottery is told apart.
        await Draw(fx, install, 1, detail: 1);
        await Draw(fx, install, 2, detail: 1);
        await Draw(fx, install, 1, detail: 3);
        var list = await fx.Client.CallAsync<Zoq.Achievement.ResponseGetList>(install, "achievement/get_list", new Zoq.Achievement.RequestGetList());
        // The sample's daily and weekly draw missions count lottery 1 only, whatever the option.
        Assert.Equal([(8, 1, 2), (8, 2, 2)], list.UserConditionCountList.Select(c => (c.ConditionId, c.ConditionDetailId, c.Count)));
    }

    [Fact]
    public async Task TheSameSeedDrawsTheSamePrizes()
    {
        var (a, ia, _) = await StartAsync(seed: 42);
        var (b, ib, _) = await StartAsync(seed: 42);
        await using var ownedA = a;
        await using var ownedB = b;
        var first = await Draw(a, ia, 1, detail: 2);
        var second = await Draw(b, ib, 1, detail: 2);
        // Each server has its own Random with the same seed and a new player. Protobuf messages
        // compare by value, so this covers every field of every result.
        Assert.Equal(first.DrawResultList, second.DrawResultList);
    }

    /// <summary>
    /// The text of each row is the reason shown when that row fails.
    /// </summary>
    public static TheoryData<string, RequestDraw> Refusals => new()
    {
        { "no such lottery", new RequestDraw { GachaId = 9, DetailId = 1 } },
        { "no such option", new RequestDraw { GachaId = 1, DetailId = 7 } },
        { "a step-up draw must name the current step", new RequestDraw { GachaId = 3, Step = 2 } },
        { "step one costs paid crystals, which a new player has none of", new RequestDraw { GachaId = 3, Step = 1 } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedDrawChangesNothing(string because, RequestDraw request)
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        var answer = await fx.Client.PostAsync(install, "gacha/draw", request);
        Assert.True(answer.ResStatus == 1, because);
        var state = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        // The state a new player starts with: nothing was charged and no unit was added.
        Assert.Equal((300, 4), (state.Crystal.Amount, state.Units.Count));
    }

    [Fact]
    public async Task LimitsAndBalancesAreKeptByTheServer()
    {
        var (fx, install, clock) = await StartAsync();
        await using var _ = fx;
        // Once a day, 3,000 gold.
        await Draw(fx, install, 1, detail: 3);
        Assert.Equal(1, (await fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 1, DetailId = 3 })).ResStatus);
        // The next day lifts the daily limit. Three draws at 3,000 bring the gold down to 1,000
        // before the shortfall case.
        clock.Now = Now.AddDays(1);
        await Draw(fx, install, 1, detail: 3);
        clock.Now = Now.AddDays(2);
        await Draw(fx, install, 1, detail: 3);
        clock.Now = Now.AddDays(3);
        // 1,000 gold left: short by 2,000 unless covered with 20 crystals.
        Assert.Equal(1, (await fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 1, DetailId = 3 })).ResStatus);
        // The exchange covers just the missing 2,000 gold: gold goes to 0 and the crystals from
        // 300 to 280.
        var covered = await Draw(fx, install, 1, detail: 3, exchange: true);
        Assert.Equal((0, 280), (covered.UpdateResourceResult.TUser.Gold, covered.UpdateResourceResult.TUserCrystal.Amount));

        // Five draws in all of lottery 2; 30 crystals each.
        for (var i = 0; i < 5; i++) await Draw(fx, install, 2, detail: 1);
        // Five draws took 150 of the 280 crystals. The 130 left would pay for another, so this
        // refusal comes from the limit and not from the balance.
        Assert.Equal(1, (await fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 2, DetailId = 1 })).ResStatus);
        // 130 crystals left: a ten-unit draw at 300 is refused.
        Assert.Equal(1, (await fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 1, DetailId = 2 })).ResStatus);
        var state = fx.Server.Players.Load(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value)!;
        Assert.Equal(130, state.Crystal.Amount);
    }

    [Fact]
    public async Task ATicketPaysASingleDrawOfItsLottery()
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        Give(fx, install, l => l.SetItem(Ticket, 1));
        var draw = await Draw(fx, install, 2, detail: 1);
        // The ticket is spent in place of crystals, and the item is still reported, with amount 0,
        // so the client learns that it is gone.
        Assert.Equal(300, draw.UpdateResourceResult.TUserCrystal.Amount);
        Assert.Equal(0, draw.UpdateResourceResult.TUserItemList.Single(i => i.ItemId == Ticket).Amount);
        var second = await Draw(fx, install, 2, detail: 1);
        // With no ticket left, the same draw costs 30 crystals.
        Assert.Equal(270, second.UpdateResourceResult.TUserCrystal.Amount);
    }

    [Fact]
    public async Task AStepUpLotteryMovesThroughItsStepsAndStopsAfterItsLoops()
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        // Step one takes paid crystals, which a new player lacks, so both kinds are set before the
        // first draw.
        Give(fx, install, l =>
        {
            l.CrystalPaid = 100;
            l.CrystalFree = 1000;
        });
        var progress = new List<(int Step, int Loop, int Units)>();
        for (var i = 0; i < 6; i++)
        {
            // A step-up draw must name the current step: 1 at first, then the step that the last
            // answer reported.
            var step = progress.Count == 0 ? 1 : progress[^1].Step;
            var draw = await Draw(fx, install, 3, step: step);
            progress.Add((draw.TUserGachaStepup.Step, draw.TUserGachaStepup.LoopCount, draw.DrawResultList.Count));
        }
        // Each answer reports the step to come, not the one just drawn. The third draw gives ten
        // units and wraps to step 1 with the loop count at 1; the sixth raises it to 2, the
        // sample's maximum.
        Assert.Equal([(2, 0, 1), (3, 0, 5), (1, 1, 10), (2, 1, 1), (3, 1, 5), (1, 2, 10)], progress);
        // Step 1 is the step last reported, yet the draw is refused now that both loops are done.
        Assert.Equal(1, (await fx.Client.PostAsync(install, "gacha/draw", new RequestDraw { GachaId = 3, Step = 1 })).ResStatus);
    }

    [Fact]
    public async Task RatesAreWordedByRarityHighestFirst()
    {
        var (fx, install, _) = await StartAsync();
        await using var _ = fx;
        var normal = await fx.Client.CallAsync<ResponseRateList>(install, "gacha/rate_list", new RequestRateList { GachaId = 1 });
        // Sums of the weights out of 100: two units at 6 make 12 for rarity 4, and four at 22 make
        // 88 for rarity 3. Rates are texts with three decimals.
        Assert.Equal([(4, "12.000"), (3, "88.000")], normal.NormalGacha.RareRateList.Select(r => (r.Rare, r.Rate)));
        Assert.Equal("22.000", normal.NormalGacha.RareRateList[1].ResourceRateList[0].Rate);
        var stepup = await fx.Client.CallAsync<ResponseRateList>(install, "gacha/rate_list", new RequestRateList { GachaId = 3 });
        // A step-up lottery fills the list with one entry per step and leaves the normal part
        // unset.
        Assert.Null(stepup.NormalGacha);
        Assert.Equal([1, 2, 3], stepup.StepupGachaList.Select(s => s.Step));
    }
}
