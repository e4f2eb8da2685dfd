/*
 * Has the player store finish a running dispatch early and answers with the crystals, offers and
 * slots of the outcome, or with its refusal as an error.
 */
using Zoq.Zoq;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"zoq/force_clear": finishes a running dispatch at once for 30 crystals per started half hour left.</summary>
public sealed class ZoqForceClearEndpoint : PlayerEndpoint<RequestForceClear>
{
    public override string Path => "zoq/force_clear";

    protected override EndpointResult Handle(RequestForceClear request, RequestContext context, int userId)
    {
        var outcome = context.Players.Dispatches.ForceClearZoq(userId, context.Master, request.UserZoqId, context.Now);
        // Tested before the reply is built, so an answer with crystals and slots stands only for
        // an accepted call.
        if (outcome.Refusal is not null) return ZoqReplies.Refused(Path, outcome);
        var reply = new ResponseForceClear { TUserCrystal = outcome.Crystal };
        ZoqReplies.Fill(outcome, reply.TUserZoqList, reply.TUserZoqPlayingList);
        return EndpointResult.Ok(reply);
    }
}
