using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Mypage;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class MypageIndexTests
{
    // 23:30 Japan time: half an hour later is the next calendar day there.
    private static readonly DateTimeOffset LateEvening = new(2026, 3, 1, 14, 30, 0, TimeSpan.Zero);

    [Fact]
    public async Task TheFirstVisitOfEachJapanDayCollectsTheNextDayOfTheNormalBonusOnce()
    {
        var clock = new FixedClock(LateEvening);
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());

        var first = await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex());
        var bonus = Assert.Single(first.TUserLoginBonusList);
        Assert.Equal((MypageIndexEndpoint.NormalLoginBonusId, MypageIndexEndpoint.NormalLoginBonusSheetId, 0),
            (bonus.LoginBonusId, bonus.SheetId, bonus.Day));
        Assert.Equal(InitialPlayer.FreeCrystals + InitialPlayer.PaidCrystals, first.TUserCrystal.Amount);
        Assert.Equal(["banner/home_001.png", "banner/home_002.png", "banner/home_003.png"], first.MAppBannerList.Select(b => b.BannerImg));

        // Both clock settings count from 23:30, not from each other: 20 minutes gives 23:50, still
        // the same day with nothing to collect, and 40 gives 00:10 on the next. Days are numbered
        // from 0, so the second bonus is day 1.
        clock.Now = LateEvening.AddMinutes(20);
        Assert.Empty((await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex())).TUserLoginBonusList);

        clock.Now = LateEvening.AddMinutes(40);
        var nextDay = await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex { TipsIdList = { 3, 4 } });
        Assert.Equal(1, Assert.Single(nextDay.TUserLoginBonusList).Day);
    }

    [Fact]
    public async Task AfterTheLastDayOfTheSheetTheCountStartsAgain()
    {
        await using var fx = await StandInFixture.StartAsync();
        var store = fx.Server.Players;
        var userId = store.Accounts.Register("hash-of-a-test-install", 2, LateEvening);
        // Nine days on a sheet of seven give 0 to 6, then 0 and 1. ToArray runs the calls in date
        // order, which matters because each result builds on the days collected before it.
        var days = Enumerable.Range(0, 9)
            .Select(d => store.LoginBonuses.CollectLoginBonusDay(userId, 1, 1, 7, LateEvening.AddDays(d)))
            .ToArray();
        Assert.Equal(new int?[] { 0, 1, 2, 3, 4, 5, 6, 0, 1 }, days);
    }

    [Fact]
    public async Task AnInstallThatIsNotRegisteredIsRefused()
    {
        await using var fx = await StandInFixture.StartAsync();
        var answer = await fx.Client.PostAsync(Install.New(), "mypage/index", new RequestIndex());
        Assert.Equal((int)ResStatusCode.Error, answer.ResStatus);
    }
}
