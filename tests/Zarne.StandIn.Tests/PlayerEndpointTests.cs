/*
 * Checks two rules that endpoints built on PlayerEndpoint keep: an install without a player is
 * refused, and a call's writes stay only if it answers success. The first rule is tested over the
 * whole endpoint table, which is split by looking for PlayerEndpoint among each type's base
 * classes, so a new endpoint is covered without being listed. The second uses a small endpoint
 * defined here that writes to two stores before it answers.
 */
using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Api;
using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.Rules;
using Zarne.StandIn.Security;
using Zarne.StandIn.State;
using Zarne.StandIn.Tests.Support;
using Zoq.Regist;

namespace Zarne.StandIn.Tests;

/// <summary>Every call but the few that make or find a player is refused for an install without one.</summary>
public sealed class PlayerEndpointTests
{
    // The calls an install makes before it has a player or to get one, and the published draw rates.
    private static readonly string[] OpenPaths =
        ["gacha/rate_list", "load/sqlite_versions", "regist/check", "regist/relation", "regist/smartphone", "regist/transfer"];

    /// <summary>
    /// Built from the sample game's default folder and shared by the tests of this class, which
    /// only read it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, IGameEndpoint> Endpoints = EndpointTable.Create(
        new SandboxStoreTrust(), GachaCatalog.From(SampleGameSource.Read(SampleGameSource.DefaultFolder)));

    private static IEnumerable<string> PlayerPaths => Endpoints.Values.Where(e => IsPlayerEndpoint(e.GetType())).Select(e => e.Path);

    [Fact]
    public void OnlyTheOpenCallsServeAnInstallWithoutAPlayer()
    {
        var open = Endpoints.Values.Where(e => !IsPlayerEndpoint(e.GetType())).Select(e => e.Path);
        // The paths found are sorted by ordinal value before the comparison, so OpenPaths must be
        // written in that order too. An endpoint that does not derive from PlayerEndpoint fails
        // here until it is added there.
        Assert.Equal(OpenPaths, open.Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task ACallFromAnInstallWithoutAPlayerIsRefusedAndMakesNone()
    {
        await using var fx = await StandInFixture.StartAsync();
        var install = Install.New();
        var served = new List<string>();
        foreach (var path in PlayerPaths)
        {
            var answer = await fx.Client.PostRawAsync(install, path, fx.Client.Encode([]));
            // A refusal is the Error status together with an empty body. Paths that answer
            // otherwise are collected, so one run names them all.
            if (answer.ResStatus != (int)ResStatusCode.Error || answer.Body.Length > 0) served.Add(path);
        }
        Assert.Empty(served);
        // A refused call must not register the install as a side effect.
        Assert.Null(fx.Server.Players.Accounts.FindUserId(install.Hash));
    }

    public const string NewName = "別名";

    // Spends crystals and renames the player, two features' stores, then answers with the status it is given.
    private sealed class SpendThenAnswer(ResStatusCode answer) : PlayerEndpoint<RequestCheck>
    {
        public override string Path => "test/spend";

        protected override EndpointResult Handle(RequestCheck request, RequestContext context, int userId)
        {
            // Both writes come before the status is returned, so a refusal has something to undo
            // in each store.
            Assert.True(context.Players.Quests.SpendCrystals(userId, 100));
            context.Players.Profiles.ChangeName(userId, NewName);
            return answer == ResStatusCode.Success ? EndpointResult.Ok(new ResponseCheck()) : EndpointResult.Fail(answer, "refused after a write");
        }
    }

    [Theory]
    [InlineData(ResStatusCode.Success, InitialPlayer.FreeCrystals - 100)]
    [InlineData(ResStatusCode.Error, InitialPlayer.FreeCrystals)]
    [InlineData(ResStatusCode.AlreadyFriend, InitialPlayer.FreeCrystals)]
    public void What_a_call_wrote_is_kept_only_when_it_answers_success(ResStatusCode answer, int crystalsAfter)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zarne-endpoint-" + Guid.NewGuid().ToString("N"));
        try
        {
            var store = new PlayerStore(folder);
            var install = Install.New();
            var now = DateTimeOffset.UnixEpoch.AddYears(56);
            var userId = store.Accounts.Register(install.Hash, 2, now);
            // The interface type matters: Handle is then called without a user id, and
            // PlayerEndpoint finds the player by the install hash before it passes the id to the
            // override above.
            IGameEndpoint endpoint = new SpendThenAnswer(answer);

            var result = endpoint.Handle(new RequestCheck(), new RequestContext(install.Hash, 2, now, store, new StandInOptions(), null!, "127.0.0.1"));
            Assert.Equal(answer, result.Status);
            Assert.Equal(crystalsAfter, store.Load(userId)!.Crystal.Amount);
            // Compares two booleans: the name must have changed after success and must not have
            // changed after a refusal.
            Assert.Equal(answer == ResStatusCode.Success, store.Load(userId)!.User.Name == NewName);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Walks up the base classes, comparing open generic types because each endpoint closes
    /// PlayerEndpoint with its own request. SpendThenAnswer is not generic itself, but its base
    /// PlayerEndpoint&lt;RequestCheck&gt; has the wanted definition, so the answer is true. Running
    /// out of bases gives false.
    /// </summary>
    private static bool IsPlayerEndpoint(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PlayerEndpoint<>)) return true;
        return false;
    }
}
