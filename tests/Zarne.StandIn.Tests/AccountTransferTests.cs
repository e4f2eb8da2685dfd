using Microsoft.Data.Sqlite;
using Zarne.StandIn.Tests.Support;
using Zoq.Load;
using Zoq.Regist;
using Zoq.User;

namespace Zarne.StandIn.Tests;

public sealed class AccountTransferTests
{
    /// <summary>
    /// Status of a refused takeover on regist/transfer; the next constant is its counterpart for
    /// regist/relation. Tests pick one by kind, so a refusal that carries the other feature's
    /// status fails.
    /// </summary>
    private const int Transfer = 3000000;
    private const int Relation = 3000001;
    /// <summary>
    /// Answered in place of the feature's own status while password tries are paused. Both kinds
    /// share this value.
    /// </summary>
    private const int Paused = 3000002;

    /// <summary>
    /// Registers the install, then reads its user back from section 1 of load/split. The returned
    /// TUser holds the UserId that the account store is compared with and the AcountRelationId that
    /// another install has to type.
    /// </summary>
    private static async Task<Zoq.Common.TUser> RegisterAsync(StandInFixture fx, Install install)
    {
        await fx.Client.CallAsync<ResponseSmartphone>(install, "regist/smartphone", new RequestSmartphone());
        return (await fx.Client.CallAsync<ResponseSplit>(install, "load/split", new RequestSplit { Section = 1 })).TUser;
    }

    private static Google.Protobuf.IMessage SetPassword(bool relation, string password) => relation
        ? new RequestSetRelationPassword { Password = password }
        : new RequestSetTransferPassword { Password = password };

    private static string SetPath(bool relation) => relation ? "user/set_relation_password" : "user/set_transfer_password";

    /// <summary>
    /// The id in either message is that of the account to be taken. The install that will receive
    /// it is the one the call is sent from.
    /// </summary>
    private static Google.Protobuf.IMessage TakeOver(bool relation, string id, string password) => relation
        ? new RequestRelation { AcountRelationId = id, Password = password }
        : new RequestTransfer { AcountRelationId = id, Password = password };

    private static string TakePath(bool relation) => relation ? "regist/relation" : "regist/transfer";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task SecondInstallTakesTheAccountOverAndTheFirstLosesIt(bool relation)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (first, second) = (Install.New(), Install.New());
        var owner = await RegisterAsync(fx, first);
        // The second install gets an account of its own first, so the takeover has to replace an
        // existing link and not just fill an empty one.
        var stray = await RegisterAsync(fx, second);

        var set = await fx.Client.PostAsync(first, SetPath(relation), SetPassword(relation, "Secret123"));
        Assert.Equal(0, set.ResStatus);
        var taken = await fx.Client.PostAsync(second, TakePath(relation), TakeOver(relation, owner.AcountRelationId, "Secret123"));
        Assert.Equal(0, taken.ResStatus);
        // Success carries no data in its plain body, so the second install has to load its user
        // again to see which account it now holds.
        Assert.Empty(fx.Client.Plain(taken.Body));

        var now = (await fx.Client.CallAsync<ResponseSplit>(second, "load/split", new RequestSplit { Section = 1 })).TUser;
        Assert.Equal(owner.UserId, now.UserId);
        Assert.Equal(owner.ViewUserId, now.ViewUserId);
        // An account belongs to one install at a time: after the move the first install no longer
        // counts as registered, and the second hash no longer leads to its former user.
        Assert.False((await fx.Client.CallAsync<ResponseCheck>(first, "regist/check", new RequestCheck())).IsRegister);
        Assert.NotEqual(stray.UserId, fx.Server.Players.Accounts.FindUserId(second.Hash));

        // Used up: the same pair does not move the account a second time.
        var again = await fx.Client.PostAsync(first, TakePath(relation), TakeOver(relation, owner.AcountRelationId, "Secret123"));
        // A used-up password is answered with the same status as a wrong one.
        Assert.Equal(relation ? Relation : Transfer, again.ResStatus);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task WrongPasswordsMakeEvenTheRightOneFromTheSameAddressWaitOutItsPauseAndSayNothingOfThePassword(bool relation)
    {
        // Time stands still until the test moves it, so the pause cannot run out while the calls
        // are being made.
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 1, 3, 0, 0, TimeSpan.Zero));
        await using var fx = await StandInFixture.StartAsync(o => o.Clock = clock);
        var (first, second) = (Install.New(), Install.New());
        var owner = await RegisterAsync(fx, first);
        await RegisterAsync(fx, second);
        Assert.Equal(0, (await fx.Client.PostAsync(first, SetPath(relation), SetPassword(relation, "Secret123"))).ResStatus);
        var refused = relation ? Relation : Transfer;

        // Spends exactly the free tries with different wrong passwords: Guess000, Guess001 and so
        // on. Each is still answered with the feature's status; the pause first shows on the call
        // after them.
        for (var i = 0; i < State.PasswordAttemptLimit.FreeTries; i++)
        {
            Assert.Equal(refused, (await fx.Client.PostAsync(second, TakePath(relation), TakeOver(relation, owner.AcountRelationId,
                $"Guess{i:000}"))).ResStatus);
        }

        // Even the right password gets Paused now, so the answer does not tell whether it was
        // right, and the account stays where it was.
        Assert.Equal(Paused, (await fx.Client.PostAsync(second, TakePath(relation), TakeOver(relation, owner.AcountRelationId, "Secret123"))).ResStatus);
        Assert.Equal(owner.UserId, fx.Server.Players.Accounts.FindUserId(first.Hash));

        // Waiting the pause that belongs to FreeTries failures is enough, although one more call
        // was made during the pause. The same call then succeeds.
        clock.Now += State.PasswordAttemptLimit.PauseAfter(State.PasswordAttemptLimit.FreeTries);
        Assert.Equal(0, (await fx.Client.PostAsync(second, TakePath(relation), TakeOver(relation, owner.AcountRelationId, "Secret123"))).ResStatus);
        Assert.Equal(owner.UserId, fx.Server.Players.Accounts.FindUserId(second.Hash));
    }

    /// <summary>
    /// Each row is the kind, an id marker and the typed password. The real id exists only after
    /// registration, so the marker "id" is swapped for it in the test, "unknown" becomes
    /// ZZZZZZZZZZ, and other text is sent as it stands. The row with secret123 differs from the
    /// stored Secret123 only in case, so passwords must match case for case.
    /// </summary>
    public static TheoryData<bool, string, string> Refusals => new()
    {
        { false, "id", "Wrong1234" },
        { false, "id", "secret123" },
        { false, "id", "" },
        { false, "unknown", "Secret123" },
        { false, "", "Secret123" },
        { true, "id", "Wrong1234" },
        { true, "unknown", "Secret123" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task WrongIdOrPasswordIsRefusedWithTheFeatureStatusAndMovesNothing(bool relation, string id, string password)
    {
        await using var fx = await StandInFixture.StartAsync();
        var (first, second) = (Install.New(), Install.New());
        var owner = await RegisterAsync(fx, first);
        var stray = await RegisterAsync(fx, second);
        // Both kinds get the same password, so no refusal below can come from the asked kind
        // having no password set.
        await fx.Client.CallAsync<ResponseSetTransferPassword>(first, "user/set_transfer_password", new RequestSetTransferPassword { Password = "Secret123" });
        await fx.Client.CallAsync<ResponseSetRelationPassword>(first, "user/set_relation_password", new RequestSetRelationPassword { Password = "Secret123" });

        var typed = id == "id" ? owner.AcountRelationId : id == "unknown" ? "ZZZZZZZZZZ" : id;
        var answer = await fx.Client.PostAsync(second, TakePath(relation), TakeOver(relation, typed, password));

        Assert.Equal(relation ? Relation : Transfer, answer.ResStatus);
        // Both links are checked: a refused takeover must neither detach the owner nor cost the
        // second install its own account.
        Assert.Equal(owner.UserId, fx.Server.Players.Accounts.FindUserId(first.Hash));
        Assert.Equal(stray.UserId, fx.Server.Players.Accounts.FindUserId(second.Hash));
    }

    [Fact]
    public async Task EachKindTakesOnlyItsOwnPasswordAndANewOneReplacesTheOld()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (first, second) = (Install.New(), Install.New());
        var owner = await RegisterAsync(fx, first);
        await fx.Client.CallAsync<ResponseSetTransferPassword>(first, "user/set_transfer_password", new RequestSetTransferPassword { Password = "Old12345" });
        await fx.Client.CallAsync<ResponseSetTransferPassword>(first, "user/set_transfer_password", new RequestSetTransferPassword { Password = "New12345" });

        // New12345 is set for transfer only, so the relation call must fail with it. The two
        // refusals do not use the password up, since the last call still succeeds with it. The
        // second install is never registered here, which shows that a takeover does not need an
        // account to replace.
        Assert.Equal(Relation, (await fx.Client.PostAsync(second, "regist/relation", TakeOver(true, owner.AcountRelationId, "New12345"))).ResStatus);
        Assert.Equal(Transfer, (await fx.Client.PostAsync(second, "regist/transfer", TakeOver(false, owner.AcountRelationId, "Old12345"))).ResStatus);
        Assert.Equal(0, (await fx.Client.PostAsync(second, "regist/transfer", TakeOver(false, owner.AcountRelationId, "New12345"))).ResStatus);
    }

    /// <summary>
    /// The cases try four letters, thirteen letters, an underscore, a space, and full-width letters
    /// that look like abcdef but are different characters.
    /// </summary>
    [Theory]
    [InlineData(false, "abcd")]
    [InlineData(false, "abcdefghijklm")]
    [InlineData(false, "abc_def")]
    [InlineData(false, "abc def")]
    [InlineData(true, "ａｂｃｄｅｆ")]
    [InlineData(true, "")]
    public async Task PasswordOutsideTheRuleIsRefusedAndNotStored(bool relation, string password)
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        var owner = await RegisterAsync(fx, install);
        var answer = await fx.Client.PostAsync(install, SetPath(relation), SetPassword(relation, password));
        Assert.Equal(1, answer.ResStatus);
        // The status alone would not reveal a password saved before the refusal, so the store is
        // asked as well, for the same kind that was sent.
        Assert.False(fx.Server.Players.Accounts.HasAccountPassword(owner.UserId,
            relation ? State.AccountPasswordKind.Relation : State.AccountPasswordKind.Transfer));
    }

    [Theory]
    [InlineData("user/set_transfer_password")]
    [InlineData("user/set_relation_password")]
    public async Task UnregisteredInstallCannotSetAPassword(string path)
    {
        await using var fx = await StandInFixture.StartAsync();
        // The install is new and never registered, so there is no user the password could belong
        // to.
        var answer = await fx.Client.PostAsync(Install.New(), path, new RequestSetTransferPassword { Password = "Secret123" });
        Assert.Equal(1, answer.ResStatus);
    }

    [Fact]
    public async Task PasswordIsStoredSaltedAndHashedNeverInTheClear()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (a, b) = (Install.New(), Install.New());
        await RegisterAsync(fx, a);
        await RegisterAsync(fx, b);
        // Two users choose the same password, so that a shared salt or an unsalted hash would show
        // up as equal rows below.
        foreach (var install in new[] { a, b })
        {
            await fx.Client.CallAsync<ResponseSetTransferPassword>(install, "user/set_transfer_password",
                new RequestSetTransferPassword { Password = "SamePass1" });
        }

        // Looks for the password's UTF-8 bytes anywhere in the raw database file; IndexOf gives -1
        // when they do not occur.
        var file = await File.ReadAllBytesAsync(fx.Server.Players.DatabasePath);
        Assert.Equal(-1, file.AsSpan().IndexOf("SamePass1"u8));

        // Without pooling, the file handle is released together with the connection and does not
        // stay open when the fixture is cleaned up.
        using var connection = new SqliteConnection($"Data Source={fx.Server.Players.DatabasePath};Pooling=False");
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT salt, hash FROM account_passwords ORDER BY user_id";
        using var r = read.ExecuteReader();
        var rows = new List<(byte[] Salt, byte[] Hash)>();
        while (r.Read()) rows.Add(((byte[])r[0], (byte[])r[1]));
        Assert.Equal(2, rows.Count);
        // The arrays are compared by content, so equal bytes in two separate arrays would fail
        // here.
        Assert.NotEqual(rows[0].Salt, rows[1].Salt);
        Assert.NotEqual(rows[0].Hash, rows[1].Hash);
    }

    [Fact]
    public async Task TakenOverAccountSurvivesARestart()
    {
        await using var fx = await StandInFixture.StartAsync();
        var (first, second) = (Install.New(), Install.New());
        var owner = await RegisterAsync(fx, first);
        await fx.Client.CallAsync<ResponseSetTransferPassword>(first, "user/set_transfer_password", new RequestSetTransferPassword { Password = "Secret123" });
        await fx.Client.CallAsync<ResponseTransfer>(second, "regist/transfer", TakeOver(false, owner.AcountRelationId, "Secret123"));

        // The restart has to come before the checks, because they are about what was written to
        // the database and not what the running server held in memory.
        await fx.RestartAsync();
        Assert.Equal(owner.UserId, fx.Server.Players.Accounts.FindUserId(second.Hash));
        // FindUserId gives null for a hash without an account, so the loss of the first install's
        // link must be stored too, not just the gain of the second.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(first.Hash));
    }
}
