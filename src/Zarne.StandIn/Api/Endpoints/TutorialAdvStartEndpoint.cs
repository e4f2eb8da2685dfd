using Zarne.StandIn.Rules;
using Zoq.Tutorial;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/adv_start": names the opening scenario, for a player whose tutorial is at it.</summary>
public sealed class TutorialAdvStartEndpoint : PlayerEndpoint<RequestAdvStart>
{
    public override string Path => "tutorial/adv_start";

    protected override EndpointResult Handle(RequestAdvStart request, RequestContext context, int userId)
    {
        if (context.Players.Tutorial.TutorialAdvStartRefusal(userId) is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        return EndpointResult.Ok(new ResponseAdvStart { ScriptFile = TutorialRules.OpeningScript });
    }
}
