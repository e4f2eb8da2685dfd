/*
 * Marks a notice as read for the player and then counts the deed for the missions, after checking
 * the id against the notices of NoticeSource.
 */
using Zarne.StandIn.State;
using Zoq.Information;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"information/read": the player has opened a notice; only notices that exist can be read.</summary>
public sealed class InformationReadEndpoint : PlayerEndpoint<RequestRead>
{
    private readonly NoticeSource _source = new();

    public override string Path => "information/read";

    protected override EndpointResult Handle(RequestRead request, RequestContext context, int userId)
    {
        // All is true for an empty list, so without any notices each id is refused.
        if (_source.Get(context.Options).Notices.All(n => n.InformationId != request.InformationId))
            return EndpointResult.Fail(ResStatusCode.Error, $"information/read of notice {request.InformationId}, which does not exist");
        context.Players.Home.MarkInformationRead(userId, request.InformationId);
        // Called for each accepted request; whether the notice was read before is not looked at
        // here.
        context.Players.Missions.CountDeed(userId, context.Master, MissionStore.InformationReadCondition, context.Now);
        return EndpointResult.Ok(new ResponseRead());
    }
}
