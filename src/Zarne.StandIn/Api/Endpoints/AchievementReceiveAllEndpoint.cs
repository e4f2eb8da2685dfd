/*
 * Hands the whole list of requested ids to ReceiveMissions in a single call, then passes the
 * returned records to MissionReplies.Fill with the reply's general, daily and weekly lists. Handle
 * has no refusal branch: it answers Ok whenever ReceiveMissions returns.
 */
using Zoq.Achievement;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"achievement/receive_all": the rewards of several cleared missions, all or none.</summary>
public sealed class AchievementReceiveAllEndpoint : PlayerEndpoint<RequestReceiveAll>
{
    public override string Path => "achievement/receive_all";

    protected override EndpointResult Handle(RequestReceiveAll request, RequestContext context, int userId)
    {
        var (received, result) = context.Players.Missions.ReceiveMissions(userId, context.Master, request.AchievementIdList, context.Now);
        var reply = new ResponseReceiveAll { UpdateResourceResult = result };
        MissionReplies.Fill(received, reply.TUserAchievementList, reply.TUserAchievementDailyList, reply.TUserAchievementWeeklyList);
        return EndpointResult.Ok(reply);
    }
}
