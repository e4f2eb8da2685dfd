using Zoq.Achievement;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"achievement/get_list": every mission of the player now, with the condition counts.</summary>
public sealed class AchievementGetListEndpoint : PlayerEndpoint<RequestGetList>
{
    public override string Path => "achievement/get_list";

    // The client merges whatever arrives, so every record is sent whatever time it already holds.
    protected override EndpointResult Handle(RequestGetList request, RequestContext context, int userId)
    {
        var progress = context.Players.Missions.Progress(userId, context.Master, context.Now);
        var reply = new ResponseGetList();
        MissionReplies.Fill(progress.Records, reply.TUserAchievementList, reply.TUserAchievementDailyList, reply.TUserAchievementWeeklyList);
        foreach (var c in progress.Counts)
        {
            reply.UserConditionCountList.Add(new ResponseGetList.Types.UserConditionCount
            {
                ConditionId = c.ConditionId,
                ConditionDetailId = c.ConditionDetailId, Count = c.Count
            });
        }

        return EndpointResult.Ok(reply);
    }
}
