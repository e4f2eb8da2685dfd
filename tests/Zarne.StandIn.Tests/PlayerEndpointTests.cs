using Zarne.SampleGame.Builder.Sources;
using Zarne.StandIn.Api;
using Zarne.StandIn.Api.Endpoints;
using Zarne.StandIn.Gacha;
using Zarne.StandIn.Security;
using Zarne.StandIn.Tests.Support;

namespace Zarne.StandIn.Tests;

/// <summary>Every call but the few that make or find a player is refused for an install without one.</summary>
public sealed class PlayerEndpointTests
{
    // The calls an install makes before it has a player or to get one, and the published draw rates.
    private static readonly string[] OpenPaths =
        ["gacha/rate_list", "load/sqlite_versions", "regist/check", "regist/relation", "regist/smartphone", "regist/transfer"];

    private static readonly IReadOnlyDictionary<string, IGameEndpoint> Endpoints = EndpointTable.Create(
        new SandboxStoreTrust(), GachaCatalog.From(SampleGameSource.Read(SampleGameSource.DefaultFolder)));

    private static IEnumerable<string> PlayerPaths => Endpoints.Values.Where(e => IsPlayerEndpoint(e.GetType())).Select(e => e.Path);

    [Fact]
    public void OnlyTheOpenCallsServeAnInstallWithoutAPlayer()
    {
        var open = Endpoints.Values.Where(e => !IsPlayerEndpoint(e.GetType())).Select(e => e.Path);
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
            if (answer.ResStatus != (int)ResStatusCode.Error || answer.Body.Length > 0) served.Add(path);
        }
        Assert.Empty(served);
        Assert.Null(fx.Server.Players.FindUserId(install.Hash));
    }

    private static bool IsPlayerEndpoint(Type? type)
    {
        for (; type is not null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(PlayerEndpoint<>)) return true;
        return false;
    }
}
