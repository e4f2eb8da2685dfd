/*
 * Plays the event part of the sample game from opening hours to the shop that spends event points.
 * Tests set a clock to a Japan time, register a player and move through quests by starting and
 * clearing them, which earns points and opens the next places of the map. Moving the same clock on
 * lets stamina return or takes the player past the end of the event. The small helpers at the end
 * do the start-and-clear pair, send an item use whose refusal can be checked, and read an item
 * count from the store.
 */
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Eventmap;
using Zoq.Quest;

namespace Zarne.StandIn.Tests;

/// <summary>
/// The event calls of the sample game: quests open by Japan time (period, weekdays, rotation windows), the map's
/// places opened by clears, points and a release item, and the ranking with the stand-in's rivals.
/// </summary>
public sealed class EventMapTests
{
    private const int MapEvent = 1, HackingTool = 105000001, EventMissionOfOneClear = 10;

    // Monday 2027-03-01, Tuesday 2027-03-02, Sunday 2027-03-07 (Japan time).
    [Theory]
    [InlineData(41101, "2027-03-01 10:00", true)]  // Mon, Wed, Fri event on a Monday
    [InlineData(41101, "2027-03-02 10:00", false)] // ... on a Tuesday
    [InlineData(61101, "2027-03-02 23:59", true)]  // Sun, Tue, Thu, Sat event on a Tuesday
    [InlineData(61101, "2027-03-01 00:00", false)] // ... on a Monday
    [InlineData(42101, "2027-03-01 12:00", true)]  // every day 12:00-14:00, start included
    [InlineData(42101, "2027-03-01 14:00", false)] // ... end excluded
    [InlineData(42101, "2027-03-07 19:00", true)]  // Sunday's own window 18:00-22:00
    [InlineData(42101, "2027-03-01 19:00", false)] // ... not on a Monday
    [InlineData(40101, "2024-12-31 23:59", false)] // map event before its period
    [InlineData(40101, "2030-12-31 23:00", true)]  // ... inside
    [InlineData(40101, "2031-01-01 00:00", false)] // ... after
    public async Task An_event_quest_starts_only_while_its_event_is_open_by_Japan_time(int questId, string japanTime, bool opens)
    {
        // The test keeps the clock object and hands it to the server, so the time is fixed before
        // the player registers.
        var clock = new SetClock(SetClock.Japan(japanTime));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();

        var answer = await fx.Client.PostAsync(install, "quest/start", new RequestStart { QuestId = questId, DeckNo = 1 });

        Assert.Equal(opens ? (int)ResStatusCode.Success : (int)ResStatusCode.QuestOutsidePeriod, answer.ResStatus);
        // A refused start must leave no run behind, and an accepted one must have stored it; the
        // status alone would show neither.
        Assert.Equal(opens, fx.Server.Players.Quests.FindQuestRun(userId) is not null);
    }

    [Fact]
    public async Task Clears_points_and_the_release_item_open_the_places_of_the_map_one_after_another()
    {
        var clock = new SetClock(SetClock.Japan("2027-03-01 10:00"));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();

        var first = await fx.Client.CallAsync<ResponseGet>(install, "eventmap/get", new RequestGet { EventId = MapEvent });
        Assert.True(first.IsFirstAccess);
        Assert.Equal(40100, first.FirstAdvQuestId);
        Assert.Equal((0, 0), (first.TUserEvent.Point, first.CurrentRank));
        // Asking for the map is itself what ends the first access, so the same request gives
        // another answer the second time.
        Assert.False((await fx.Client.CallAsync<ResponseGet>(install, "eventmap/get", new RequestGet { EventId = MapEvent })).IsFirstAccess);

        // Place 2 waits for quest 40101 of place 1.
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await fx.Client.PostAsync(install, "quest/start", new RequestStart
        {
            QuestId = 40102,
            DeckNo = 1
        })).ResStatus);
        // One clear gives 100 points. Both the points held and the highest total stand at 100
        // because nothing has been spent yet.
        var cleared = await ClearAsync(fx, install, 40101);
        Assert.Equal((MapEvent, 100, 100), cleared.UpdateResourceResult.TUserEventList.Select(e => (e.EventId, e.Point, e.MaxPoint)).Single());
        await ClearAsync(fx, install, 40102);

        // Place 3 is drawn and its 200 points are reached, but it waits for the hacking tool.
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await fx.Client.PostAsync(install, "quest/start", new RequestStart
        {
            QuestId = 40103,
            DeckNo = 1
        })).ResStatus);
        // Counted before the two refused or accepted uses below, so that exactly one tool can be
        // shown to go.
        int tools = Held(fx, userId, HackingTool);
        // The place is ready for its release item here, so this refusal is down to the wrong item.
        Assert.Equal((int)ResStatusCode.Error, (await UseAsync(fx, install, 3, 101000001)).ResStatus);
        var used = await fx.Client.CallAsync<ResponseUseItem>(install, "eventmap/use_item", new RequestUseItem
        {
            EventId = MapEvent, PlaceId = 3,
            ItemId = HackingTool
        });
        Assert.Equal((3, HackingTool, 1), (used.TUserEventMapItemUsed.PlaceId, used.TUserEventMapItemUsed.ItemId, used.TUserEventMapItemUsed.Amount));
        Assert.Equal(tools - 1, used.TUserItemList.Single().Amount);
        // The answer and the store are checked separately, since a right number in the answer does
        // not prove it was saved.
        Assert.Equal(tools - 1, Held(fx, userId, HackingTool));
        Assert.Equal((int)ResStatusCode.Error, (await UseAsync(fx, install, 3, HackingTool)).ResStatus); // already opened
        // The refused second use must not cost a tool, so the count stays where the first use left
        // it.
        Assert.Equal(tools - 1, Held(fx, userId, HackingTool));
        clock.Now += TimeSpan.FromHours(3); // the stamina comes back
        await ClearAsync(fx, install, 40103);

        await fx.RestartAsync();
        var again = await fx.Client.CallAsync<ResponseGet>(install, "eventmap/get", new RequestGet { EventId = MapEvent });
        // Three clears at 100 points each make 300, read after the restart and so from what was
        // stored.
        Assert.Equal(300, again.TUserEvent.MaxPoint);
        Assert.Equal([(3, HackingTool, 1)], again.TUserEventMapItemUsedList.Select(u => (u.PlaceId, u.ItemId, u.Amount)));
        // Sorted before comparing, as the order in which cleared quests are listed is not part of
        // the rule.
        Assert.Equal([40101, 40102, 40103], again.TUserQuestList.Select(q => q.QuestId).Order());
        Assert.True(again.CurrentRank > 0);
    }

    [Fact]
    public async Task The_release_item_is_refused_for_a_place_not_drawn_yet_for_a_player_without_the_item_and_outside_the_event_as_are_its_stories()
    {
        var clock = new SetClock(SetClock.Japan("2027-03-01 10:00"));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();
        Assert.Equal((int)ResStatusCode.Error, (await UseAsync(fx, install, 3, HackingTool)).ResStatus); // place 3 not drawn
        Assert.Equal((int)ResStatusCode.Error, (await UseAsync(fx, install, 1, HackingTool)).ResStatus); // place 1 takes no item
        await ClearAsync(fx, install, 40101);
        await ClearAsync(fx, install, 40102);
        // Takes all the tools the player holds. The non-null result confirms that they were taken,
        // so the next refusal is caused by the missing item and not by a place still closed.
        Assert.NotNull(fx.Server.Players.Quests.TakeItems(userId, [(HackingTool, Held(fx, userId, HackingTool))]));

        Assert.Equal((int)ResStatusCode.Error, (await UseAsync(fx, install, 3, HackingTool)).ResStatus);
        Assert.Empty((await fx.Client.CallAsync<ResponseGet>(install, "eventmap/get", new RequestGet { EventId = MapEvent })).TUserEventMapItemUsedList);

        // The story starts while the event is open, so the same request after the clock is moved
        // can fail for no reason but the time.
        Assert.Equal((int)ResStatusCode.Success, (await fx.Client.PostAsync(install, "quest/start_adv", new RequestStartAdv { QuestId = 40100 })).ResStatus);
        clock.Now = SetClock.Japan("2031-01-01 00:00");
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await fx.Client.PostAsync(install, "quest/start_adv",
            new RequestStartAdv { QuestId = 40100 })).ResStatus);
        // The player still has no tool, yet the answer is the period status and not the plain
        // error from before, so the period is checked ahead of the item.
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await UseAsync(fx, install, 3, HackingTool)).ResStatus);
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await fx.Client.PostAsync(install, "eventmap/get",
            new RequestGet { EventId = MapEvent })).ResStatus);
        // An event without a map gives the plain error even at this late date, which keeps it
        // apart from an event that has ended.
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "eventmap/get", new RequestGet { EventId = 2 })).ResStatus); // no map
    }

    [Fact]
    public async Task The_map_marks_a_cleared_event_mission_until_its_reward_is_received()
    {
        var clock = new SetClock(SetClock.Japan("2027-03-01 10:00"));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, _) = await fx.RegisterAsync();
        // Asks the server anew at each call, so the mark is followed through the test without
        // keeping an old answer.
        async Task<bool> Marked() =>
            (await fx.Client.CallAsync<ResponseGet>(install, "eventmap/get", new RequestGet { EventId = MapEvent })).ExistsNewClearEventAchievement;

        Assert.False(await Marked());
        await ClearAsync(fx, install, 10101); // a main-story clear is no event mission
        Assert.False(await Marked());
        await ClearAsync(fx, install, 40101); // completes "clear one quest of the event", not yet "five"
        Assert.True(await Marked());
        Assert.True(await Marked()); // reading the map receives nothing

        // Receiving the reward, and not looking at the map, is what clears the mark.
        var received = await fx.Client.PostAsync(install, "achievement/receive", new Zoq.Achievement.RequestReceive { AchievementId = EventMissionOfOneClear });
        Assert.Equal((int)ResStatusCode.Success, received.ResStatus);
        Assert.False(await Marked());
        // This is the second event clear of the five needed, so no further mission is completed
        // and the mark must stay off.
        await ClearAsync(fx, install, 40102); // the five-clear mission still counts, not done
        Assert.False(await Marked());
    }

    [Fact]
    public async Task The_ranking_lists_the_rivals_and_places_the_player_once_he_has_points()
    {
        var clock = new SetClock(SetClock.Japan("2027-03-01 10:00"));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        // The agents are created before the ranking is read because their number is part of the
        // expected length below.
        fx.Server.Players.Accounts.EnsureSampleAgents(clock.Now);
        var (install, _) = await fx.RegisterAsync();

        var before = await fx.Client.CallAsync<ResponseGetRanking>(install, "eventmap/get_ranking", new RequestGetRanking { EventId = MapEvent });
        // The player has no points yet and is left out, so the list is exactly the rivals plus the
        // sample agents.
        Assert.Equal(Rules.EventRankingRivals.Count + SampleAgents.All.Length, before.EventRankingTopList.Count);
        Assert.Equal(before.EventRankingTopList.Select(r => r.Point).OrderDescending(), before.EventRankingTopList.Select(r => r.Point));
        Assert.Equal(1, before.EventRankingTopList[0].Rank);
        Assert.DoesNotContain(before.EventRankingTopList, r => r.IsMe != 0);
        // Without points the player still gets a row of his own here, with 0 points and no
        // neighbours.
        Assert.Equal((1, 0), (before.EventRankingCurrentList.Single().IsMe, before.EventRankingCurrentList.Single().Point));
        Assert.Equal([1, 10], before.EventRankingBorderList.Select(b => b.Rank)); // the tier ends within the list
        Assert.Contains(before.EventRankingTopList, r => r.UserProfile.ViewUserId != 0); // the sample agents' profiles open

        await ClearAsync(fx, install, 40101);
        var after = await fx.Client.CallAsync<ResponseGetRanking>(install, "eventmap/get_ranking", new RequestGetRanking { EventId = MapEvent });
        var me = after.EventRankingTopList.Single(r => r.IsMe != 0);
        // The player's row and the summary fields must agree: 100 points from one clear, and the
        // same rank in both places.
        Assert.Equal((100, after.CurrentRank, 100), (me.Point, me.Rank, after.CurrentPoint));
        Assert.Equal(3, after.EventRankingCurrentList.Count); // two above, none below the last
        Assert.Equal(1, after.EventRankingCurrentList.Last().IsMe);

        // The quests close at the start of 2031-01-01, but the ranking is tested a week later
        // because it remains visible for a time after the event.
        clock.Now = SetClock.Japan("2031-01-08 00:00"); // after the ranking stops being shown
        Assert.Equal((int)ResStatusCode.QuestOutsidePeriod, (await fx.Client.PostAsync(install, "eventmap/get_ranking",
            new RequestGetRanking { EventId = MapEvent })).ResStatus);
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "eventmap/get_ranking", new RequestGetRanking { EventId = 3 })).ResStatus);
    }

    [Fact]
    public async Task The_event_shop_takes_the_points_held_not_those_earned_and_closes_with_its_event()
    {
        var clock = new SetClock(SetClock.Japan("2027-03-01 10:00"));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();
        // One request is reused for all four purchases, so the differing results come from the
        // player's points and the time alone.
        var buyBadge = new Zoq.Shop.RequestBuy { ShopId = 101, ItemIndex = 1, Count = 1 };
        var list = await fx.Client.CallAsync<Zoq.Shop.ResponseList>(install, "shop/list", new Zoq.Shop.RequestList());
        Assert.Equal((10, 1, 0), list.ShopList.Where(s => s.ShopId == 101).Select(s => (s.PointResourceType, s.PointResourceId, s.Point)).Single());
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "shop/buy", buyBadge)).ResStatus); // 300 points short

        // Repeating the same quest earns points again: three clears give the 300 that the badge
        // costs. The clock moves on an hour after each, since stamina returns with time.
        for (int i = 0; i < 3; i++)
        {
            await ClearAsync(fx, install, 40101);
            clock.Now += TimeSpan.FromHours(1);
        }
        int badges = Held(fx, userId, 107000001);
        var bought = await fx.Client.CallAsync<Zoq.Shop.ResponseBuy>(install, "shop/buy", buyBadge);
        // Buying takes the 300 points held down to 0 and leaves the earned total at 300, so
        // spending does not undo what the player has reached.
        Assert.Equal((1, 0, 300), bought.UpdateResourceResult.TUserEventList.Select(e => (e.EventId, e.Point, e.MaxPoint)).Single());
        Assert.Equal(badges + 1, Held(fx, userId, 107000001));
        Assert.Equal((0, 300), (fx.Server.Players.Events.EventPoints(userId, 1).Point, fx.Server.Players.Events.EventPoints(userId, 1).MaxPoint));
        // The earned total would still cover the price, so this refusal proves that the shop looks
        // at the points held.
        Assert.Equal((int)ResStatusCode.Error, (await fx.Client.PostAsync(install, "shop/buy", buyBadge)).ResStatus);

        clock.Now = SetClock.Japan("2031-01-01 00:00");
        list = await fx.Client.CallAsync<Zoq.Shop.ResponseList>(install, "shop/list", new Zoq.Shop.RequestList());
        // The shop disappears from the list, and the direct purchase below must be refused too, as
        // a client may still show an older list.
        Assert.DoesNotContain(list.ShopList, s => s.ShopId == 101);
        Assert.Equal((int)ResStatusCode.ShopOutOfPeriod, (await fx.Client.PostAsync(install, "shop/buy", buyBadge)).ResStatus);
    }

    /// <summary>
    /// Clearing needs the token that the start returns, so the two calls belong together. CallAsync
    /// is used for both, so the quest has to be open and affordable when this is called.
    /// </summary>
    private static async Task<ResponseClear> ClearAsync(StandInFixture fx, Install install, int questId)
    {
        var start = await fx.Client.CallAsync<ResponseStart>(install, "quest/start", new RequestStart { QuestId = questId, DeckNo = 1 });
        return await fx.Client.CallAsync<ResponseClear>(install, "quest/clear", new RequestClear { QuestId = questId, Token = start.Token, DeckNo = 1 });
    }

    /// <summary>
    /// Gives back the raw answer, because most callers expect a refusal and compare its status.
    /// </summary>
    private static Task<WireAnswer> UseAsync(StandInFixture fx, Install install, int placeId, int itemId) =>
        fx.Client.PostAsync(install, "eventmap/use_item", new RequestUseItem { EventId = MapEvent, PlaceId = placeId, ItemId = itemId });

    /// <summary>
    /// Reads the store and not a response. A player without a row for the item counts as holding 0,
    /// so callers can compare before and after without a null check.
    /// </summary>
    private static int Held(StandInFixture fx, int userId, int itemId) =>
        fx.Server.Players.Load(userId)!.Items.FirstOrDefault(i => i.ItemId == itemId)?.Amount ?? 0;
}
