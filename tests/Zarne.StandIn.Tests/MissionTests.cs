using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Achievement;
using Zoq.Load;

namespace Zarne.StandIn.Tests;

public sealed class MissionTests
{
    // A Tuesday, 10:00 in the game's time.
    private static readonly DateTimeOffset Tuesday = new(2025, 3, 4, 1, 0, 0, TimeSpan.Zero);

    private sealed class Player : IAsyncDisposable
    {
        public required StandInFixture Fx { get; init; }
        public required FixedClock Clock { get; init; }
        public required Install Install { get; init; }
        public required int UserId { get; init; }

        public static async Task<Player> StartAsync()
        {
            // The server and the Player share this one clock object, so setting Clock.Now in a
            // test also moves the time the server works with.
            var clock = new FixedClock(Tuesday);
            var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
            var (install, userId) = await fx.RegisterAsync();
            return new Player { Fx = fx, Clock = clock, Install = install, UserId = userId };
        }

        /// <summary>
        /// Adds to detail 1 of a condition directly in the store, with no request, at the test
        /// clock's time. A mission that hangs on another detail needs its own store call: missions
        /// 7 and 8, for example, count details 2 and 3 of condition 2.
        /// </summary>
        public void Count(int conditionId, int amount = 1) =>
            Fx.Server.Players.Missions.AddConditionCount(UserId, Fx.Server.Master, conditionId, 1, amount, Clock.Now);

        public Task<ResponseGetList> ListAsync() => Fx.Client.CallAsync<ResponseGetList>(Install, "achievement/get_list", new RequestGetList());

        /// <summary>
        /// Gives back the undecoded answer, so a test can read the status of a refusal as well as a
        /// success; the body is decoded only where a reward is expected.
        /// </summary>
        public Task<WireAnswer> ReceiveAsync(int id) => Fx.Client.PostAsync(Install, "achievement/receive", new RequestReceive { AchievementId = id });

        public Task<WireAnswer> ReceiveAllAsync(params int[] ids) =>
            Fx.Client.PostAsync(Install, "achievement/receive_all", new RequestReceiveAll { AchievementIdList = { ids } });

        /// <summary>
        /// Reads the player again through the split load and merges its parts. Tests compare this
        /// with the receive answer, because a correct answer alone would not prove that the reward
        /// was stored, or stored only once.
        /// </summary>
        public async Task<ResponseSplit> LoadAsync() => (await SplitLoadTests.LoadLikeTheClient(Fx.Client, Install)).Merged;

        public ValueTask DisposeAsync() => Fx.DisposeAsync();
    }

    /// <summary>
    /// Brings the general, daily and weekly lists into one shape, sorted by id, so a test can find
    /// a mission without knowing which list holds it. Callers use Single, which relies on an id
    /// appearing in just one of the three lists.
    /// </summary>
    private static IEnumerable<(int Id, int Clear, int Receive, int Goal, string UpdatedAt)> All(ResponseGetList list) =>
        list.TUserAchievementList.Select(a => (a.AchievementId, a.ClearFlag, a.ReceiveFlag, a.BaseCount, a.UpdatedAt))
            .Concat(list.TUserAchievementDailyList.Select(a => (a.AchievementId, a.ClearFlag, a.ReceiveFlag, a.BaseCount, a.UpdatedAt)))
            .Concat(list.TUserAchievementWeeklyList.Select(a => (a.AchievementId, a.ClearFlag, a.ReceiveFlag, a.BaseCount, a.UpdatedAt)))
            .OrderBy(a => a.Item1);

    [Fact]
    public async Task A_new_player_has_every_mission_uncleared_with_the_goal_its_description_counts()
    {
        await using var p = await Player.StartAsync();

        var list = await p.ListAsync();

        Assert.Equal([1, 2, 6, 7, 8, 10, 11, 12, 13, 14, 15, 16, 17], list.TUserAchievementList.Select(a => a.AchievementId));
        Assert.Equal([3, 4], list.TUserAchievementDailyList.Select(a => a.AchievementId));
        Assert.Equal([5, 9], list.TUserAchievementWeeklyList.Select(a => a.AchievementId));
        // Quest and expedition missions are done once; the others count to the number their text names.
        Assert.Equal([(1, 0, 0, 1), (2, 0, 0, 1), (3, 0, 0, 3), (4, 0, 0, 3), (5, 0, 0, 1), (6, 0, 0, 5), (7, 0, 0, 1), (8, 0, 0, 5), (9, 0, 0, 10), (10, 0, 0,
            1),
            (11, 0, 0, 1), (12, 0, 0, 1), (13, 0, 0, 3), (14, 0, 0, 2), (15, 0, 0, 1), (16, 0, 0, 1), (17, 0, 0, 3)],
            All(list).Select(a => (a.Id, a.Clear, a.Receive, a.Goal)));
        // Untouched missions carry the time of the listing in Japan time: 01:00 UTC on the clock
        // is 10:00 here.
        Assert.All(All(list), a => Assert.Equal("2025-03-04 10:00:00", a.UpdatedAt));
        // Mission 1 leads to quest 10103, the same quest whose clear completes it in the quest
        // test below. Index 2 is mission 6, not mission 3, because the daily missions 3 and 4 are
        // in another list.
        Assert.Equal(10103, list.TUserAchievementList[0].TransitionValue);
        Assert.Equal(0, list.TUserAchievementList[2].TransitionValue);
        // A condition gets a row only once something has been counted for it, so a new player has
        // none.
        Assert.Empty(list.UserConditionCountList);
    }

    /// <summary>
    /// Mission 3 needs a count of 3. Two leave it uncleared and one more clears it, which shows
    /// that separate additions are summed and that the goal itself is enough.
    /// </summary>
    [Fact]
    public async Task A_mission_clears_when_its_count_reaches_the_goal_and_pays_once()
    {
        await using var p = await Player.StartAsync();
        p.Count(2, 2);
        Assert.Equal(0, All(await p.ListAsync()).Single(a => a.Id == 3).Clear);
        p.Count(2, 1);

        var list = await p.ListAsync();
        var answer = await p.ReceiveAsync(3);
        var again = await p.ReceiveAsync(3);

        Assert.Equal(1, All(list).Single(a => a.Id == 3).Clear);
        // Both additions must land in one row, 2 + 1 = 3; a second row would make Single throw.
        Assert.Equal((2, 1, 3), list.UserConditionCountList.Select(c => (c.ConditionId, c.ConditionDetailId, c.Count)).Single());
        Assert.Equal(0, answer.ResStatus);
        var reply = p.Fx.Client.Decode<ResponseReceive>(answer);
        var record = Assert.Single(reply.TUserAchievementDailyList);
        Assert.Equal((3, 1, 1), (record.AchievementId, record.ClearFlag, record.ReceiveFlag));
        Assert.Equal(State.InitialPlayer.Gold + 3000, reply.UpdateResourceResult.TUser.Gold);
        // The second claim is refused, and the load that follows still shows one payment of 3000
        // on top of the starting gold.
        Assert.Equal(1, again.ResStatus);
        Assert.Equal(State.InitialPlayer.Gold + 3000, (await p.LoadAsync()).TUser.Gold);
    }

    /// <summary>
    /// Both quests are cleared in the same way, but only 10103 is named by mission 1. The 10101
    /// case guards against counting just any quest clear, and mission 2 must stay uncleared in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(10103, 1)]
    [InlineData(10101, 0)]
    public async Task A_quest_clear_counts_for_the_mission_that_names_the_quest(int questId, int cleared)
    {
        await using var p = await Player.StartAsync();
        var start = await p.Fx.Client.CallAsync<Zoq.Quest.ResponseStart>(p.Install, "quest/start", new Zoq.Quest.RequestStart
        {
            QuestId = questId,
            DeckNo = 1
        });
        // The clear must carry the token handed out by the start call, so the two requests cannot
        // be swapped or sent separately.
        await p.Fx.Client.CallAsync<Zoq.Quest.ResponseClear>(p.Install, "quest/clear", new Zoq.Quest.RequestClear
        {
            QuestId = questId, Token = start.Token,
            DeckNo = 1
        });

        var list = await p.ListAsync();

        Assert.Equal(cleared, All(list).Single(a => a.Id == 1).Clear);
        Assert.Equal(0, All(list).Single(a => a.Id == 2).Clear);
    }

    [Fact]
    public async Task Receiving_several_pays_all_in_one_answer()
    {
        await using var p = await Player.StartAsync();
        // One count on each of details 1 and 2 of condition 1 clears missions 1 and 2, whose goals
        // are both 1.
        p.Fx.Server.Players.Missions.AddConditionCount(p.UserId, p.Fx.Server.Master, 1, 1, 1, p.Clock.Now);
        p.Fx.Server.Players.Missions.AddConditionCount(p.UserId, p.Fx.Server.Master, 1, 2, 1, p.Clock.Now);

        var answer = await p.ReceiveAllAsync(2, 1);

        Assert.Equal(0, answer.ResStatus);
        var reply = p.Fx.Client.Decode<ResponseReceiveAll>(answer);
        // The records come back in the order the ids were sent, 2 before 1, not sorted. The
        // crystals below are the sum of both rewards, 200 in total.
        Assert.Equal([2, 1], reply.TUserAchievementList.Select(a => a.AchievementId));
        Assert.All(reply.TUserAchievementList, a => Assert.Equal(1, a.ReceiveFlag));
        Assert.Equal(State.InitialPlayer.FreeCrystals + 200, reply.UpdateResourceResult.TUserCrystal.AmountFree);
        Assert.Equal(State.InitialPlayer.FreeCrystals + 200, (await p.LoadAsync()).TUserCrystal.AmountFree);
    }

    /// <summary>
    /// Mission 3 is cleared before each of these requests, so the last two cases would pay
    /// something if the server handled ids one by one. A single bad id must refuse the whole
    /// request.
    /// </summary>
    public static TheoryData<string, int[]> Refusals => new()
    {
        { "nothing named", [] },
        { "an unknown mission", [404] },
        { "a mission named twice", [3, 3] },
        { "one of them not cleared", [3, 1] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_refused_receive_gives_nothing(string name, int[] ids)
    {
        await using var p = await Player.StartAsync();
        p.Count(2, 3);

        var answer = await p.ReceiveAllAsync(ids);

        Assert.True(answer.ResStatus == 1, name);
        Assert.Equal(State.InitialPlayer.Gold, (await p.LoadAsync()).TUser.Gold);
        // Mission 3 stays cleared but not received, so a refused request does not use up the
        // claim.
        Assert.Equal((1, 0), All(await p.ListAsync()).Where(a => a.Id == 3).Select(a => (a.Clear, a.Receive)).Single());
    }

    [Fact]
    public async Task A_daily_mission_and_its_count_start_again_the_next_day()
    {
        await using var p = await Player.StartAsync();
        p.Count(2, 3);
        Assert.Equal(0, (await p.ReceiveAsync(3)).ResStatus);

        // 01:00 UTC plus 13:59 is 14:59 UTC, or 23:59 in Japan, the last minute of the same game
        // day. One minute later, at 15:00 UTC, it is midnight there and the mission starts again.
        p.Clock.Now = Tuesday.AddHours(13) + TimeSpan.FromMinutes(59);
        var sameDay = All(await p.ListAsync()).Single(a => a.Id == 3);
        p.Clock.Now = Tuesday.AddHours(14);
        var list = await p.ListAsync();

        Assert.Equal((1, 1), (sameDay.Clear, sameDay.Receive));
        Assert.Equal((0, 0, "2025-03-05 00:00:00"), All(list).Where(a => a.Id == 3).Select(a => (a.Clear, a.Receive, a.UpdatedAt)).Single());
        // The count's row is still listed after the reset, with 0 in it. Were the old 3 kept, the
        // mission would be cleared again at once.
        Assert.Equal(0, list.UserConditionCountList.Single(c => c.ConditionId == 2).Count);
    }

    [Theory]
    [InlineData(5, 1)] // Sunday: the same week
    [InlineData(6, 0)] // Monday: a new week
    public async Task A_weekly_mission_starts_again_on_Monday(int daysLater, int receivedFlag)
    {
        await using var p = await Player.StartAsync();
        p.Count(4);
        Assert.Equal(0, (await p.ReceiveAsync(5)).ResStatus);

        // The start is Tuesday 4 March, so five days later is Sunday the 9th and six days later
        // Monday the 10th. The week therefore turns on the calendar, not seven days after the
        // claim.
        p.Clock.Now = Tuesday.AddDays(daysLater);
        var weekly = All(await p.ListAsync()).Single(a => a.Id == 5);

        Assert.Equal(receivedFlag, weekly.Receive);
    }

    [Fact]
    public async Task A_background_reward_comes_with_its_row()
    {
        await using var p = await Player.StartAsync();
        // Mission 6 has a goal of 5 on condition 5, so this clears it exactly.
        p.Count(5, 5);

        var answer = await p.ReceiveAsync(6);

        var reply = p.Fx.Client.Decode<ResponseReceive>(answer);
        Assert.Equal([2], reply.UpdateResourceResult.TUserBackgroundList.Select(b => b.BackgroundId));
        Assert.Empty(reply.UpdateResourceResult.ReplacedBackgroundIdList);
        Assert.Contains(2, (await p.LoadAsync()).TUserBackgroundList.Select(b => b.BackgroundId));
    }

    [Fact]
    public async Task A_unit_a_recipe_a_weapon_and_an_emblem_are_given_once_with_their_rows()
    {
        await using var p = await Player.StartAsync();
        p.Fx.Server.Players.Missions.AddConditionCount(p.UserId, p.Fx.Server.Master, 2, 2, 1, p.Clock.Now);
        p.Fx.Server.Players.Missions.AddConditionCount(p.UserId, p.Fx.Server.Master, 2, 3, 5, p.Clock.Now);
        // Weapons are counted before and after instead of expected to be single, since each one
        // given is a row of its own. The unit, by contrast, must appear exactly once.
        var riflesBefore = (await p.LoadAsync()).TUserWeaponList.Count(w => w.WeaponId == Rifle);

        var answer = await p.ReceiveAllAsync(7, 8);
        var again = await p.ReceiveAllAsync(7, 8);

        var result = p.Fx.Client.Decode<ResponseReceiveAll>(answer).UpdateResourceResult;
        Assert.Equal([NewUnit], result.TUserUnitList.Select(u => u.UnitId));
        Assert.Equal([1], result.TUserRecipeList.Select(r => r.RecipeId));
        Assert.Equal([Rifle], result.TUserWeaponList.Select(w => w.WeaponId));
        Assert.Equal([2], result.TUserEmblemList.Select(e => e.EmblemId));
        Assert.Empty(result.ReplacedUnitIdList);
        Assert.Equal(1, again.ResStatus);
        var loaded = await p.LoadAsync();
        Assert.Single(loaded.TUserUnitList, u => u.UnitId == NewUnit);
        Assert.Equal(riflesBefore + 1, loaded.TUserWeaponList.Count(w => w.WeaponId == Rifle));
        // The mission's recipe joins the two a new player starts with, once.
        Assert.Equal(InitialPlayer.Recipes.Append(1).Order(), loaded.TUserRecipeList.Select(r => r.RecipeId).Order());
    }

    /// <summary>
    /// The unit and the recipe are written to the database before the claim, so mission 7 finds
    /// both already owned. It must then report them as replaced and give items in their place.
    /// </summary>
    [Fact]
    public async Task An_owned_unit_and_recipe_become_their_replacement_items()
    {
        await using var p = await Player.StartAsync();
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + p.Fx.Server.Players.DatabasePath))
        {
            db.Open();
            using var insert = db.CreateCommand();
            insert.CommandText = $"""
                INSERT INTO player_units (user_id, unit_id, rarity, lv, max_lv, exp, obtained_time, avatar_rarity) VALUES ({p.UserId}, {NewUnit}, 4, 1, 40, 0, 0, 4);
                INSERT INTO player_recipes (user_id, recipe_id, obtained_time) VALUES ({p.UserId}, 1, 0);
                """;
            insert.ExecuteNonQuery();
        }
        p.Fx.Server.Players.Missions.AddConditionCount(p.UserId, p.Fx.Server.Master, 2, 2, 1, p.Clock.Now);

        var result = p.Fx.Client.Decode<ResponseReceive>(await p.ReceiveAsync(7)).UpdateResourceResult;

        Assert.Equal([NewUnit], result.ReplacedUnitIdList);
        Assert.Equal([1], result.ReplacedRecipeIdList);
        // No unit row is reported, as nothing was added to the units. The item amount checked
        // below is the total now held, not just the four gained.
        Assert.Empty(result.TUserUnitList);
        // Three for the unit and one for the recipe, on top of the badges a new player starts with.
        var held = InitialPlayer.Items.Where(i => i.ItemId == 107000001).Sum(i => i.Amount);
        Assert.Equal([(107000001, held + 4)], result.TUserItemList.Select(i => (i.ItemId, i.Amount)));
    }

    /// <summary>
    /// Ids of the unit and the weapon that the mission rewards give; the SQL above inserts the same
    /// unit to make it already owned.
    /// </summary>
    private const int NewUnit = 311005001, Rifle = 211003001;

    /// <summary>
    /// One level-up adds 1 to three details of condition 2 at once. That reaches mission 7's goal
    /// of 1 but leaves mission 8 at 1 of 5.
    /// </summary>
    [Fact]
    public async Task A_unit_level_up_counts_for_the_unit_growth_missions()
    {
        await using var p = await Player.StartAsync();
        var request = new Zoq.Unit.RequestLevelup { UnitId = SampleGameIds.UnitRei };
        request.UseItemList.Add(new Zoq.Unit.RequestLevelup.Types.UseItem { ItemId = SampleGameIds.ItemTrainingDataS, Amount = 1 });

        await p.Fx.Client.CallAsync<Zoq.Unit.ResponseLevelup>(p.Install, "unit/levelup", request);
        var list = await p.ListAsync();

        Assert.Equal(1, All(list).Single(a => a.Id == 7).Clear);
        Assert.Equal(0, All(list).Single(a => a.Id == 8).Clear);
        Assert.Equal([(2, 1, 1), (2, 2, 1), (2, 3, 1)], list.UserConditionCountList.Select(c => (c.ConditionId, c.ConditionDetailId, c.Count)));
    }

    /// <summary>
    /// Clearing this event quest adds 1 to condition 5, detail 1. Mission 6 needs 5, so the count
    /// shows while the mission stays uncleared.
    /// </summary>
    [Fact]
    public async Task An_event_quest_clear_counts_for_its_events_missions()
    {
        await using var p = await Player.StartAsync();
        var start = await p.Fx.Client.CallAsync<Zoq.Quest.ResponseStart>(p.Install, "quest/start", new Zoq.Quest.RequestStart { QuestId = 40101, DeckNo = 1 });
        await p.Fx.Client.CallAsync<Zoq.Quest.ResponseClear>(p.Install, "quest/clear", new Zoq.Quest.RequestClear
        {
            QuestId = 40101, Token = start.Token,
            DeckNo = 1
        });

        var list = await p.ListAsync();

        Assert.Contains((5, 1, 1), list.UserConditionCountList.Select(c => (c.ConditionId, c.ConditionDetailId, c.Count)));
        Assert.Equal(0, All(list).Single(a => a.Id == 6).Clear);
    }
}
