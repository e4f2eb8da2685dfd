/*
 * Checks selling items, recovering stamina with items or crystals, and the stamina a quest start
 * needs. The tests set up a state through the store, send the request through the client, and then
 * compare the answer with what Load reads back, so that a correct answer with a wrong stored state
 * still fails. The server clock is fixed and the same instant is passed to direct store calls,
 * which keeps stamina from recovering between steps. The refusal tests compare the player before
 * and after, since a refused request must leave nothing half done.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Item;

namespace Zarne.StandIn.Tests;

public sealed class ItemTests
{
    private static readonly DateTimeOffset Now = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Sums over the matching rows, so a missing row counts as 0. Load must find the user, or this
    /// throws.
    /// </summary>
    private static int Held(StandInFixture fx, int userId, int itemId) =>
        fx.Server.Players.Load(userId)!.Items.Where(i => i.ItemId == itemId).Sum(i => i.Amount);

    /// <summary>
    /// Stamina is not stored as a number but computed from the extra points, the time recovery ends
    /// and the current time. It uses the starting maximum of 30, so it suits players who are still
    /// at level 1.
    /// </summary>
    private static int Stamina(StandInFixture fx, int userId)
    {
        var worker = fx.Server.Players.Load(userId)!.Worker;
        return StaminaRules.Current(InitialPlayer.StaminaMax, worker.AddWorker, worker.RecoverEndTime, Now.ToUnixTimeSeconds());
    }

    /// <summary>
    /// Keeps the lines exactly as given, including duplicates, zero and negative amounts, because
    /// the refusal cases need them to reach the server.
    /// </summary>
    private static RequestSell Sell(params (int ItemId, int Amount)[] lines)
    {
        var request = new RequestSell();
        foreach (var (id, amount) in lines) request.SellItemList.Add(new RequestSell.Types.SellItem { ItemId = id, Amount = amount });
        return request;
    }

    /// <summary>
    /// A new player holds 20 training data and 3 first-aid kits, so selling 3 of each leaves 17 and
    /// 0 and pays 30 + 60 = 90 gold.
    /// </summary>
    [Fact]
    public async Task ASalePaysThePriceOfEachItemAndKeepsTheRest()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();

        // Training data S sells for 10 each, the first-aid kit for 20.
        var answer = await fx.Client.CallAsync<ResponseSell>(install, "item/sell", Sell((SampleGameIds.ItemTrainingDataS, 3), (SampleGameIds.ItemFirstAidKit,
            3)));

        Assert.Equal(InitialPlayer.Gold + 3 * 10 + 3 * 20, answer.TUser.Gold);
        // An item sold out is still listed with amount 0, which tells the client to clear it.
        Assert.Equal([(SampleGameIds.ItemTrainingDataS, 17), (SampleGameIds.ItemFirstAidKit, 0)], answer.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        // Restarting before reading back proves that both the items and the gold were saved.
        await fx.RestartAsync();
        Assert.Equal(17, Held(fx, userId, SampleGameIds.ItemTrainingDataS));
        Assert.Equal(InitialPlayer.Gold + 90, fx.Server.Players.Load(userId)!.User.Gold);
    }

    /// <summary>
    /// Quantities sit just past the limits: 21 of the 20 held, and 4 of the 3 held. The mixed
    /// entries put a valid line first, so a sale that worked line by line would leave a change
    /// behind. The duplicate lines ask for only 2 of 20, so it is the repetition that is refused
    /// and not the amount.
    /// </summary>
    public static TheoryData<string, (int, int)[]> RefusedSales => new()
    {
        { "more than held", [(SampleGameIds.ItemTrainingDataS, 21)] },
        { "an item without a price", [(SampleGameIds.ItemStaminaSmall, 1)] },
        { "an item not held", [(SampleGameIds.ItemTrainingDataS, 1), (107000002, 1)] },
        { "one good line and one over", [(SampleGameIds.ItemTrainingDataS, 1), (SampleGameIds.ItemFirstAidKit, 4)] },
        { "a zero amount", [(SampleGameIds.ItemTrainingDataS, 0)] },
        { "a negative amount", [(SampleGameIds.ItemTrainingDataS, -5)] },
        { "the same item twice", [(SampleGameIds.ItemTrainingDataS, 1), (SampleGameIds.ItemTrainingDataS, 1)] },
        { "nothing", [] },
    };

    [Theory]
    [MemberData(nameof(RefusedSales))]
    public async Task ARefusedSaleChangesNothing(string what, (int, int)[] lines)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        var before = fx.Server.Players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "item/sell", Sell(lines));

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.User.Gold, after.User.Gold);
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
    }

    /// <summary>
    /// Both cases spend 26 points first, so only the maximum that belongs to the player's exp
    /// decides whether the quest's cost of 5 can be paid.
    /// </summary>
    [Theory]
    [InlineData(0, false)]  // level 1: 30, so 4 are left of the quest's 5
    [InlineData(600, true)] // level 4: 36, so 10 are left
    public async Task AQuestStartCountsTheStaminaMaximumOfThePlayersLevel(int exp, bool starts)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        // Exp is written straight into the database. Pooling is off so that disposing the
        // connection really closes the file before the server uses it again.
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={fx.Server.Players.DatabasePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "UPDATE players SET exp = $e WHERE user_id = $u";
            command.Parameters.AddWithValue("$e", exp);
            command.Parameters.AddWithValue("$u", userId);
            command.ExecuteNonQuery();
        }
        // The maximum has to be worked out from the new exp and handed to SpendStamina, so that
        // the 26 points are taken from 30 or 36 as the case requires.
        int max = StaminaRules.MaxFor(SampleMaster.For(fx.Server.Options), exp);
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 26, Now, max));

        var answer = await fx.Client.PostAsync(install, "quest/start", new Zoq.Quest.RequestStart { QuestId = 10101, DeckNo = 1 });

        Assert.Equal(starts, answer.ResStatus == (int)ResStatusCode.Success);
        // A refused start must not leave a quest run behind, and an accepted one must have stored
        // it.
        Assert.Equal(starts, fx.Server.Players.Quests.FindQuestRun(userId) is not null);
    }

    /// <summary>
    /// Each small item gives 10 points: 30 - 25 = 5, and two items bring it to 25. The player
    /// starts with 5 of them and keeps 3.
    /// </summary>
    [Fact]
    public async Task AStaminaItemRecoversItsPointsAndIsTaken()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 25, Now));
        Assert.Equal(5, Stamina(fx, userId));

        var answer = await fx.Client.CallAsync<ResponseStaminaRecover>(install, "item/stamina_recover",
            new RequestStaminaRecover { ItemId = SampleGameIds.ItemStaminaSmall, UseNum = 2 });

        Assert.Equal([(SampleGameIds.ItemStaminaSmall, 3)], answer.TUserItemList.Select(i => (i.ItemId, i.Amount)));
        // Computed from the answer's own fields, then again from the store, so the two must agree.
        Assert.Equal(25, StaminaRules.Current(InitialPlayer.StaminaMax, answer.TUserWorker.AddWorker, answer.TUserWorker.RecoverEndTime,
            Now.ToUnixTimeSeconds()));
        Assert.Equal(25, Stamina(fx, userId));
    }

    /// <summary>
    /// One item may overshoot as long as stamina was not full: 30 - 4 + 10 = 36. The 6 points above
    /// the maximum are kept in AddWorker, apart from the timed recovery.
    /// </summary>
    [Fact]
    public async Task TheItemThatFillsStaminaCarriesThePointsAboveTheMaximum()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 4, Now));

        await fx.Client.CallAsync<ResponseStaminaRecover>(install, "item/stamina_recover",
            new RequestStaminaRecover { ItemId = SampleGameIds.ItemStaminaSmall, UseNum = 1 });

        Assert.Equal(InitialPlayer.StaminaMax + 6, Stamina(fx, userId));
        Assert.Equal(6, fx.Server.Players.Load(userId)!.Worker.AddWorker);
    }

    /// <summary>
    /// When stamina is full the old recovery end lies in the past or at the present, so the new end
    /// must count from the moment of spending. Counting from an end a day old would hand the spent
    /// points back too early.
    /// </summary>
    [Theory]
    [InlineData(0)]      // registered just now
    [InlineData(86400)]  // full for a whole day: its recovery ended long ago
    public async Task StaminaSpentByAFullPlayerRecoversFromNowOn(int fullForSeconds)
    {
        var registered = Now.AddSeconds(-fullForSeconds);
        // The server's clock stays at the registration time; the later moment enters only through
        // the argument of SpendStamina.
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(registered));
        var (_, userId) = await fx.RegisterAsync();

        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 10, Now));

        Assert.Equal(InitialPlayer.StaminaMax - 10, Stamina(fx, userId));
        // Ten points are missing, so full recovery lies ten recovery intervals ahead.
        Assert.Equal(Now.ToUnixTimeSeconds() + 10 * StaminaRules.RecoverSeconds, fx.Server.Players.Load(userId)!.Worker.RecoverEndTime);
    }

    // name, stamina spent first, item, count
    public static TheoryData<string, int, int, int> RefusedUses => new()
    {
        { "stamina already full", 0, SampleGameIds.ItemStaminaSmall, 1 },
        { "more items than fill the stamina", 15, SampleGameIds.ItemStaminaSmall, 3 },
        { "an item that recovers no stamina", 10, SampleGameIds.ItemTrainingDataS, 1 },
        { "a zero count", 10, SampleGameIds.ItemStaminaSmall, 0 },
    };

    [Theory]
    [MemberData(nameof(RefusedUses))]
    public async Task ARefusedUseChangesNothing(string what, int spent, int itemId, int count)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        // Spending 0 points also succeeds, which lets the full-stamina case share this setup.
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, spent, Now));
        var before = fx.Server.Players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "item/stamina_recover", new RequestStaminaRecover { ItemId = itemId, UseNum = count });

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal((before.Worker.AddWorker, before.Worker.RecoverEndTime), (after.Worker.AddWorker, after.Worker.RecoverEndTime));
        Assert.Equal(before.Items.Select(i => (i.ItemId, i.Amount)), after.Items.Select(i => (i.ItemId, i.Amount)));
    }

    /// <summary>
    /// Goes to the store directly, because three items of 10 points already fill an empty bar and
    /// the endpoint refuses more than that. Here the refusal has to hold for 6 items against the 5
    /// held.
    /// </summary>
    [Fact]
    public async Task UsingMoreItemsThanHeldIsRefused()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (_, userId) = await fx.RegisterAsync();
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 30, Now));

        var refused = fx.Server.Players.Items.UseStaminaItems(userId, InitialPlayer.StaminaMax, SampleGameIds.ItemStaminaSmall, 6, 1, Now);

        Assert.NotNull(refused.Refusal);
        Assert.Equal(5, Held(fx, userId, SampleGameIds.ItemStaminaSmall));
        Assert.Equal(0, Stamina(fx, userId));
    }

    /// <summary>
    /// The refill adds a whole maximum instead of topping up: 10 left plus 30 gives 40, above the
    /// maximum.
    /// </summary>
    [Fact]
    public async Task CrystalsRefillStaminaByItsMaximumOnceTheyArePaid()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, 20, Now));

        var price = await fx.Client.CallAsync<Zoq.User.ResponseGetStaminaRecover>(install, "user/get_stamina_recover", new Zoq.User.RequestGetStaminaRecover());
        var answer = await fx.Client.CallAsync<Zoq.User.ResponseStaminaRecover>(install, "user/stamina_recover", new Zoq.User.RequestStaminaRecover());

        Assert.Equal(StaminaRules.RefillCrystals, price.NeedCrystalCurrent);
        // The price is deducted once, so asking for it beforehand costs nothing.
        Assert.Equal(InitialPlayer.FreeCrystals - price.NeedCrystalCurrent, answer.TUserCrystal.Amount);
        Assert.Equal(10 + InitialPlayer.StaminaMax, Stamina(fx, userId));
        Assert.Equal(answer.TUserWorker.AddWorker, fx.Server.Players.Load(userId)!.Worker.AddWorker);
    }

    /// <summary>
    /// The second case leaves the player one crystal short of the price, with stamina low enough
    /// that only the crystals can be the reason.
    /// </summary>
    [Theory]
    [InlineData("stamina already full", 0, InitialPlayer.FreeCrystals)]
    [InlineData("too few crystals", 20, StaminaRules.RefillCrystals - 1)]
    public async Task ARefusedRefillChangesNothing(string what, int spent, int crystalsLeft)
    {
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = new FixedClock(Now));
        var (install, userId) = await fx.RegisterAsync();
        Assert.True(fx.Server.Players.Items.SpendStamina(userId, spent, Now));
        // Spends whatever lies above crystalsLeft; in the first case that is 0 crystals.
        Assert.True(fx.Server.Players.Quests.SpendCrystals(userId, InitialPlayer.FreeCrystals - crystalsLeft));
        var before = fx.Server.Players.Load(userId)!;

        var refused = await fx.Client.PostAsync(install, "user/stamina_recover", new Zoq.User.RequestStaminaRecover());

        Assert.True(refused.ResStatus == (int)ResStatusCode.Error, what);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(crystalsLeft, after.Crystal.Amount);
        Assert.Equal((before.Worker.AddWorker, before.Worker.RecoverEndTime), (after.Worker.AddWorker, after.Worker.RecoverEndTime));
    }
}
