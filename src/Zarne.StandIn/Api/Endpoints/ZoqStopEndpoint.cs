/*
 * Has the player store call a dispatch back and answers with the offers, slots and day's count
 * that result, or with the refusal as an error.
 */
using Zarne.StandIn.Rules;
using Zoq.Zoq;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"zoq/stop": calls a running dispatch back without a result.</summary>
public sealed class ZoqStopEndpoint : PlayerEndpoint<RequestStop>
{
    public override string Path => "zoq/stop";

    protected override EndpointResult Handle(RequestStop request, RequestContext context, int userId)
    {
        var outcome = context.Players.Dispatches.StopZoq(userId, request.UserZoqId, context.Now);
        if (outcome.Refusal is not null) return ZoqReplies.Refused(Path, outcome);
        // The count is the one the store reports with this stop; only the maximum is a fixed rule.
        var reply = new ResponseStop { TodayWork = new ResponseStop.Types.TodayWork { CurrentCount = outcome.TodayCount, MaxCount = ZoqRules.MaxPerDay } };
        ZoqReplies.Fill(outcome, reply.TUserZoqList, reply.TUserZoqPlayingList);
        return EndpointResult.Ok(reply);
    }
}
