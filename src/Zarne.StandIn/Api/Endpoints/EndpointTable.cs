using Zarne.StandIn.Gacha;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The paths this stand-in serves; any other path is refused.</summary>
public static class EndpointTable
{
    public static IReadOnlyDictionary<string, IGameEndpoint> Create(GachaCatalog gachas)
    {
        IGameEndpoint[] endpoints =
        [
            new RegistCheckEndpoint(),
            new RegistSmartphoneEndpoint(),
            new LoadSplitEndpoint(),
            new LoadSqliteVersionsEndpoint(),
            new GachaListEndpoint(gachas),
            new GachaRateListEndpoint(gachas),
            new GachaDrawEndpoint(gachas),
        ];
        return endpoints.ToDictionary(e => e.Path, StringComparer.Ordinal);
    }
}
