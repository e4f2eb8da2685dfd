using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_emblem": an owned emblem, or 0 to wear none.</summary>
public sealed class UserChangeEmblemEndpoint : GameEndpoint<RequestChangeEmblem>
{
    public override string Path => "user/change_emblem";

    protected override EndpointResult Handle(RequestChangeEmblem request, RequestContext context)
    {
        if (QuestRunRules.Player(context, Path, out var userId) is { } refused) return refused;
        return ProfileReplies.Of(Path, context.Players.ChangeEmblem(userId, request.EmblemId), u => new ResponseChangeEmblem { TUser = u });
    }
}
