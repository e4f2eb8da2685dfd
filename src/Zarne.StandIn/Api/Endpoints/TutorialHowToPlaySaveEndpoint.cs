/*
 * Checks the page type against the tutorial rules, then has the tutorial store save it and returns
 * what the store hands back.
 */
using Zarne.StandIn.Rules;
using Zoq.Tutorialhowtoplay;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tutorialhowtoplay/save": a page's how-to-play explanation has been read; the answer holds every one read.</summary>
public sealed class TutorialHowToPlaySaveEndpoint : PlayerEndpoint<RequestSave>
{
    public override string Path => "tutorialhowtoplay/save";

    protected override EndpointResult Handle(RequestSave request, RequestContext context, int userId)
    {
        // Tested before the save, so an unknown type is refused and never reaches the store.
        if (!TutorialRules.IsHowToPlayType(request.TutorialType))
            return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {request.TutorialType} names no how-to-play explanation");
        return EndpointResult.Ok(new ResponseSave { TUserTutorialHowToPlayList = { context.Players.Tutorial.SaveHowToPlay(userId, request.TutorialType) } });
    }
}
