/*
 * Lists the presents that the store reports as waiting at context.Now, one reply row for each, in
 * the store's order.
 */
using Zoq.Present;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"present/get_list": the presents waiting in the player's box.</summary>
public sealed class PresentGetListEndpoint : PlayerEndpoint<RequestGetList>
{
    public override string Path => "present/get_list";

    protected override EndpointResult Handle(RequestGetList request, RequestContext context, int userId)
    {
        var reply = new ResponseGetList();
        foreach (var p in context.Players.Presents.WaitingPresents(userId, context.Now))
        {
            // ReceivedAt is empty because only waiting presents are listed. A present without
            // LimitedAt gets an empty text, since protobuf string fields do not accept null.
            reply.TUserPresentBoxList.Add(new ResponseGetList.Types.TUserPresentBox
            {
                PresentBoxId = p.PresentBoxId, UserId = userId, MessageId = p.MessageId, ResourceType = p.ResourceType,
                ResourceId = p.ResourceId, ResourceValueId = p.ResourceValueId, Amount = p.Amount,
                LimitedAt = p.LimitedAt ?? string.Empty, CreatedAt = p.CreatedAt, ReceivedAt = string.Empty, Message = p.Message,
            });
        }
        return EndpointResult.Ok(reply);
    }
}
