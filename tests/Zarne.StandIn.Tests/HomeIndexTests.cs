/*
 * Checks what the home screen call reports as the player's state changes, with a fresh server
 * fixture for each test. Apart from one test that works on the bonus store alone, the tests
 * register an install, call "mypage/index" through the Index helper, change something through the
 * client or directly in fx.Server.Players, and call again to compare. The order of calls matters
 * because the index call itself writes: it collects the day's login bonus and uses up the newly
 * unlocked achievements. Tests that depend on the day pass in a FixedClock and move it by hand.
 */
using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Mypage;

namespace Zarne.StandIn.Tests;

/// <summary>"mypage/index" beyond the login bonus: its reward, the badges' counts, the warning and the game-service unlocks.</summary>
public sealed class HomeIndexTests
{
    // 23:50 Japan time.
    private static readonly DateTimeOffset BeforeMidnight = new(2026, 3, 1, 14, 50, 0, TimeSpan.Zero);

    private static Task<ResponseIndex> Index(StandInFixture fx, Install install) =>
        fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex());

    /// <summary>
    /// The bonus follows the Japan date and not a 24-hour interval: the calls fall at 23:50, 23:59
    /// and 00:01 Japan time, so the first and third collect a day and the second does not.
    /// </summary>
    [Fact]
    public async Task EachJapanDaysBonusPutsThatDaysRewardInThePresentBoxOnceAcrossTheDayBoundary()
    {
        var clock = new FixedClock(BeforeMidnight);
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();
        // Taken before the first index call, because that call adds a present and a new account's
        // box may already hold some.
        var seeded = fx.Server.Players.Presents.CountWaitingPresents(userId, clock.Now);

        var first = await Index(fx, install);
        Assert.Equal(0, Assert.Single(first.TUserLoginBonusList).Day);
        Assert.Equal(seeded + 1, first.PresentCount);
        // Relies on the store listing the present just granted first; with another order this
        // would read a different present.
        var dayOne = fx.Server.Players.Presents.WaitingPresents(userId, clock.Now).First();
        Assert.Equal((6, 2, 50), (dayOne.ResourceType, dayOne.ResourceId, dayOne.Amount));

        clock.Now = BeforeMidnight.AddMinutes(9);
        var again = await Index(fx, install);
        Assert.Empty(again.TUserLoginBonusList);
        Assert.Equal(seeded + 1, again.PresentCount);

        clock.Now = BeforeMidnight.AddMinutes(11);
        var nextDay = await Index(fx, install);
        Assert.Equal(1, Assert.Single(nextDay.TUserLoginBonusList).Day);
        Assert.Equal(seeded + 2, nextDay.PresentCount);
        var dayTwo = fx.Server.Players.Presents.WaitingPresents(userId, clock.Now).First();
        Assert.Equal((4, 5000), (dayTwo.ResourceType, dayTwo.Amount));

        // The clock still stands at 00:01, so an empty list here shows that the collected day was
        // stored and survives the restart.
        await fx.RestartAsync();
        Assert.Empty((await Index(fx, install)).TUserLoginBonusList);
    }

    /// <summary>
    /// The reward and the day's progress must succeed or fail together. Empty master tables make
    /// the grant throw, and the day has to remain open for a later attempt.
    /// </summary>
    [Fact]
    public async Task ADayWithoutItsRewardIsNotCollectedAtAll()
    {
        await using var fx = await StandInFixture.StartAsync();
        var store = fx.Server.Players;
        var userId = store.Accounts.Register("hash-of-a-test-install", 2, BeforeMidnight);
        var empty = Zarne.Master.MasterTables.CreateEmpty();
        Assert.Throws<GrantRefusedException>(() => store.LoginBonuses.CollectLoginBonusDay(userId, 1, 1, 7, BeforeMidnight, empty));
        Assert.Equal(0, store.Presents.CountWaitingPresents(userId, BeforeMidnight) - SeededPresents(store, userId));
        // Same day and same moment, now with the default tables: a result of 0 means the refused
        // attempt did not advance the bonus.
        Assert.Equal(0, store.LoginBonuses.CollectLoginBonusDay(userId, 1, 1, 7, BeforeMidnight));
    }

    private static int SeededPresents(PlayerStore store, int userId) => store.Presents.WaitingPresents(userId, BeforeMidnight).Count;

    [Fact]
    public async Task TheBadgesCountWhatWaitsAndFollowReceivingReadingAndInvitations()
    {
        var clock = new FixedClock(BeforeMidnight);
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (install, userId) = await fx.RegisterAsync();
        var (other, _) = await fx.RegisterAsync();

        var first = await Index(fx, install);
        Assert.True(first.PresentCount > 0);
        Assert.True(first.NoReadInformationCount > 0);
        Assert.Equal(0, first.ExistsFriendInvited);
        Assert.Equal(userId, first.TUser.UserId);

        // The ids are read after the first index call, so they include the login bonus it has just
        // added; otherwise one present would stay behind and the count would not reach zero.
        var waiting = fx.Server.Players.Presents.WaitingPresents(userId, clock.Now).Select(p => p.PresentBoxId).ToList();
        await fx.Client.CallAsync<Zoq.Present.ResponseReceiveAll>(install, "present/receive_all",
            new Zoq.Present.RequestReceiveAll { PresentBoxIdList = { waiting } });
        var notices = await fx.Client.CallAsync<Zoq.Information.ResponseIndex>(install, "information/index", new Zoq.Information.RequestIndex());
        await fx.Client.CallAsync<Zoq.Information.ResponseRead>(install, "information/read",
            new Zoq.Information.RequestRead { InformationId = notices.MInformationList[0].InformationId });
        // The invitation goes from the second player to the first, so only the invited player's
        // badge may rise; the sender's is checked at the end.
        await fx.Client.CallAsync<Zoq.Friend.ResponseInvite>(other, "friend/invite", new Zoq.Friend.RequestInvite { TargetUserId = userId });

        var after = await Index(fx, install);
        Assert.Equal(0, after.PresentCount);
        Assert.Equal(first.NoReadInformationCount - 1, after.NoReadInformationCount);
        Assert.Equal(1, after.ExistsFriendInvited);
        Assert.Equal(0, (await Index(fx, other)).ExistsFriendInvited);
    }

    [Fact]
    public async Task TheWarningTravelsWhileTheFlagIsSetAndAnEarnedAchievementIsUnlockedOnceButAlwaysRestored()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (install, userId) = await fx.RegisterAsync();
        // Cleared quests earn the first-clear achievement.
        fx.Server.Players.Accounts.ClearFeatureGates(userId);
        // Reporting the achievement here also uses it up, which is why the next index call returns
        // an empty list.
        var first = await Index(fx, install);
        Assert.Null(first.TUserBan);
        Assert.Equal([Zarne.StandIn.Rules.GamecenterRules.FirstClear], first.GamecenterIdList);

        fx.Server.Players.Home.SetWarned(userId, true);
        var warned = await Index(fx, install);
        Assert.Equal(MypageIndexEndpoint.WarningMessage, warned.TUserBan.NoticeMessage);
        Assert.Empty(warned.GamecenterIdList);

        // The restore call returns the full set, including what the index call has already
        // reported.
        var all = await fx.Client.CallAsync<Zoq.Gamecenter.ResponseGetList>(install, "gamecenter/get_list", new Zoq.Gamecenter.RequestGetList());
        Assert.Equal([Zarne.StandIn.Rules.GamecenterRules.FirstClear], all.GamecenterIdListAll);
    }

    [Fact]
    public async Task ANewPlayerStartsWarnedUnderItsSettingAndRegisteringAgainChangesNothing()
    {
        // The lookup answers for one key and returns null for the others, so the setting's text is
        // parsed without touching the environment.
        var options = StandInOptions.FromSettings(key => key == StandInSettingKeys.NewPlayerWarned ? "true" : null);
        Assert.True(options.NewPlayerWarned);
        await using var fx = await StandInFixture.StartAsync(o => o.NewPlayerWarned = options.NewPlayerWarned);
        var (install, userId) = await fx.RegisterAsync();
        Assert.Equal(MypageIndexEndpoint.WarningMessage, (await Index(fx, install)).TUserBan.NoticeMessage);

        // The flag must be cleared first: only then would a second registration that applied the
        // setting again show up as a returned warning.
        fx.Server.Players.Home.SetWarned(userId, false);
        await fx.Client.CallAsync<Zoq.Regist.ResponseSmartphone>(install, "regist/smartphone", new Zoq.Regist.RequestSmartphone());
        Assert.Null((await Index(fx, install)).TUserBan);
    }
}
