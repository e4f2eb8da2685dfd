using Zarne.Net;
using Zarne.UI;

namespace Zarne.Home.Friend;

/// <summary>The words and the reading of the answer status of each friend action; the limits themselves are the server's.</summary>
public static class FriendActionRules
{
    public static (string TitleKey, string MessageKey) Confirmation(FriendAction action) => action switch
    {
        FriendAction.Invite => ("friend_confirm_invite_title", "friend_confirm_invite"),
        FriendAction.CancelInvite => ("friend_confirm_invite_cancel_title", "friend_confirm_invite_cancel"),
        FriendAction.Approval => ("friend_confirm_approval_title", "friend_confirm_approval"),
        FriendAction.ApprovalNg => ("friend_confirm_ng_title", "friend_confirm_ng"),
        FriendAction.Remove => ("friend_confirm_remove_title", "friend_confirm_remove"),
        _ => throw new NotImplementedException(action.ToString()),
    };

    /// <summary>The accept result names no card: the player is a friend by then and the message says so.</summary>
    public static bool ResultShowsUser(FriendAction action) => action != FriendAction.Approval;

    public static FriendActionResult Resolve(FriendAction action, ResStatusCode status) => action switch
    {
        FriendAction.Invite => status switch
        {
            ResStatusCode.AlreadyFriendInvite => Refused("friend_already_invite"),
            ResStatusCode.AlreadyFriend => Refused("friend_already_friend"),
            ResStatusCode.AlreadyOpponentInvited => Refused("friend_already_opponent_invite"),
            ResStatusCode.MyInviteCountLimit => Refused("friend_my_invite_limit"),
            ResStatusCode.OpInviteCountLimit => Refused("friend_op_invieted_limit"),
            ResStatusCode.MyFriendCountLimit => Refused("friend_my_friend_limit"),
            ResStatusCode.OpFriendCountLimit => Refused("friend_op_friend_limit"),
            _ => new(FriendUserUIModel.Status.Invite, "friend_invite", true),
        },
        FriendAction.CancelInvite => status == ResStatusCode.InviteCanceledAlreadyFriend
            ? new(FriendUserUIModel.Status.Friend, "friend_invite_canceled_alerady_friend", false)
            : new(FriendUserUIModel.Status.None, "friend_invite_cancel", true),
        FriendAction.Approval => status switch
        {
            ResStatusCode.AlreadyInviteCancel => new(FriendUserUIModel.Status.None, "friend_already_invite_cancel", false),
            ResStatusCode.OpFriendCountLimit => Refused("friend_op_friend_limit"),
            ResStatusCode.MyFriendCountLimit => Refused("friend_my_friend_limit"),
            _ => new(FriendUserUIModel.Status.Friend, "friend_approval", true),
        },
        FriendAction.ApprovalNg => new(FriendUserUIModel.Status.None, "friend_ng", true),
        FriendAction.Remove => new(FriendUserUIModel.Status.None, "friend_remove", true),
        _ => throw new NotImplementedException(action.ToString()),
    };

    private static FriendActionResult Refused(string messageKey) => new(null, messageKey, false);
}
