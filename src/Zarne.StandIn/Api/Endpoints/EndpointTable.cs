namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The paths this stand-in serves; any other path is refused.</summary>
public static class EndpointTable
{
    public static IReadOnlyDictionary<string, IGameEndpoint> Create()
    {
        IGameEndpoint[] endpoints =
        [
            new RegistCheckEndpoint(),
            new RegistSmartphoneEndpoint(),
            new LoadSplitEndpoint(),
            new LoadSqliteVersionsEndpoint(),
            new QuestStartEndpoint(),
            new QuestReturnEndpoint(),
            new QuestClearEndpoint(),
            new QuestFailEndpoint(),
            new QuestRetireEndpoint(),
            new QuestGetContinueCrystalEndpoint(),
            new QuestContinueEndpoint(),
            new MypageIndexEndpoint(),
        ];
        return endpoints.ToDictionary(e => e.Path, StringComparer.Ordinal);
    }
}
