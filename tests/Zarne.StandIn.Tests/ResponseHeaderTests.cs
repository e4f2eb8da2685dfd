using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

public sealed class ResponseHeaderTests
{
    private static readonly DateTimeOffset Moment = new(2026, 4, 1, 3, 0, 0, TimeSpan.Zero);

    [Fact]
    public async Task EveryAnswerCarriesStatusClockVersionAndAFreshToken()
    {
        var clock = new FixedClock(Moment);
        await using var fx = await StandInFixture.StartAsync(o =>
        {
            o.Clock = clock;
            o.MasterVersion = 1700000000;
        });
        var install = Install.New();
        // The path that draws an error stays last: the assertions below take the first four
        // answers as free of an error message and index 4 as the one carrying it. A request added
        // here goes before it, with Take and the index raised to match.
        var answers = new List<WireAnswer>
        {
            await fx.Client.PostAsync(install, "regist/check", new RequestCheck()),
            await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone()),
            await fx.Client.PostAsync(install, "load/split", new RequestSplit { Section = 1 }),
            await fx.Client.PostAsync(install, "load/sqlite_versions", new RequestSqliteVersions()),
            await fx.Client.PostAsync(install, "no/such_path", new RequestCheck()),
        };

        Assert.All(answers, a =>
        {
            Assert.Equal(Moment.ToUnixTimeSeconds().ToString(), a.Header("X_TIMESTAMP"));
            Assert.Equal("1700000000", a.Header("X_SQLITE_VER"));
            Assert.Matches("^[0-9a-f]{32}$", a.Header("X_REQUEST_TOKEN"));
            // The status only has to be a number here, because the last answer is an error and its
            // code is not pinned down.
            Assert.True(int.TryParse(a.Header("X_RES_STATUS"), out _));
        });
        // A token given out twice would make the distinct count smaller than the number of
        // answers.
        Assert.Equal(answers.Count, answers.Select(a => a.Header("X_REQUEST_TOKEN")).Distinct().Count());
        Assert.All(answers.Take(4), a => Assert.Null(a.Header("X_ERROR_MSG")));
        Assert.NotNull(answers[4].Header("X_ERROR_MSG"));
    }

    [Fact]
    public async Task ServerClockIsTheTimestamp()
    {
        var clock = new FixedClock(Moment);
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        // The clock moves after the server has started, from 03:00 to 08:00 UTC, so a time kept
        // from the start would fail.
        clock.Now = Moment.AddHours(5);
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck());
        Assert.Equal(Moment.AddHours(5).ToUnixTimeSeconds().ToString(), answer.Header("X_TIMESTAMP"));
    }

    public static TheoryData<string?> RequestTokens => new() { null, "", "0123456789abcdef0123456789abcdef", "a token never issued" };

    /// <summary>
    /// An answer lost on the way leaves the client with an older token, and a return to the title
    /// sends none, so any token (or none) is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequestTokens))]
    public async Task AnyRequestTokenIsAccepted(string? token)
    {
        await using var fx = await StandInFixture.StartAsync();
        var answer = await fx.Client.PostAsync(Install.New(), "regist/check", new RequestCheck(), h =>
        {
            // Null adds no header at all, while the empty string is still passed on as a value;
            // adding without validation keeps the header parser from refusing odd tokens.
            if (token != null) h.TryAddWithoutValidation("X_REQUEST_TOKEN", token);
        });
        Assert.Equal(0, answer.ResStatus);
    }

    [Fact]
    public async Task OutdatedMasterVersionIsAMasterUpdateExceptForTheCheck()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.MasterVersion = 1700000500);
        var install = Install.New();
        fx.Client.SqliteVersion = 1700000000;

        Assert.Equal(0, (await fx.Client.PostAsync(install, "regist/check", new RequestCheck())).ResStatus);
        Assert.Equal(0, (await fx.Client.PostAsync(install, "load/sqlite_versions", new RequestSqliteVersions())).ResStatus);
        Assert.Equal(202, (await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone())).ResStatus);
        // The 202 answer must leave no account behind, so the same install can still register
        // below.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));

        // A client version of 0 is let through although it differs from the server's 1700000500.
        fx.Client.SqliteVersion = 0;
        Assert.Equal(0, (await fx.Client.PostAsync(install, "regist/smartphone", new RequestSmartphone())).ResStatus);
        fx.Client.SqliteVersion = 1700000500;
        Assert.Equal(0, (await fx.Client.PostAsync(install, "load/split", new RequestSplit { Section = 1 })).ResStatus);
    }

    [Fact]
    public async Task VersionListOffersTheCurrentVersion()
    {
        await using var fx = await StandInFixture.StartAsync(o => o.MasterVersion = 1712345678);
        var versions = await fx.Client.CallAsync<ResponseSqliteVersions>(Install.New(), "load/sqlite_versions", new RequestSqliteVersions());
        Assert.Equal(["1712345678"], versions.VersionList);
    }
}
