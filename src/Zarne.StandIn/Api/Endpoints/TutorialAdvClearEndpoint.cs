using Zoq.Tutorial;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/adv_clear": the opening scenario has been played; the tutorial goes on to its quest.</summary>
public sealed class TutorialAdvClearEndpoint : PlayerEndpoint<RequestAdvClear>
{
    public override string Path => "tutorial/adv_clear";

    protected override EndpointResult Handle(RequestAdvClear request, RequestContext context, int userId)
    {
        var outcome = context.Players.Tutorial.ClearTutorialAdv(userId);
        if (outcome.Refusal is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        return EndpointResult.Ok(new ResponseAdvClear { TUser = outcome.User });
    }
}
