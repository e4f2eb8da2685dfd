using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_home_bg": an owned home background.</summary>
public sealed class UserChangeHomeBgEndpoint : GameEndpoint<RequestChangeHomeBg>
{
    public override string Path => "user/change_home_bg";

    protected override EndpointResult Handle(RequestChangeHomeBg request, RequestContext context)
    {
        if (QuestRunRules.Player(context, Path, out var userId) is { } refused) return refused;
        return ProfileReplies.Of(Path, context.Players.ChangeHomeBackground(userId, request.BackgroundId), u => new ResponseChangeHomeBg { TUser = u });
    }
}
