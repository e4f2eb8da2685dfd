/*
 * Checks when the running login bonuses are collected, at three levels. The rule table calls
 * LoginBonusRules.DaysBeforeToday directly with dates counted back from one fixed day. The visit
 * tests register a player on a started server through Visit, then move the FixedClock between
 * calls to mypage/index and read which bonuses the answer lists. The last tests cover how the
 * setting that chooses the bonuses is parsed and refused.
 */
using Zarne.StandIn.Rules;
using Zarne.StandIn.Tests.Support;
using Zoq.Mypage;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>The event, birthday and comeback bonuses the operator runs besides the normal one.</summary>
public sealed class RunningLoginBonusTests
{
    // Noon in Japan.
    private static readonly DateTimeOffset Noon = new(2026, 3, 10, 3, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The same instant as Noon in Japanese local time (03:00 UTC plus 9 hours), so the two and
    /// Today must be changed together.
    /// </summary>
    private static readonly DateTime JapanNoon = new(2026, 3, 10, 12, 0, 0);
    private static readonly DateOnly Today = new(2026, 3, 10);

    /// <summary>
    /// Empty start and end texts stand for a period without limits, as the open period case relies
    /// on.
    /// </summary>
    private static Zarne.Master.LoginBonus Bonus(int type, int maxDay = 5, string start = "", string end = "") =>
        new() { login_bonus_id = 9, login_bonus_type = type, login_bonus_name = "テスト", max_day = maxDay, start_at = start, end_at = end };

    /// <summary>
    /// An expected null means nothing is collected today, while 0 means today is the first day of a
    /// sheet. In the last comeback row 5 of 5 days were collected, the last on 29 January, and the
    /// last visit was on 18 February; 20 days away is long enough, so a new sheet starts at 0.
    /// </summary>
    public static TheoryData<string, Zarne.Master.LoginBonus, int?, int?, int?, int?> Rules => new()
    {
        // case, bonus, days collected (null: never), days since the last collected, days since the last visit, expected days before today
        { "event, first day in its period", Bonus(3, 7, "2026-03-01 00:00:00", "2026-03-31 23:59:59"), null, null, 1, 0 },
        { "event, the next day", Bonus(3, 7, "2026-03-01 00:00:00", "2026-03-31 23:59:59"), 2, 1, 1, 2 },
        { "event, again today", Bonus(3, 7, "2026-03-01 00:00:00", "2026-03-31 23:59:59"), 2, 0, 0, null },
        { "event, sheet full", Bonus(3, 7, "2026-03-01 00:00:00", "2026-03-31 23:59:59"), 7, 1, 1, null },
        { "event, not begun", Bonus(3, 7, "2026-03-11 00:00:00", "2026-03-31 23:59:59"), null, null, 1, null },
        { "event, ended at 11:59", Bonus(3, 7, "2026-03-01 00:00:00", "2026-03-10 11:59:59"), null, null, 1, null },
        { "event, open period", Bonus(3, 7), 3, 1, 1, 3 },
        { "birthday, first time", Bonus(4, 1), null, null, 1, 0 },
        { "birthday, later this year", Bonus(4, 1), 1, 20, 1, null },
        { "birthday, last year", Bonus(4, 1), 1, 365, 1, 0 },
        { "comeback, away 14 days", Bonus(5), null, null, 14, 0 },
        { "comeback, away 13 days", Bonus(5), null, null, 13, null },
        { "comeback, a new player", Bonus(5), null, null, null, null },
        { "comeback, run goes on the next day", Bonus(5), 2, 1, 1, 2 },
        { "comeback, run ended, home yesterday", Bonus(5), 5, 1, 1, null },
        { "comeback, run ended, away again", Bonus(5), 5, 40, 20, 0 },
        { "normal kind is not run here", Bonus(1), null, null, 30, null },
    };

    /// <summary>
    /// Turns the day distances of a row into dates before Today. A row that gives days must also
    /// give daysSinceLast, since its value is read without a check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void EachKindCollectsByItsOwnRule(string @case, Zarne.Master.LoginBonus bonus, int? days, int? daysSinceLast, int? daysSinceVisit, int? expected)
    {
        (int, DateOnly)? record = days is { } d ? (d, Today.AddDays(-daysSinceLast!.Value)) : null;
        DateOnly? visit = daysSinceVisit is { } v ? Today.AddDays(-v) : null;
        // Comparing inside Assert.True lets a failure show the name of the case, at the cost of
        // not showing the two values.
        Assert.True(expected == LoginBonusRules.DaysBeforeToday(bonus, record, JapanNoon, visit), @case);
    }

    /// <summary>
    /// Starts a server with bonuses 3, 4 and 5 running and registers one player, without opening
    /// mypage yet. The fixture is returned still running, so the caller has to dispose it, and the
    /// caller keeps the clock to move time later.
    /// </summary>
    private static async Task<(StandInFixture Fx, Install Install)> Visit(bool returning, FixedClock clock)
    {
        var fx = await StandInFixture.StartAsync(o =>
        {
            o.Clock = clock;
            o.LoginBonuses = [3, 4, 5];
            o.NewPlayerReturning = returning;
        });
        var install = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (fx, install);
    }

    /// <summary>
    /// Pairs each id with its day, so one comparison covers which bonuses came, their order and
    /// their progress.
    /// </summary>
    private static (int, int)[] Records(ResponseIndex answer) => answer.TUserLoginBonusList.Select(b => (b.LoginBonusId, b.Day)).ToArray();

    [Fact]
    public async Task AReturningPlayerMeetsEveryRunningKindInOrderEachWithItsPresentAndTheNextDayTheDailyOnes()
    {
        var clock = new FixedClock(Noon);
        var (fx, install) = await Visit(returning: true, clock);
        await using var _ = fx;
        var (plain, plainInstall) = await Visit(returning: false, new FixedClock(Noon));
        await using var __ = plain;

        var first = await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex());
        // Bonus 1 is the normal one and comes although the setting does not list it. Bonus 5 is
        // what the returning player gets beyond the plain one, whose list ends at 4.
        Assert.Equal([(1, 0), (3, 0), (4, 0), (5, 0)], Records(first));
        var plainFirst = await plain.Client.CallAsync<ResponseIndex>(plainInstall, "mypage/index", new RequestIndex());
        Assert.Equal([(1, 0), (3, 0), (4, 0)], Records(plainFirst));
        // One present a collected day: the comeback's is the one more.
        Assert.Equal(plainFirst.PresentCount + 1, first.PresentCount);

        // The clock has not moved, so a second visit on the same day collects nothing.
        Assert.Empty((await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex())).TUserLoginBonusList);

        clock.Now = Noon.AddDays(1);
        var next = await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex());
        // The birthday bonus 4 drops out on the second day because it is collected once a year.
        // The other three have one day behind them and add one present each.
        Assert.Equal([(1, 1), (3, 1), (5, 1)], Records(next));
        Assert.Equal(first.PresentCount + 3, next.PresentCount);
    }

    [Fact]
    public async Task APlayerAwayForTwoWeeksStartsTheComebackSheetOnReturn()
    {
        var clock = new FixedClock(Noon);
        var (fx, install) = await Visit(returning: false, clock);
        await using var _ = fx;
        await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex());

        // Thirteen days away is too short for the comeback. This call is itself a visit, so the
        // absence is counted anew from here, which is why the next step adds ComebackAbsenceDays
        // to 13 and not to 0.
        clock.Now = Noon.AddDays(13);
        Assert.DoesNotContain(5, (await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index",
            new RequestIndex())).TUserLoginBonusList.Select(b => b.LoginBonusId));
        clock.Now = Noon.AddDays(13 + LoginBonusRules.ComebackAbsenceDays);
        Assert.Contains((5, 0), Records(await fx.Client.CallAsync<ResponseIndex>(install, "mypage/index", new RequestIndex())));
    }

    /// <summary>
    /// The order written in the setting is kept (" 5 , 3 " gives 5 then 3), blanks around a number
    /// are dropped, and an empty text gives no bonuses.
    /// </summary>
    [Theory]
    [InlineData("3,4,5", new[] { 3, 4, 5 })]
    [InlineData(" 5 , 3 ", new[] { 5, 3 })]
    [InlineData("", new int[0])]
    public void TheRunningBonusesAreASettingOfIds(string text, int[] ids)
    {
        var options = StandInOptions.FromSettings(key => key switch
        {
            StandInSettingKeys.LoginBonuses => text,
            StandInSettingKeys.NewPlayerReturning => "true",
            _ => null,
        });
        Assert.Equal(ids, options.LoginBonuses);
        Assert.True(options.NewPlayerReturning);
    }

    /// <summary>
    /// The message has to hold the setting's key, so whoever reads it can tell which setting to
    /// correct.
    /// </summary>
    [Fact]
    public void ARunningBonusThatIsNoNumberIsRefusedByName()
    {
        var e = Assert.Throws<StandInConfigurationException>(() => StandInOptions.FromSettings(key =>
            key == StandInSettingKeys.LoginBonuses ? "3,birthday" : null));
        Assert.Contains(StandInSettingKeys.LoginBonuses, e.Message, StringComparison.Ordinal);
    }
}
