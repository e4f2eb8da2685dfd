using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;
using Zoq.User;

namespace Zarne.StandIn.Tests;

/// <summary>
/// Guesses at a transfer or link password: each caller address takes a few at once on an account, then one per
/// pause that doubles up to a minute, from every install on it together, and only its share of the account's day;
/// so a stranger guessing from one address never keeps the owner, at his own, from being checked. A try refused
/// unchecked is told apart from a wrong password.
/// </summary>
public sealed class PasswordGuessLimitTests
{
    private const int Refused = 3000000;
    private const int Paused = 3000002;
    private const string Address = "198.51.100.7";
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);

    private static async Task<(StandInFixture Fx, string RelationId, Install Owner)> StartWithPasswordAsync(FixedClock clock)
    {
        var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var owner = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(owner, "regist/smartphone", new RequestSmartphone());
        var user = (await fx.Client.CallAsync<ResponseSplit>(owner, "load/split", new RequestSplit { Section = 1 })).TUser;
        await SetPasswordAsync(fx, owner, "Secret123");
        return (fx, user.AcountRelationId, owner);
    }

    private static Task SetPasswordAsync(StandInFixture fx, Install install, string password) =>
        fx.Client.CallAsync<ResponseSetTransferPassword>(install, "user/set_transfer_password", new RequestSetTransferPassword { Password = password });

    private static Task<int> TransferAsync(StandInFixture fx, Install install, string id, string password) =>
        TransferAsync(fx.Client, install, id, password);

    private static async Task<int> TransferAsync(WireClient client, Install install, string id, string password) =>
        (await client.PostAsync(install, "regist/transfer", new RequestTransfer { AcountRelationId = id, Password = password })).ResStatus;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(PasswordAttemptLimit.FreeTries - 1, 0)]
    [InlineData(PasswordAttemptLimit.FreeTries, 1)]
    [InlineData(PasswordAttemptLimit.FreeTries + 1, 2)]
    [InlineData(PasswordAttemptLimit.FreeTries + 5, 32)]
    [InlineData(PasswordAttemptLimit.FreeTries + 6, 60)]
    [InlineData(1_000_000, 60)]
    public void ThePauseDoublesFromTheFreeTriesUpToAMinute(int tries, int seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), PasswordAttemptLimit.PauseAfter(tries));

    [Fact]
    public async Task SixtyGuessesSentSideBySideAreCountedSoOnlyTheFreeTriesAreChecked()
    {
        var clock = new FixedClock(Start);
        var (fx, id, _) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var stranger = Install.New().Hash;

        var results = await Task.WhenAll(Enumerable.Range(0, 60).Select(i => Task.Run(() =>
            fx.Server.Players.Accounts.TakeOver(stranger, Address, id, AccountPasswordKind.Transfer, $"Guess{i:000}", clock.GetUtcNow()))));

        Assert.DoesNotContain(results, r => r.Moved);
        Assert.Equal(PasswordAttemptLimit.FreeTries, results.Count(r => !r.Paused));
        // The right password sent in the same instant waits out the pause too, and only that.
        Assert.True(fx.Server.Players.Accounts.TakeOver(stranger, Address, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Paused);
        clock.Now += PasswordAttemptLimit.PauseAfter(PasswordAttemptLimit.FreeTries);
        Assert.True(fx.Server.Players.Accounts.TakeOver(stranger, Address, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Moved);
    }

    [Fact]
    public async Task AfterGuessesFromManyInstallsAtTheOwnersAddressHisNewInstallIsToldToWaitAndGetsInWithinTheLongestPause()
    {
        var clock = new FixedClock(Start);
        var (fx, id, owner) = await StartWithPasswordAsync(clock);
        await using var _ = fx;

        // Forty throwaway installs on the owner's own address, one guess every five seconds: its pauses grow to their longest.
        var answers = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            answers.Add(await TransferAsync(fx, Install.New(), id, $"Guess{i:000}"));
            clock.Now += TimeSpan.FromSeconds(5);
        }
        Assert.All(answers, a => Assert.Contains(a, new[] { Refused, Paused }));
        Assert.Contains(Paused, answers);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(owner.Hash));

        // Right after a guess the owner's password is not checked, and he is told so, not that it is wrong; he tries again.
        var ownersNewInstall = Install.New();
        Assert.Equal(Paused, await TransferAsync(fx, ownersNewInstall, id, "Secret123"));
        Assert.Null(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        clock.Now += PasswordAttemptLimit.MaxPause;
        Assert.Equal(0, await TransferAsync(fx, ownersNewInstall, id, "Secret123"));
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        Assert.Null(fx.Server.Players.Accounts.FindUserId(owner.Hash));
    }

    [Fact]
    public void ADayOfGuessesFromANewInstallAndAddressEverySecondGetsNoMoreThanADayOfOneCheckAMinute()
    {
        var limit = new PasswordAttemptLimit();
        var granted = 0;
        for (var second = 0; second < 86_400; second++)
        {
            if (limit.TryReserve("3000000:ACCOUNT", $"install{second}", $"address{second}", Start + TimeSpan.FromSeconds(second))) granted++;
        }

        // As many as three at once, the pauses of 1, 2, 4, 8, 16 and 32 seconds, then one a minute would give.
        var ramp = PasswordAttemptLimit.FreeTries + 6;
        Assert.InRange(granted, 86_400 / 60, 86_400 / 60 + ramp);
        Assert.Equal(PasswordAttemptLimit.DailyChecks, granted);
    }

    [Fact]
    public void ADayOfGuessesFromOneAddressTakesOnlyItsShareAndLeavesTheRestOfTheAccountsDayToOthers()
    {
        var limit = new PasswordAttemptLimit();
        var granted = 0;
        for (var second = 0; second < 86_400; second++)
        {
            if (limit.TryReserve("3000000:ACCOUNT", $"install{second}", Address, Start + TimeSpan.FromSeconds(second))) granted++;
        }

        Assert.Equal(PasswordAttemptLimit.AddressShare, granted);
        Assert.InRange(PasswordAttemptLimit.AddressShare, 1, PasswordAttemptLimit.DailyChecks / 4);
        // At the day's last second another address is checked at once.
        Assert.True(limit.TryReserve("3000000:ACCOUNT", "owner", "203.0.113.9", Start + TimeSpan.FromSeconds(86_399)));
    }

    [Fact]
    public async Task TheRightPasswordStartsTheAccountsCountAfresh()
    {
        var clock = new FixedClock(Start);
        var (fx, id, _) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var accounts = fx.Server.Players.Accounts;
        for (var i = 0; i < 12; i++)
        {
            accounts.TakeOver(Install.New().Hash, Address, id, AccountPasswordKind.Transfer, $"Guess{i:000}", clock.GetUtcNow());
            clock.Now += PasswordAttemptLimit.MaxPause;
        }
        var ownersNewInstall = Install.New();
        Assert.True(accounts.TakeOver(ownersNewInstall.Hash, Address, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Moved);

        // On the new install the owner sets a new password: the guesses before count no more, so a mistyped one
        // and the right one go through in the same instant, with no pause.
        await SetPasswordAsync(fx, ownersNewInstall, "Again1234");
        var another = Install.New().Hash;
        Assert.False(accounts.TakeOver(another, Address, id, AccountPasswordKind.Transfer, "Again12345", clock.GetUtcNow()).Paused);
        Assert.True(accounts.TakeOver(another, Address, id, AccountPasswordKind.Transfer, "Again1234", clock.GetUtcNow()).Moved);
    }

    [Fact]
    public void OneInstallTryingManyAccountsIsStoppedAndOthersAreNot()
    {
        var limit = new PasswordAttemptLimit();
        var granted = Enumerable.Range(0, PasswordAttemptLimit.MaxAccountsPerSource + 10)
            .Count(i => limit.TryReserve($"3000000:ACCOUNT{i}", "spray", Address, Start));

        Assert.Equal(PasswordAttemptLimit.MaxAccountsPerSource, granted);
        // The accounts it already tried still take its tries, and another install's too.
        Assert.True(limit.TryReserve("3000000:ACCOUNT0", "spray", Address, Start));
        Assert.True(limit.TryReserve($"3000000:ACCOUNT{PasswordAttemptLimit.MaxAccountsPerSource}", "another install", Address, Start));
        Assert.True(limit.TryReserve("3000000:ACCOUNT99", "spray", Address, Start + PasswordAttemptLimit.SourceWindow));
    }

    [Fact]
    public void AnAccountLeftAloneForADayStartsAfresh()
    {
        var limit = new PasswordAttemptLimit();
        var at = Start;
        for (var i = 0; i < 20; i++, at += PasswordAttemptLimit.MaxPause) Assert.True(limit.TryReserve("a", $"i{i}", Address, at));

        var later = at + PasswordAttemptLimit.Quiet;
        Assert.Equal(PasswordAttemptLimit.FreeTries, Enumerable.Range(0, 10).Count(i => limit.TryReserve("a", $"j{i}", Address, later)));
    }

    [Fact]
    public async Task AStrangerGuessingOnceASecondFromOneAddressLetsTheOwnerInFromHisWithinAMinute()
    {
        var clock = new FixedClock(Start);
        var (fx, id, _) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var stranger = fx.ClientFrom(7);
        var owner = fx.ClientFrom(8);
        var ownersNewInstall = Install.New();
        var strangers = new List<int>();

        // Ten minutes of guessing before the owner comes, each guess from a new install, then on while the owner tries every ten seconds.
        int? ownerIn = null;
        for (var second = 0; second < 660 && ownerIn is null; second++, clock.Now += TimeSpan.FromSeconds(1))
        {
            strangers.Add(await TransferAsync(stranger, Install.New(), id, $"Guess{second:0000}"));
            if (second >= 600 && second % 10 == 0)
            {
                var answer = await TransferAsync(owner, ownersNewInstall, id, "Secret123");
                Assert.NotEqual(Refused, answer);
                if (answer == 0) ownerIn = second;
            }
        }

        Assert.InRange(ownerIn ?? int.MaxValue, 600, 660);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        // The stranger's own share was slowed to a check a minute and said so; none of his guesses moved anything.
        Assert.All(strangers, a => Assert.Contains(a, new[] { Refused, Paused }));
        Assert.InRange(strangers.Count(a => a == Refused), PasswordAttemptLimit.FreeTries, PasswordAttemptLimit.FreeTries + 6 + 11);
    }

    public static TheoryData<int, int> TriesBeforeTheClockWentBack => new()
    {
        // (the owner's wrong tries at his address just before, the wait for his right one once the clock is an hour back)
        { 1, 0 },
        { PasswordAttemptLimit.FreeTries - 1, 0 },
        { PasswordAttemptLimit.FreeTries, 1 },
        { PasswordAttemptLimit.FreeTries + 6, 60 },
    };

    [Theory]
    [MemberData(nameof(TriesBeforeTheClockWentBack))]
    public async Task AClockSetBackAnHourHoldsTheOwnerNoLongerThanHisOwnPause(int wrongTries, int waitSeconds)
    {
        var clock = new FixedClock(Start);
        var (fx, id, _) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var owner = fx.ClientFrom(8);
        var ownersNewInstall = Install.New();
        for (var i = 0; i < wrongTries; i++, clock.Now += PasswordAttemptLimit.MaxPause)
            Assert.Equal(Refused, await TransferAsync(owner, ownersNewInstall, id, $"Typo{i:00}"));
        clock.Now -= PasswordAttemptLimit.MaxPause;

        clock.Now -= TimeSpan.FromHours(1);
        if (waitSeconds > 0)
        {
            Assert.Equal(Paused, await TransferAsync(owner, ownersNewInstall, id, "Secret123"));
            clock.Now += TimeSpan.FromSeconds(waitSeconds);
        }
        Assert.Equal(0, await TransferAsync(owner, ownersNewInstall, id, "Secret123"));
    }
}
