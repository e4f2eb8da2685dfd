/*
 * Drives the tutorial over the wire and checks the player's status after each step: naming gives
 * 10, clearing the opening scenario 20, the progress update 30 and the draw 99. Further tests make
 * calls at the wrong status, refuse a blank name, draw a unit already owned, record how-to-play
 * reads, and start players with the tutorial already ended. RegisterName and AdvanceTo bring a
 * player to the status a test needs. Successful steps go through CallAsync, which asserts status
 * 0, while expected refusals go through PostAsync.
 */
using Google.Protobuf;
using Zarne.StandIn.Rules;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Tutorial;

namespace Zarne.StandIn.Tests;

public sealed class TutorialTests
{
    private static Task<ResponseRegisterName> RegisterName(StandInFixture fx, Install install, string name = "ユウ") =>
        fx.Client.CallAsync<ResponseRegisterName>(install, "tutorial/register_name", new RequestRegisterName { UserName = name });

    [Fact]
    public async Task A_new_player_goes_through_every_step_in_order_and_ends_with_the_fixed_prize()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        Assert.Equal(TutorialRules.UserEntry, fx.Server.Players.Tutorial.TutorialStatus(userId));

        var named = await RegisterName(fx, install);
        var adv = await fx.Client.CallAsync<ResponseAdvStart>(install, "tutorial/adv_start", new RequestAdvStart());
        var advCleared = await fx.Client.CallAsync<ResponseAdvClear>(install, "tutorial/adv_clear", new RequestAdvClear());
        // Here the update moves the player from 20 to 30; the skip test below makes the same call
        // from 10.
        var questCleared = await fx.Client.CallAsync<ResponseUpdateProgress>(install, "tutorial/update_progress", new RequestUpdateProgress { Status = 30 });
        var info = await fx.Client.CallAsync<ResponseGachaInfo>(install, "tutorial/gacha_info", new RequestGachaInfo());
        var drawn = await fx.Client.CallAsync<ResponseDrawGacha>(install, "tutorial/draw_gacha", new RequestDrawGacha());

        Assert.Equal(("ユウ", 10), (named.TUser.Name, named.TUser.TutorialStatus));
        Assert.Equal(TutorialRules.OpeningScript, adv.ScriptFile);
        Assert.Equal(20, advCleared.TUser.TutorialStatus);
        Assert.Equal(30, questCleared.TUser.TutorialStatus);
        // The offer is a single draw that costs nothing.
        Assert.Equal((TutorialRules.GachaId, 1, 0), (info.MGacha.GachaId, info.MGachaNormalDetail.DrawCount, info.MGachaNormalDetail.Amount));
        Assert.Equal(99, drawn.TUser.TutorialStatus);
        Assert.NotEqual("", drawn.TUser.TutorialEndAt);
        // The prize is fixed, so the draw can be compared with one known unit, both as the result
        // shown and as the unit added to the player.
        Assert.Equal([TutorialRules.PrizeUnitId], drawn.DrawResultList.Select(r => r.ResourceId));
        Assert.Equal([TutorialRules.PrizeUnitId], drawn.UpdateResourceResult.TUserUnitList.Select(u => u.UnitId));
        Assert.Single(drawn.Effect3List);

        // The new server runs on the same folder, so what it loads next must have been written to
        // disk, not just held in memory.
        await fx.RestartAsync();
        var state = fx.Server.Players.Load(userId)!;
        Assert.Equal((99, "ユウ"), (state.User.TutorialStatus, state.User.Name));
        Assert.Contains(state.Units, u => u.UnitId == TutorialRules.PrizeUnitId);
    }

    [Fact]
    public async Task A_skip_from_the_opening_scenario_goes_on_to_the_lottery()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        await RegisterName(fx, install);

        // No adv_clear comes first, so the player goes from 10 straight to 30. The table below
        // shows that 20 and 99 are refused from the same status.
        var skipped = await fx.Client.CallAsync<ResponseUpdateProgress>(install, "tutorial/update_progress", new RequestUpdateProgress { Status = 30 });

        Assert.Equal(30, skipped.TUser.TutorialStatus);
        Assert.Equal(30, fx.Server.Players.Tutorial.TutorialStatus(userId));
    }

    // Each call made at a status it does not belong to: refused, and the player's row unchanged.
    public static TheoryData<int, string, string> OutOfOrder => new()
    {
        { 1, "tutorial/adv_start", "" },
        { 1, "tutorial/adv_clear", "" },
        { 1, "tutorial/update_progress", "30" },
        { 1, "tutorial/draw_gacha", "" },
        { 10, "tutorial/register_name", "" },
        { 10, "tutorial/update_progress", "20" },
        { 10, "tutorial/update_progress", "99" },
        { 10, "tutorial/draw_gacha", "" },
        { 20, "tutorial/adv_start", "" },
        { 20, "tutorial/adv_clear", "" },
        { 30, "tutorial/update_progress", "30" },
        { 99, "tutorial/draw_gacha", "" },
        { 99, "tutorial/register_name", "" },
    };

    /// <summary>
    /// The argument is used only by the update_progress rows, as the status to ask for; the other
    /// rows leave it empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfOrder))]
    public async Task A_step_out_of_its_order_is_refused_and_changes_nothing(int status, string path, string argument)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // AdvanceTo asserts each step on the way, so a refusal seen below comes from the tested
        // call and not from the set-up.
        await AdvanceTo(fx, install, status);
        var before = fx.Server.Players.Load(userId)!;

        // The last arm serves tutorial/draw_gacha. A new path in the table needs an arm of its
        // own, or it would be sent a draw request.
        IMessage request = path switch
        {
            "tutorial/register_name" => new RequestRegisterName { UserName = "ニセモノ" },
            "tutorial/update_progress" => new RequestUpdateProgress { Status = int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture) },
            "tutorial/adv_start" => new RequestAdvStart(),
            "tutorial/adv_clear" => new RequestAdvClear(),
            _ => new RequestDrawGacha(),
        };
        var refused = await fx.Client.PostAsync(install, path, request);

        Assert.Equal(1, refused.ResStatus);
        var after = fx.Server.Players.Load(userId)!;
        // The user row covers status and name, so an accepted fake name or a moved status would
        // show here; the unit count catches a prize handed out anyway.
        Assert.Equal(before.User, after.User);
        Assert.Equal(before.Units.Count, after.Units.Count);
    }

    [Fact]
    public async Task A_name_the_name_rules_refuse_leaves_the_player_in_the_user_entry()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();

        // The name is three spaces: not empty, but blank.
        var refused = await fx.Client.PostAsync(install, "tutorial/register_name", new RequestRegisterName { UserName = "   " });

        Assert.Equal(1, refused.ResStatus);
        Assert.Equal(TutorialRules.UserEntry, fx.Server.Players.Tutorial.TutorialStatus(userId));
    }

    [Fact]
    public async Task A_prize_the_player_owns_already_becomes_its_replacement_items()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Status 30 is the one from which a draw is accepted; the draw itself is then made on the
        // store.
        await AdvanceTo(fx, install, 30);
        var owned = SampleGameIds.UnitRei;
        var before = fx.Server.Players.Load(userId)!;

        // Calls the store directly because the route draws the fixed prize, while this case needs
        // a unit the player has from the start. The item list is what is given in its place.
        var draw = fx.Server.Players.Tutorial.DrawTutorialGacha(userId, owned, 3, [(SampleGameIds.ItemTrainingDataS, 4)], DateTimeOffset.UtcNow);

        Assert.True(draw.Replaced);
        Assert.Null(draw.NewUnit);
        var after = fx.Server.Players.Load(userId)!;
        Assert.Equal(before.Units.Count, after.Units.Count);
        // ChangedItems carries the new total, not the difference: a player who held 5 would see 9.
        Assert.Equal(before.Items.Single(i => i.ItemId == SampleGameIds.ItemTrainingDataS).Amount + 4,
            Assert.Single(draw.ChangedItems).Amount);
        // A replaced prize still ends the tutorial.
        Assert.Equal(99, after.User.TutorialStatus);
    }

    [Fact]
    public async Task How_to_play_reads_are_kept_per_player_and_an_unknown_type_is_refused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, _) = await fx.RegisterAsync();
        // A second player who reports nothing, to show that reads are not shared between players.
        var (other, _) = await fx.RegisterAsync();

        // 9908 is saved before 9903, yet the lists come back in ascending order; saving 9908 again
        // below adds no second entry.
        await fx.Client.CallAsync<Zoq.Tutorialhowtoplay.ResponseSave>(install, "tutorialhowtoplay/save",
            new Zoq.Tutorialhowtoplay.RequestSave { TutorialType = 9908 });
        var again = await fx.Client.CallAsync<Zoq.Tutorialhowtoplay.ResponseSave>(install, "tutorialhowtoplay/save",
            new Zoq.Tutorialhowtoplay.RequestSave { TutorialType = 9903 });
        var twice = await fx.Client.CallAsync<Zoq.Tutorialhowtoplay.ResponseSave>(install, "tutorialhowtoplay/save",
            new Zoq.Tutorialhowtoplay.RequestSave { TutorialType = 9908 });
        // The known types run from 9901 to 9915, as the developer start test lists them, so 9916
        // is the first one past the end.
        var unknown = await fx.Client.PostAsync(install, "tutorialhowtoplay/save", new Zoq.Tutorialhowtoplay.RequestSave { TutorialType = 9916 });
        await fx.RestartAsync();
        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;
        var otherLoaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, other)).Merged;

        Assert.Equal([9903, 9908], again.TUserTutorialHowToPlayList.Select(t => t.TutorialType));
        Assert.Equal([9903, 9908], twice.TUserTutorialHowToPlayList.Select(t => t.TutorialType));
        Assert.Equal(1, unknown.ResStatus);
        Assert.Equal([9903, 9908], loaded.TUserTutorialHowToPlayList.Select(t => t.TutorialType));
        Assert.Empty(otherLoaded.TUserTutorialHowToPlayList);
    }

    [Fact]
    public async Task The_developer_start_makes_players_with_the_tutorial_ended_and_every_explanation_read()
    {
        // The option is set before the server starts, so the registration that follows already
        // creates the player in the ended state.
        await using var fx = await StandInFixture.StartAsync(o => o.NewPlayerTutorialEnded = true);
        var (install, _) = await fx.RegisterAsync();

        var loaded = (await SplitLoadTests.LoadLikeTheClient(fx.Client, install)).Merged;

        Assert.Equal(99, loaded.TUser.TutorialStatus);
        Assert.NotEqual("", loaded.TUser.TutorialEndAt);
        Assert.NotEqual("", loaded.TUser.Name);
        // Fifteen numbers from 9901, so 9901 to 9915, in that order.
        Assert.Equal(Enumerable.Range(9901, 15), loaded.TUserTutorialHowToPlayList.Select(t => t.TutorialType));
        // the loading tips the tutorial would have shown count as met
        Assert.Equal(InitialPlayer.TutorialEndedTips, loaded.TUserTipsList.Select(t => t.TipsId));
    }

    [Fact]
    public void The_developer_start_is_read_from_its_setting()
    {
        // FromSettings takes a lookup from key to text, with null for a setting that is absent.
        // Answering for one key only leaves the rest at their defaults.
        Assert.True(StandInOptions.FromSettings(k => k == StandInSettingKeys.NewPlayerTutorialEnded ? "true" : null).NewPlayerTutorialEnded);
        Assert.False(StandInOptions.FromSettings(_ => null).NewPlayerTutorialEnded);
        // A value such as "yes" stops the start with an error instead of quietly counting as
        // false.
        Assert.Throws<StandInConfigurationException>(() => StandInOptions.FromSettings(k => k == StandInSettingKeys.NewPlayerTutorialEnded ? "yes" : null));
    }

    /// <summary>
    /// Plays the steps from a fresh registration up to the given status. The conditions add up: 1
    /// runs nothing, 20 runs the naming and the scenario clear, and 99 runs all four. Only the
    /// statuses 1, 10, 20, 30 and 99 are reached exactly; 25 would stop at 20.
    /// </summary>
    private static async Task AdvanceTo(StandInFixture fx, Install install, int status)
    {
        if (status >= 10) await RegisterName(fx, install);
        // adv_clear is accepted at status 10 without a call to adv_start before it.
        if (status >= 20) await fx.Client.CallAsync<ResponseAdvClear>(install, "tutorial/adv_clear", new RequestAdvClear());
        if (status >= 30) await fx.Client.CallAsync<ResponseUpdateProgress>(install, "tutorial/update_progress", new RequestUpdateProgress { Status = 30 });
        if (status >= 99) await fx.Client.CallAsync<ResponseDrawGacha>(install, "tutorial/draw_gacha", new RequestDrawGacha());
    }
}
