using Zoq.Load;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"load/split": one section of the player's state.</summary>
public sealed class LoadSplitEndpoint : GameEndpoint<RequestSplit>
{
    public override string Path => "load/split";

    protected override EndpointResult Handle(RequestSplit request, RequestContext context)
    {
        if (request.Section is < 1 or > SplitSections.Count)
            return EndpointResult.Fail(ResStatusCode.Error, $"load/split has sections 1 to {SplitSections.Count}, not {request.Section}");
        var state = context.Players.FindUserId(context.InstallHash) is { } userId ? context.Players.Load(userId) : null;
        if (state == null) return EndpointResult.Fail(ResStatusCode.Error, "load/split for an install that is not registered");
        return EndpointResult.Ok(SplitSections.Build(state, request.Section));
    }
}
