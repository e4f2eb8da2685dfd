/*
 * Loads the player's state and has SplitSections build the one section the request asks for by
 * number.
 */
using Zoq.Load;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"load/split": one section of the player's state.</summary>
public sealed class LoadSplitEndpoint : PlayerEndpoint<RequestSplit>
{
    public override string Path => "load/split";

    protected override EndpointResult Handle(RequestSplit request, RequestContext context, int userId)
    {
        if (request.Section is < 1 or > SplitSections.Count)
            return EndpointResult.Fail(ResStatusCode.Error, $"load/split has sections 1 to {SplitSections.Count}, not {request.Section}");
        // A player without stored state is answered as unregistered, not with an empty section.
        if (context.Players.Load(userId) is not { } state) return Unregistered(Path);
        return EndpointResult.Ok(SplitSections.Build(state, request.Section));
    }
}
