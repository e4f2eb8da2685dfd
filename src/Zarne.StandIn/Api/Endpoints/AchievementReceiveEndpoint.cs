/*
 * Wraps the one requested id in a single-element list, because ReceiveMissions takes a list of
 * ids, and answers with the resource result and the returned records, which MissionReplies.Fill
 * receives along with the reply's three lists.
 */
using Zoq.Achievement;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"achievement/receive": the rewards of one cleared mission.</summary>
public sealed class AchievementReceiveEndpoint : PlayerEndpoint<RequestReceive>
{
    public override string Path => "achievement/receive";

    protected override EndpointResult Handle(RequestReceive request, RequestContext context, int userId)
    {
        var (received, result) = context.Players.Missions.ReceiveMissions(userId, context.Master, [request.AchievementId], context.Now);
        var reply = new ResponseReceive { UpdateResourceResult = result };
        MissionReplies.Fill(received, reply.TUserAchievementList, reply.TUserAchievementDailyList, reply.TUserAchievementWeeklyList);
        return EndpointResult.Ok(reply);
    }
}
