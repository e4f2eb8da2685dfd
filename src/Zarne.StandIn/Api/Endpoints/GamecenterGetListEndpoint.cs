using Zoq.Gamecenter;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"gamecenter/get_list": every game-service achievement the player has earned, to restore them on the device.</summary>
public sealed class GamecenterGetListEndpoint : PlayerEndpoint<RequestGetList>
{
    public override string Path => "gamecenter/get_list";

    protected override EndpointResult Handle(RequestGetList request, RequestContext context, int userId) =>
        EndpointResult.Ok(new ResponseGetList { GamecenterIdListAll = { context.Players.Home.GamecenterAchievements(userId) } });
}
