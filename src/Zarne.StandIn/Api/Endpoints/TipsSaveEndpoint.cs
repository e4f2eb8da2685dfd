using Zoq.Tips;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"tips/save": the loading tips a device has shown; an id that names no tip refuses the call.</summary>
public sealed class TipsSaveEndpoint : PlayerEndpoint<RequestSave>
{
    public override string Path => "tips/save";

    protected override EndpointResult Handle(RequestSave request, RequestContext context, int userId)
    {
        if (context.Players.Tutorial.SaveTips(userId, context.Master, request.TipsIdList) is not { } tips)
            return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: an id names no tip");
        return EndpointResult.Ok(new ResponseSave { TUserTipsList = { tips } });
    }
}
