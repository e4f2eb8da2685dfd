using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;
using Zoq.User;

namespace Zarne.StandIn.Tests;

/// <summary>Guesses at a transfer or link password: counted as they come, and charged to the install that sends them.</summary>
public sealed class PasswordGuessLimitTests
{
    private static readonly DateTimeOffset Start = new(2025, 3, 1, 3, 0, 0, TimeSpan.Zero);

    private static async Task<(StandInFixture Fx, string RelationId, Install Owner)> StartWithPasswordAsync(FixedClock clock)
    {
        var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var owner = Install.New();
        await fx.Client.CallAsync<ResponseSmartphone>(owner, "regist/smartphone", new RequestSmartphone());
        var user = (await fx.Client.CallAsync<ResponseSplit>(owner, "load/split", new RequestSplit { Section = 1 })).TUser;
        await fx.Client.CallAsync<ResponseSetTransferPassword>(owner, "user/set_transfer_password", new RequestSetTransferPassword { Password = "Secret123" });
        return (fx, user.AcountRelationId, owner);
    }

    [Fact]
    public async Task SixtyGuessesSentSideBySideAreCountedSoOnlyTheFirstFiveAreChecked()
    {
        var clock = new FixedClock(Start);
        var (fx, id, _) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var stranger = Install.New().Hash;

        var results = await Task.WhenAll(Enumerable.Range(0, 60).Select(i => Task.Run(() =>
            fx.Server.Players.Accounts.TakeOver(stranger, id, AccountPasswordKind.Transfer, $"Guess{i:000}", clock.GetUtcNow()))));

        Assert.DoesNotContain(results, r => r.Moved);
        Assert.Equal(PasswordAttemptLimit.MaxFailures, results.Count(r => !r.Locked));
        Assert.Equal(60 - PasswordAttemptLimit.MaxFailures, results.Count(r => r.Locked));
        // The right password from the same install waits out the window too.
        Assert.True(fx.Server.Players.Accounts.TakeOver(stranger, id, AccountPasswordKind.Transfer, "Secret123", clock.GetUtcNow()).Locked);
    }

    [Fact]
    public async Task AStrangersGuessesDoNotLockTheOwnerOutOfTheirNewInstall()
    {
        var clock = new FixedClock(Start);
        var (fx, id, owner) = await StartWithPasswordAsync(clock);
        await using var _ = fx;
        var stranger = Install.New();
        for (var i = 0; i < PasswordAttemptLimit.MaxFailures + 3; i++)
        {
            Assert.Equal(3000000, (await fx.Client.PostAsync(stranger, "regist/transfer",
                new RequestTransfer { AcountRelationId = id, Password = $"Guess{i:000}" })).ResStatus);
        }

        var ownersNewInstall = Install.New();
        var moved = await fx.Client.PostAsync(ownersNewInstall, "regist/transfer", new RequestTransfer { AcountRelationId = id, Password = "Secret123" });

        Assert.Equal(0, moved.ResStatus);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
        Assert.Null(fx.Server.Players.Accounts.FindUserId(owner.Hash));
    }

    [Fact]
    public async Task SixtyGuessesFromSixtyNewInstallsDoNotMoveTheAccountEvenWithTheRightOneLast()
    {
        var clock = new FixedClock(Start);
        var (fx, id, owner) = await StartWithPasswordAsync(clock);
        await using var _ = fx;

        var statuses = new List<int>();
        for (var i = 0; i < 59; i++)
        {
            statuses.Add((await fx.Client.PostAsync(Install.New(), "regist/transfer",
                new RequestTransfer { AcountRelationId = id, Password = $"Guess{i:000}" })).ResStatus);
        }
        var last = Install.New();
        var right = await fx.Client.PostAsync(last, "regist/transfer", new RequestTransfer { AcountRelationId = id, Password = "Secret123" });

        Assert.All(statuses, s => Assert.Equal(3000000, s));
        Assert.Equal(3000000, right.ResStatus);
        Assert.Null(fx.Server.Players.Accounts.FindUserId(last.Hash));
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(owner.Hash));

        // Once the window has passed, the owner's own new install gets in.
        clock.Now += PasswordAttemptLimit.Window;
        var ownersNewInstall = Install.New();
        Assert.Equal(0, (await fx.Client.PostAsync(ownersNewInstall, "regist/transfer",
            new RequestTransfer { AcountRelationId = id, Password = "Secret123" })).ResStatus);
        Assert.NotNull(fx.Server.Players.Accounts.FindUserId(ownersNewInstall.Hash));
    }

    [Fact]
    public void GuessesSpreadOverInstallsStopAtTheAccountsCountAndOtherAccountsStayOpen()
    {
        var limit = new PasswordAttemptLimit();
        var granted = Enumerable.Range(0, PasswordAttemptLimit.MaxFailuresPerAccount + 10)
            .Count(i => limit.TryReserve("3000000:ACCOUNT", $"install{i}", Start));

        Assert.Equal(PasswordAttemptLimit.MaxFailuresPerAccount, granted);
        Assert.True(limit.TryReserve("3000000:OTHER", "install0", Start));
        Assert.True(limit.TryReserve("3000000:ACCOUNT", "fresh", Start + PasswordAttemptLimit.Window));
    }

    [Fact]
    public void OneInstallSprayingManyAccountsIsStoppedOverAll()
    {
        var limit = new PasswordAttemptLimit();
        var granted = Enumerable.Range(0, PasswordAttemptLimit.MaxFailuresPerSource + 10)
            .Count(i => limit.TryReserve($"3000000:ACCOUNT{i}", "spray", Start));

        Assert.Equal(PasswordAttemptLimit.MaxFailuresPerSource, granted);
        Assert.True(limit.TryReserve("3000000:ACCOUNT0", "another install", Start));
        Assert.True(limit.TryReserve("3000000:ACCOUNT0", "spray", Start + PasswordAttemptLimit.Window));
    }

    [Fact]
    public void TheRightPasswordGivesItsAttemptBackAndStartsThePairAfresh()
    {
        var limit = new PasswordAttemptLimit();
        for (var i = 0; i < PasswordAttemptLimit.MaxFailures - 1; i++) Assert.True(limit.TryReserve("a", "me", Start));
        Assert.True(limit.TryReserve("a", "me", Start));
        limit.Succeeded("a", "me", Start);

        Assert.Equal(PasswordAttemptLimit.MaxFailures, Enumerable.Range(0, 10).Count(_ => limit.TryReserve("a", "me", Start)));
    }
}
