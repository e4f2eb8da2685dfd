/*
 * Passes five friend requests on to context.Players.Friends, with the calling player's id first
 * and the request's TargetUserId second. Inviting, cancelling and accepting give a FriendOutcome,
 * which FriendReplies.Of turns into the prepared response or a failure status. Refusing and
 * deleting look at no outcome and answer Ok once the store call returns.
 */
using Zoq.Friend;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>"friend/invite".</summary>
public sealed class FriendInviteEndpoint : PlayerEndpoint<RequestInvite>
{
    public override string Path => "friend/invite";

    /// <summary>
    /// The response is built before the outcome is known and is sent only for FriendOutcome.Done;
    /// Path goes along for the error text of an invitation that names no other player.
    /// </summary>
    protected override EndpointResult Handle(RequestInvite request, RequestContext context, int userId) =>
        FriendReplies.Of(context.Players.Friends.InviteFriend(userId, request.TargetUserId), new ResponseInvite(), Path);
}

/// <summary>"friend/cancel_invite".</summary>
public sealed class FriendCancelInviteEndpoint : PlayerEndpoint<RequestCancelInvite>
{
    public override string Path => "friend/cancel_invite";

    protected override EndpointResult Handle(RequestCancelInvite request, RequestContext context, int userId) =>
        FriendReplies.Of(context.Players.Friends.CancelFriendInvite(userId, request.TargetUserId), new ResponseCancelInvite(), Path);
}

/// <summary>"friend/ok_invite".</summary>
public sealed class FriendOkInviteEndpoint : PlayerEndpoint<RequestOkInvite>
{
    public override string Path => "friend/ok_invite";

    protected override EndpointResult Handle(RequestOkInvite request, RequestContext context, int userId) =>
        FriendReplies.Of(context.Players.Friends.AcceptFriendInvite(userId, request.TargetUserId), new ResponseOkInvite(), Path);
}

/// <summary>"friend/ng_invite": refusing an invitation that is gone already changes nothing and succeeds.</summary>
public sealed class FriendNgInviteEndpoint : PlayerEndpoint<RequestNgInvite>
{
    public override string Path => "friend/ng_invite";

    protected override EndpointResult Handle(RequestNgInvite request, RequestContext context, int userId)
    {
        context.Players.Friends.RefuseFriendInvite(userId, request.TargetUserId);
        return EndpointResult.Ok(new ResponseNgInvite());
    }
}

/// <summary>"friend/delete": ends the friendship on both sides.</summary>
public sealed class FriendDeleteEndpoint : PlayerEndpoint<RequestDelete>
{
    public override string Path => "friend/delete";

    protected override EndpointResult Handle(RequestDelete request, RequestContext context, int userId)
    {
        // No result is read here, so the answer is Ok whether or not the two were friends, as long
        // as the call does not throw.
        context.Players.Friends.DeleteFriend(userId, request.TargetUserId);
        return EndpointResult.Ok(new ResponseDelete());
    }
}
