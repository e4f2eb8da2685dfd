/*
 * Leaves the change to the profile store and has ProfileReplies turn its outcome into the answer,
 * with the lambda wrapping the user row in this call's response type.
 */
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_emblem": an owned emblem, or 0 to wear none.</summary>
public sealed class UserChangeEmblemEndpoint : PlayerEndpoint<RequestChangeEmblem>
{
    public override string Path => "user/change_emblem";

    protected override EndpointResult Handle(RequestChangeEmblem request, RequestContext context, int userId)
    {
        return ProfileReplies.Of(Path, context.Players.Profiles.ChangeEmblem(userId, request.EmblemId), u => new ResponseChangeEmblem { TUser = u });
    }
}
