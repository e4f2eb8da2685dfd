/*
 * Answers with the dispatch offers and slots the store gives for the current time, and with the
 * day's count beside the fixed daily maximum.
 */
using Zarne.StandIn.Rules;
using Zoq.Zoq;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"zoq/get_list": every open and running offer, the three slots and the day's count.</summary>
public sealed class ZoqGetListEndpoint : PlayerEndpoint<RequestGetList>
{
    public override string Path => "zoq/get_list";

    protected override EndpointResult Handle(RequestGetList request, RequestContext context, int userId)
    {
        // ZoqClearEndpoint makes the same call to find an offer's ZoqId, so a change to what is
        // listed reaches it too.
        var outcome = context.Players.Dispatches.ZoqList(userId, context.Master, context.Now);
        var reply = new ResponseGetList
        {
            TodayWork = new ResponseGetList.Types.TodayWork
            {
                CurrentCount = outcome.TodayCount,
                MaxCount = ZoqRules.MaxPerDay
            }
        };
        ZoqReplies.Fill(outcome, reply.TUserZoqList, reply.TUserZoqPlayingList);
        return EndpointResult.Ok(reply);
    }
}
