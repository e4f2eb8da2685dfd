/*
 * Turns the outcome of a friend call into the reply the client gets: Done passes the caller's
 * prepared message through, and a refusal becomes a failure with a status code and a text, so that
 * the client can tell the cases apart.
 */
using Zarne.StandIn.State;

namespace Zarne.StandIn.Api.Endpoints;

/// <summary>The reply statuses of the friend calls.</summary>
internal static class FriendReplies
{
    /// <summary>
    /// Only Done uses the done message, and only NoSuchPlayer uses path. A FriendOutcome value
    /// without an arm here throws at run time, so extend this switch together with the enum.
    /// </summary>
    public static EndpointResult Of(FriendOutcome outcome, Google.Protobuf.IMessage done, string path) => outcome switch
    {
        FriendOutcome.Done => EndpointResult.Ok(done),
        FriendOutcome.NoSuchPlayer => EndpointResult.Fail(ResStatusCode.Error, $"{path} names no other player"),
        FriendOutcome.AlreadyInvited => EndpointResult.Fail(ResStatusCode.AlreadyFriendInvite, "already invited"),
        FriendOutcome.AlreadyFriends => EndpointResult.Fail(ResStatusCode.AlreadyFriend, "already friends"),
        FriendOutcome.InvitationGone => EndpointResult.Fail(ResStatusCode.AlreadyInviteCancel, "the invitation was withdrawn"),
        FriendOutcome.OpponentInvited => EndpointResult.Fail(ResStatusCode.AlreadyOpponentInvited, "the other player has invited already"),
        FriendOutcome.MyFriendLimit => EndpointResult.Fail(ResStatusCode.MyFriendCountLimit, "the player's friends are full"),
        FriendOutcome.OpponentFriendLimit => EndpointResult.Fail(ResStatusCode.OpFriendCountLimit, "the other player's friends are full"),
        FriendOutcome.CanceledButFriends => EndpointResult.Fail(ResStatusCode.InviteCanceledAlreadyFriend, "the invitation was accepted"),
        _ => throw new System.Diagnostics.UnreachableException(outcome.ToString()),
    };
}
