using Google.Protobuf;

namespace Zarne.StandIn.Api;

/// <summary>What an endpoint answers: a status, a reply (none for a bare status) and an error text.</summary>
public sealed record EndpointResult(ResStatusCode Status, IMessage? Reply, string ErrorMessage = "")
{
    public static EndpointResult Ok(IMessage reply) => new(ResStatusCode.Success, reply);

    public static EndpointResult Fail(ResStatusCode status, string errorMessage) => new(status, null, errorMessage);
}
