namespace Zarne.StandIn.Api;

/// <summary>One path of the game server.</summary>
public interface IGameEndpoint
{
    /// <summary>The path below the game-server root, e.g. "regist/check".</summary>
    string Path { get; }

    /// <summary>Whether a request that names an outdated master-data version is refused.</summary>
    bool ChecksMasterVersion { get; }

    /// <summary>Decodes the plain body; a body that does not decode throws.</summary>
    object Decode(RequestBody body);

    EndpointResult Handle(object request, RequestContext context);
}
