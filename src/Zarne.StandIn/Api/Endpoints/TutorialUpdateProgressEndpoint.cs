using Zoq.Tutorial;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorial/update_progress": the move to the tutorial lottery, after a skip or the tutorial quest.</summary>
public sealed class TutorialUpdateProgressEndpoint : PlayerEndpoint<RequestUpdateProgress>
{
    public override string Path => "tutorial/update_progress";

    protected override EndpointResult Handle(RequestUpdateProgress request, RequestContext context, int userId)
    {
        var outcome = context.Players.Tutorial.UpdateTutorialProgress(userId, request.Status);
        if (outcome.Refusal is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        return EndpointResult.Ok(new ResponseUpdateProgress { TUser = outcome.User });
    }
}
