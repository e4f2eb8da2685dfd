using Zoq.Zoq;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"zoq/start": two owned units, neither away, on an open offer; with no free usable slot the answer is the slot refusal.</summary>
public sealed class ZoqStartEndpoint : PlayerEndpoint<RequestStart>
{
    public override string Path => "zoq/start";

    protected override EndpointResult Handle(RequestStart request, RequestContext context, int userId)
    {
        var outcome = context.Players.Dispatches.StartZoq(userId, context.Master, request.UserZoqId, request.UnitId, request.SubUnitId, context.Now);
        if (outcome.NoFreeSlot) return EndpointResult.Fail(ResStatusCode.ZoqIndexOutOfRange, $"{Path}: {outcome.Refusal}");
        if (outcome.Refusal is not null) return ZoqReplies.Refused(Path, outcome);
        var reply = new ResponseStart();
        ZoqReplies.Fill(outcome, reply.TUserZoqList, reply.TUserZoqPlayingList);
        return EndpointResult.Ok(reply);
    }
}
