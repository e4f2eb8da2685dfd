using Zarne.StandIn.Rules;
using Zoq.User;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"user/change_comment": at most a hundred characters on four lines, without forbidden words; empty is allowed.</summary>
public sealed class UserChangeCommentEndpoint : PlayerEndpoint<RequestChangeComment>
{
    public override string Path => "user/change_comment";

    protected override EndpointResult Handle(RequestChangeComment request, RequestContext context, int userId)
    {
        if (ProfileText.CommentRefusal(request.Comment, context.Options) is { } why) return EndpointResult.Fail(ResStatusCode.Error, $"{Path}: {why}");
        return EndpointResult.Ok(new ResponseChangeComment { TUser = context.Players.Profiles.ChangeComment(userId, request.Comment) });
    }
}
