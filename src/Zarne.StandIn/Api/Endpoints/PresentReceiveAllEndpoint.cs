/*
 * Hands the requested ids to ReceivePresents in one call and splits its pair over the reply: the
 * changed possessions, and the ids left unreceived. Presents left behind do not fail the call, so
 * a caller must read the list.
 */
using Zoq.Present;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"present/receive_all": the named presents; the answer lists those that were not received.</summary>
public sealed class PresentReceiveAllEndpoint : PlayerEndpoint<RequestReceiveAll>
{
    public override string Path => "present/receive_all";

    protected override EndpointResult Handle(RequestReceiveAll request, RequestContext context, int userId)
    {
        var (notReceived, result) = context.Players.Presents.ReceivePresents(userId, context.Master, request.PresentBoxIdList, context.Now);
        var reply = new ResponseReceiveAll { UpdateResourceResult = result };
        reply.PresentBoxIdList.Add(notReceived);
        return EndpointResult.Ok(reply);
    }
}
