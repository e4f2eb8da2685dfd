using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;
using Zoq.User;

namespace Zarne.StandIn.Tests;

/// <summary>
/// Guesses at a transfer or link password: an account takes a few at once, then one per pause that doubles up to a
/// minute, from every install together; nothing locks it, so its owner waits out one pause at most.
/// </summary>
public sealed class PasswordGuessLimitTests
{
    private const int Refused = 3000000;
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

    private static async Task<int> TransferAsync(StandInFixture fx, Install install, string id, string password) =>
        (await fx.Client.PostAsync(install, "regist/transfer", new RequestTransfer { AcountRelationId = id, Password = password })).ResStatus;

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
            fx.Server.Players.Accounts.TakeOver(stranger, id, AccountPasswordKind.Transfer, $"Guess{i:000}", clock.GetUtcNow()))));

        Assert.DoesNotContain(results, r => r.Moved);
        Assert.Equal(PasswordAttemptLimit.FreeTries, results.Count(r => !r.Paused));
        // The right password sent in the same instant waits out the pause too, and only that.
        Assert.True(fx.Server.Players.Accounts.TakeOver(stranger, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Paused);
        clock.Now += PasswordAttemptLimit.PauseAfter(PasswordAttemptLimit.FreeTries);
        Assert.True(fx.Server.Players.Accounts.TakeOver(stranger, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Moved);
    }

    [Fact]
    public async Task AfterGuessesFromManyInstallsTheOwnersNewInstallGetsInWithinTheLongestPause()
    {
        var clock = new FixedClock(Start);
        var (fx, id, owner) = await StartWithPasswordAsync(clock);
        await using var _ = fx;

        // Forty throwaway installs, one guess every five seconds: the pauses grow to their longest.
        for (var i = 0; i < 40; i++)
        {
            Assert.Equal(Refused, await TransferAsync(fx, Install.New(), id, $"Guess{i:000}"));
            clock.Now += TimeSpan.FromSeconds(5);
        }
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(owner.Hash));

        // Right after a guess the owner is told it failed, as the title's popup shows it, and tries again.
        var ownersNewInstall = Install.New();
        Assert.Equal(Refused, await TransferAsync(fx, ownersNewInstall, id, "Secret123"));
        Assert.Null(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        clock.Now += PasswordAttemptLimit.MaxPause;
        Assert.Equal(0, await TransferAsync(fx, ownersNewInstall, id, "Secret123"));
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        Assert.Null(fx.Server.Players.Accounts.FindUserId(owner.Hash));
    }

    [Fact]
    public void ADayOfGuessesFromANewInstallEverySecondGetsAboutOneCheckAMinute()
    {
        var limit = new PasswordAttemptLimit();
        var granted = 0;
        for (var second = 0; second < 86_400; second++)
        {
            if (limit.TryReserve("3000000:ACCOUNT", $"install{second}", Start + TimeSpan.FromSeconds(second))) granted++;
        }

        // Three at once, the pauses of 1, 2, 4, 8, 16 and 32 seconds, then one a minute.
        var ramp = PasswordAttemptLimit.FreeTries + 6;
        Assert.InRange(granted, 86_400 / 60, 86_400 / 60 + ramp);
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
            accounts.TakeOver(Install.New().Hash, id, AccountPasswordKind.Transfer, $"Guess{i:000}", clock.GetUtcNow());
            clock.Now += PasswordAttemptLimit.MaxPause;
        }
        var ownersNewInstall = Install.New();
        Assert.True(accounts.TakeOver(ownersNewInstall.Hash, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Moved);

        // On the new install the owner sets a new password: the guesses before count no more, so a mistyped one
        // and the right one go through in the same instant, with no pause.
        await SetPasswordAsync(fx, ownersNewInstall, "Again1234");
        var another = Install.New().Hash;
        Assert.False(accounts.TakeOver(another, id, AccountPasswordKind.Transfer, "Again12345", clock.GetUtcNow()).Paused);
        Assert.True(accounts.TakeOver(another, id, AccountPasswordKind.Transfer, "Again1234", clock.GetUtcNow()).Moved);
    }

    [Fact]
    public void OneInstallTryingManyAccountsIsStoppedAndOthersAreNot()
    {
        var limit = new PasswordAttemptLimit();
        var granted = Enumerable.Range(0, PasswordAttemptLimit.MaxAccountsPerSource + 10)
            .Count(i => limit.TryReserve($"3000000:ACCOUNT{i}", "spray", Start));

        Assert.Equal(PasswordAttemptLimit.MaxAccountsPerSource, granted);
        // The accounts it already tried still take its tries, and another install's too.
        Assert.True(limit.TryReserve("3000000:ACCOUNT0", "spray", Start));
        Assert.True(limit.TryReserve($"3000000:ACCOUNT{PasswordAttemptLimit.MaxAccountsPerSource}", "another install", Start));
        Assert.True(limit.TryReserve("3000000:ACCOUNT99", "spray", Start + PasswordAttemptLimit.SourceWindow));
    }

    [Fact]
    public void AnAccountLeftAloneForADayStartsAfresh()
    {
        var limit = new PasswordAttemptLimit();
        var at = Start;
        for (var i = 0; i < 20; i++, at += PasswordAttemptLimit.MaxPause) Assert.True(limit.TryReserve("a", $"i{i}", at));

        var later = at + PasswordAttemptLimit.Quiet;
        Assert.Equal(PasswordAttemptLimit.FreeTries, Enumerable.Range(0, 10).Count(i => limit.TryReserve("a", $"j{i}", later)));
    }
}
