/*
 * Passes the wanted background to the profile store, whose outcome ProfileReplies answers under
 * this path; the lambda supplies the response type around the user row.
 */
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_home_bg": an owned home background.</summary>
public sealed class UserChangeHomeBgEndpoint : PlayerEndpoint<RequestChangeHomeBg>
{
    public override string Path => "user/change_home_bg";

    protected override EndpointResult Handle(RequestChangeHomeBg request, RequestContext context, int userId)
    {
        return ProfileReplies.Of(Path, context.Players.Profiles.ChangeHomeBackground(userId, request.BackgroundId),
            u => new ResponseChangeHomeBg { TUser = u });
    }
}
