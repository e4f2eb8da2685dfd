/*
 * Answers with a fresh reply built from the presents that ReceivedPresents picks for the player
 * and the current time, one box per present and in the order the store yields them. What counts as
 * lately is decided there, not here; with no such present the list stays empty and the answer is
 * still Ok.
 */
using Zoq.Present;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"present/get_received_list": the presents the player received lately.</summary>
public sealed class PresentGetReceivedListEndpoint : PlayerEndpoint<RequestGetReceivedList>
{
    public override string Path => "present/get_received_list";

    protected override EndpointResult Handle(RequestGetReceivedList request, RequestContext context, int userId)
    {
        var reply = new ResponseGetReceivedList();
        foreach (var p in context.Players.Presents.ReceivedPresents(userId, context.Now))
        {
            // Protobuf string fields throw on null, so a missing LimitedAt or ReceivedAt goes out
            // as an empty string.
            reply.TUserPresentBoxList.Add(new ResponseGetReceivedList.Types.TUserPresentBox
            {
                PresentBoxId = p.PresentBoxId, UserId = userId, MessageId = p.MessageId, ResourceType = p.ResourceType,
                ResourceId = p.ResourceId, ResourceValueId = p.ResourceValueId, Amount = p.Amount,
                LimitedAt = p.LimitedAt ?? string.Empty, CreatedAt = p.CreatedAt, ReceivedAt = p.ReceivedAt ?? string.Empty,
                IsResourceReplace = p.IsResourceReplace ? 1 : 0, Message = p.Message,
            });
        }
        return EndpointResult.Ok(reply);
    }
}
