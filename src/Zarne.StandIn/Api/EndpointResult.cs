using Google.Protobuf;

namespace Zarne.StandIn.Api;

/// <summary>What an endpoint answers: a status, a reply (none for a bare status) and an error text.</summary>
public sealed record EndpointResult(ResStatusCode Status, IMessage? Reply, string ErrorMessage = "")
{
    /// <summary>The call found the disk full and kept nothing: answered with HTTP 507, not with a status.</summary>
    public bool OutOfStorage { get; init; }

    public static EndpointResult NoSpace(string errorMessage) => new(ResStatusCode.Error, null, errorMessage) { OutOfStorage = true };

    public static EndpointResult Ok(IMessage reply) => new(ResStatusCode.Success, reply);

    public static EndpointResult Fail(ResStatusCode status, string errorMessage) => new(status, null, errorMessage);
}
