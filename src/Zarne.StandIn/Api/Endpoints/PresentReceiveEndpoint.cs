/*
 * Passes one present id to ReceivePresent together with the master data and the current time, and
 * wraps the resource changes it returns in the reply; this handler adds no refusal of its own.
 */
using Zoq.Present;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"present/receive": one waiting present into the player's possessions.</summary>
public sealed class PresentReceiveEndpoint : PlayerEndpoint<RequestReceive>
{
    public override string Path => "present/receive";

    protected override EndpointResult Handle(RequestReceive request, RequestContext context, int userId)
    {
        var result = context.Players.Presents.ReceivePresent(userId, context.Master, request.PresentBoxId, context.Now);
        return EndpointResult.Ok(new ResponseReceive { UpdateResourceResult = result });
    }
}
