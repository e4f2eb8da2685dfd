/*
 * Checks dispatches: units are sent away on an offer, return after a set time and bring back gold,
 * items and experience. StartAsync builds a server with a movable clock and a seeded random source
 * and registers a player; tests then list the offers, start one by its UserZoqId, move the clock
 * and collect. Time passes only when a test sets clock.Now. The tests also cover early finishing
 * for crystals, stopping, units that are already away, and the slots that limit how many
 * dispatches run at once.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;
using Zoq.Zoq;

namespace Zarne.StandIn.Tests;

public sealed class ZoqTests
{
    // A Tuesday, 10:00 in the game's time.
    private static readonly DateTimeOffset Tuesday = new(2025, 3, 4, 1, 0, 0, TimeSpan.Zero);

    private static async Task<(StandInFixture Fx, FixedClock Clock, Install Install)> StartAsync() => await StartAsync(Tuesday);

    /// <summary>
    /// The caller owns the returned fixture and must dispose it; the tests do so with await using
    /// right after the call. The clock is handed back so that a test can move time while the server
    /// runs.
    /// </summary>
    private static async Task<(StandInFixture Fx, FixedClock Clock, Install Install)> StartAsync(DateTimeOffset start)
    {
        var clock = new FixedClock(start);
        var fx = await StandInFixture.StartAsync(o =>
        {
            o.Clock = clock;
            // A fixed seed makes the rolls repeat from run to run, which the campaign comparison
            // relies on.
            o.ZoqRandom = new Random(7);
        });
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, clock, install);
    }

    private static Task<ResponseGetList> List(StandInFixture fx, Install install) =>
        fx.Client.CallAsync<ResponseGetList>(install, "zoq/get_list", new RequestGetList());

    /// <summary>
    /// State 0 is an open offer. Single throws once the offer has been started, so fetch the id
    /// first or use a list read earlier.
    /// </summary>
    private static int Offer(ResponseGetList list, int zoqId) => list.TUserZoqList.Single(o => o.ZoqId == zoqId && o.State == 0).UserZoqId;

    // The sample's drop campaign doubles the dispatch items from June 2026 on: the same seeded dispatch on a
    // Tuesday inside it and on one before it.
    [Fact]
    public async Task The_drop_campaign_multiplies_the_dispatch_items_within_its_period_only()
    {
        var inside = await Dispatch(new DateTimeOffset(2026, 8, 11, 1, 0, 0, TimeSpan.Zero));
        var before = await Dispatch(new DateTimeOffset(2026, 5, 12, 1, 0, 0, TimeSpan.Zero));
        // Equal seeds and equal calls give equal rolls, so the item count is the only thing the
        // campaign may change.
        Assert.Equal(before.GreatSuccess, inside.GreatSuccess);
        Assert.Equal(before.Gold, inside.Gold);
        Assert.Equal(before.Items * 2, inside.Items);
    }

    /// <summary>
    /// Runs one whole dispatch on a server of its own, so that both dates begin with the same
    /// random state. The result holds the great success flag, the gold and the item count.
    /// </summary>
    private static async Task<(bool GreatSuccess, int Gold, int Items)> Dispatch(DateTimeOffset start)
    {
        var (fx, clock, install) = await StartAsync(start);
        await using var _ = fx;
        var id = Offer(await List(fx, install), 1);
        await fx.Client.PostAsync(install, "zoq/start", new RequestStart { UserZoqId = id, UnitId = SampleGameIds.UnitRei, SubUnitId = SampleGameIds.UnitKai });
        // Offer 1 takes 3600 seconds, so this is the first moment it can be collected.
        clock.Now = start.AddSeconds(3600);
        var reply = await fx.Client.CallAsync<ResponseClear>(install, "zoq/clear", new RequestClear { UserZoqId = id });
        var stored = fx.Server.Players.Load(reply.UpdateResourceResult.TUser.UserId)!.Items.Single(i => i.ItemId == 102000001).Amount;
        var items = reply.ZoqRewardList.Single(r => r.ResourceType == 1).Amount;
        // The stored gain must match the reward shown. Sum allows for a player who starts without
        // the item.
        Assert.Equal(items, stored - InitialPlayer.Items.Where(i => i.ItemId == 102000001).Sum(i => i.Amount));
        return (reply.IsGreatSuccess, reply.ZoqRewardList.Single(r => r.ResourceType == 4).Amount, items);
    }

    [Fact]
    public async Task A_dispatch_runs_by_the_servers_clock_and_pays_once_when_collected()
    {
        var (fx, clock, install) = await StartAsync();
        await using var _ = fx;
        var list = await List(fx, install);
        Assert.Equal([1, 2, 3], list.TUserZoqList.Select(o => o.ZoqId));
        // Each pair is slot number and lock: only the first of the three slots is open to a new
        // player.
        Assert.Equal([(1, 0), (2, 1), (3, 1)], list.TUserZoqPlayingList.Select(s => (s.Idx, s.IsLock)));
        var id = Offer(list, 1);

        var started = await fx.Client.PostAsync(install, "zoq/start", new RequestStart
        {
            UserZoqId = id, UnitId = SampleGameIds.UnitRei,
            SubUnitId = SampleGameIds.UnitKai
        });
        Assert.Equal(0, started.ResStatus);
        // Collected with the clock still at the start, so it must be refused without ending the
        // dispatch; the later collection has to work.
        var early = await fx.Client.PostAsync(install, "zoq/clear", new RequestClear { UserZoqId = id });
        clock.Now = Tuesday.AddSeconds(3600);
        var cleared = await fx.Client.PostAsync(install, "zoq/clear", new RequestClear { UserZoqId = id });
        // Nothing is left to collect, so a repeat cannot pay a second time.
        var again = await fx.Client.PostAsync(install, "zoq/clear", new RequestClear { UserZoqId = id });

        Assert.Equal(1, early.ResStatus);
        Assert.Equal(0, cleared.ResStatus);
        Assert.Equal(1, again.ResStatus);
        var reply = fx.Client.Decode<ResponseClear>(cleared);
        Assert.Equal([4, 1], reply.ZoqRewardList.Select(r => r.ResourceType));
        var gold = reply.ZoqRewardList[0].Amount;
        // The gold lies between 500 and 1000, and a great success may double it, so the upper
        // bound follows the flag.
        Assert.InRange(gold, 500, reply.IsGreatSuccess ? 2000 : 1000);
        Assert.Equal(InitialPlayer.Gold + gold, reply.UpdateResourceResult.TUser.Gold);
        Assert.All(reply.UpdateResourceResult.TUserUnitList, u => Assert.Equal(200, u.Exp));
        // Assert.All passes on an empty list, so the count is needed to show that both units
        // gained experience.
        Assert.Equal(2, reply.UpdateResourceResult.TUserUnitList.Count);
        Assert.Equal(1, reply.TodayWork.CurrentCount);
        var missions = await fx.Client.CallAsync<Zoq.Achievement.ResponseGetList>(install, "achievement/get_list", new Zoq.Achievement.RequestGetList());
        Assert.Equal(1, missions.TUserAchievementWeeklyList.Single(a => a.AchievementId == 5).ClearFlag);
        // A slot whose UserZoqId is 0 is free again.
        Assert.Equal(0, (await List(fx, install)).TUserZoqPlayingList.Single(s => s.Idx == 1).UserZoqId);
    }

    [Fact]
    public async Task A_unit_away_can_neither_go_twice_nor_join_a_quest_and_a_full_slot_row_is_the_slot_refusal()
    {
        var (fx, _, install) = await StartAsync();
        await using var _ = fx;
        var list = await List(fx, install);
        await fx.Client.CallAsync<ResponseStart>(install, "zoq/start", new RequestStart
        {
            UserZoqId = Offer(list, 1), UnitId = SampleGameIds.UnitRei,
            SubUnitId = SampleGameIds.UnitKai
        });

        var twice = await fx.Client.PostAsync(install, "zoq/start", new RequestStart
        {
            UserZoqId = Offer(list, 2), UnitId = SampleGameIds.UnitRei,
            SubUnitId = SampleGameIds.UnitMio
        });
        var noSlot = await fx.Client.PostAsync(install, "zoq/start", new RequestStart
        {
            UserZoqId = Offer(list, 2), UnitId = SampleGameIds.UnitMio,
            SubUnitId = SampleGameIds.UnitSora
        });
        var quest = await fx.Client.PostAsync(install, "quest/start", new Zoq.Quest.RequestStart { QuestId = 10101, DeckNo = 1 });
        var otherDeck = await fx.Client.PostAsync(install, "quest/start", new Zoq.Quest.RequestStart { QuestId = 10101, DeckNo = 3 });

        // The only open slot is taken here too, yet the answer is the general error: a unit that
        // is away is reported ahead of a missing slot.
        Assert.Equal(1, twice.ResStatus);
        // Mio and Sora are both at home, so only the slot is missing, and that has its own status
        // code.
        Assert.Equal(6000000, noSlot.ResStatus);
        Assert.Equal(1, quest.ResStatus);
        // The same quest starts with deck 3, so the refusal above comes from the units in deck 1
        // and not from the quest.
        Assert.Equal(0, otherDeck.ResStatus);
    }

    [Theory]
    [InlineData(1, 30)]
    [InlineData(1801, 60)]
    [InlineData(10800, 180)]
    public async Task Finishing_early_costs_thirty_crystals_per_started_half_hour_and_then_collects(int secondsLeft, int price)
    {
        var (fx, clock, install) = await StartAsync();
        await using var _ = fx;
        var id = Offer(await List(fx, install), 2);
        await fx.Client.CallAsync<ResponseStart>(install, "zoq/start", new RequestStart
        {
            UserZoqId = id, UnitId = SampleGameIds.UnitMio,
            SubUnitId = SampleGameIds.UnitSora
        });
        // Offer 2 takes 14400 seconds. With 1801 seconds left the clock stands at 12599 seconds
        // after the start; that is one second into a second half hour, so the price is 2 x 30 =
        // 60.
        clock.Now = Tuesday.AddSeconds(14400 - secondsLeft);

        var done = await fx.Client.CallAsync<ResponseForceClear>(install, "zoq/force_clear", new RequestForceClear { UserZoqId = id });
        var cleared = await fx.Client.PostAsync(install, "zoq/clear", new RequestClear { UserZoqId = id });

        // 10800 seconds are exactly six half hours and cost 180, so a full half hour is not
        // rounded up further.
        Assert.Equal(InitialPlayer.FreeCrystals - price, done.TUserCrystal.Amount);
        Assert.Equal(1, done.TUserZoqList.Single().IsForceClear);
        // The clock has not moved since: the paid finish alone makes the dispatch collectable.
        Assert.Equal(0, cleared.ResStatus);
    }

    [Fact]
    public async Task A_stopped_dispatch_is_open_again_frees_its_units_and_pays_nothing()
    {
        var (fx, _, install) = await StartAsync();
        await using var _ = fx;
        var id = Offer(await List(fx, install), 3);
        await fx.Client.CallAsync<ResponseStart>(install, "zoq/start", new RequestStart
        {
            UserZoqId = id, UnitId = SampleGameIds.UnitRei,
            SubUnitId = SampleGameIds.UnitKai
        });

        var stopped = await fx.Client.CallAsync<ResponseStop>(install, "zoq/stop", new RequestStop { UserZoqId = id });
        var cleared = await fx.Client.PostAsync(install, "zoq/clear", new RequestClear { UserZoqId = id });

        // State 0 with unit 0 means that the offer is open again and names no unit.
        Assert.Equal((0, 0), stopped.TUserZoqList.Select(o => (o.State, o.UnitId)).Single());
        Assert.Equal(1, cleared.ResStatus);
        // Asks the store directly, since the offer's own row does not prove that the units are
        // free.
        Assert.Empty(fx.Server.Players.Dispatches.UnitsAwayOnDispatch(fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value));
    }

    [Fact]
    public async Task The_second_slot_opens_with_the_clear_of_the_chapter_quest_it_names_and_that_clear_says_so()
    {
        const int SlotQuest = 10100075;
        var (fx, _, install) = await StartAsync();
        await using var _ = fx;
        var userId = fx.Server.Players.Accounts.FindUserId(install.Hash)!.Value;
        fx.Server.Players.Accounts.ClearFeatureGates(userId);
        // Slot 2 is still locked after ClearFeatureGates, so what opens it later must be the
        // quest.
        Assert.Equal(1, (await List(fx, install)).TUserZoqPlayingList.Single(s => s.Idx == 2).IsLock);

        // A clear has to carry the token from its own start, so the two calls always go together.
        async Task<Zoq.Quest.ResponseClear> Clear(int questId)
        {
            var start = await fx.Client.CallAsync<Zoq.Quest.ResponseStart>(install, "quest/start",
                new Zoq.Quest.RequestStart { QuestId = questId, DeckNo = 1 });
            return await fx.Client.CallAsync<Zoq.Quest.ResponseClear>(install, "quest/clear",
                new Zoq.Quest.RequestClear { QuestId = questId, Token = start.Token, DeckNo = 1 });
        }
        var other = await Clear(10101);
        var first = await Clear(SlotQuest);
        var again = await Clear(SlotQuest);

        Assert.Equal(0, (await List(fx, install)).TUserZoqPlayingList.Single(s => s.Idx == 2).IsLock);
        // Only the clear that opens the slot reports it: not another quest, and not a second clear
        // of the same one.
        Assert.Equal((false, true, false), (other.IsUnlockZoqFrame, first.IsUnlockZoqFrame, again.IsUnlockZoqFrame));
    }
}
