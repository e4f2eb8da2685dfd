/*
 * Applies the text rules and, when they raise no refusal, stores the name and returns the user
 * row.
 */
using Zarne.StandIn.Rules;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_name": a name with a visible character, at most twelve, without forbidden words.</summary>
public sealed class UserChangeNameEndpoint : PlayerEndpoint<RequestChangeName>
{
    public override string Path => "user/change_name";

    protected override EndpointResult Handle(RequestChangeName request, RequestContext context, int userId)
    {
        // A non-null result is the reason shown to the caller and ends the call before the profile
        // store is touched.
        if (ProfileText.NameRefusal(request.Name, context.Options) is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        return EndpointResult.Ok(new ResponseChangeName { TUser = context.Players.Profiles.ChangeName(userId, request.Name) });
    }
}
