using Zarne.StandIn.State;
using Zoq.Common;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The answer of a public-card change: the player row, or the refusal naming the call.</summary>
internal static class ProfileReplies
{
    public static EndpointResult Of<T>(string path, ProfileChange change, Func<TUser, T> reply) where T : Google.Protobuf.IMessage =>
        change.User is { } user ? EndpointResult.Ok(reply(user)) : EndpointResult.Fail(ResStatusCode.Error, $"{path}: {change.Refusal}");
}
