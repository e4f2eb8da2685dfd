using Zarne.Net;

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
        _ => throw new System.Diagnostics.UnreachableException(action.ToString()),
    };

    /// <summary>The accept result names no card: the player is a friend by then and the message says so.</summary>
    public static bool ResultShowsUser(FriendAction action) => action != FriendAction.Approval;

    /// <summary>
    /// Only a success changes the relation. A refusal of the action's own has its words; any other
    /// status handed to the caller is a refusal shown in the shared error popup.
    /// </summary>
    public static FriendActionResult Resolve(FriendAction action, ResStatusCode status) => action switch
    {
        FriendAction.Invite => status switch
        {
            ResStatusCode.Success => new(FriendUserUIModel.Status.Invite, "friend_invite", true),
            ResStatusCode.AlreadyFriendInvite => Refused("friend_already_invite"),
            ResStatusCode.AlreadyFriend => Refused("friend_already_friend"),
            ResStatusCode.AlreadyOpponentInvited => Refused("friend_already_opponent_invite"),
            ResStatusCode.MyInviteCountLimit => Refused("friend_my_invite_limit"),
            ResStatusCode.OpInviteCountLimit => Refused("friend_op_invieted_limit"),
            ResStatusCode.MyFriendCountLimit => Refused("friend_my_friend_limit"),
            ResStatusCode.OpFriendCountLimit => Refused("friend_op_friend_limit"),
            _ => Unlisted(status),
        },
        FriendAction.CancelInvite => status switch
        {
            ResStatusCode.Success => new(FriendUserUIModel.Status.None, "friend_invite_cancel", true),
            ResStatusCode.InviteCanceledAlreadyFriend => new(FriendUserUIModel.Status.Friend, "friend_invite_canceled_alerady_friend", false),
            _ => Unlisted(status),
        },
        FriendAction.Approval => status switch
        {
            ResStatusCode.Success => new(FriendUserUIModel.Status.Friend, "friend_approval", true),
            ResStatusCode.AlreadyInviteCancel => new(FriendUserUIModel.Status.None, "friend_already_invite_cancel", false),
            ResStatusCode.OpFriendCountLimit => Refused("friend_op_friend_limit"),
            ResStatusCode.MyFriendCountLimit => Refused("friend_my_friend_limit"),
            _ => Unlisted(status),
        },
        FriendAction.ApprovalNg => status == ResStatusCode.Success ? new(FriendUserUIModel.Status.None, "friend_ng", true) : Unlisted(status),
        FriendAction.Remove => status == ResStatusCode.Success ? new(FriendUserUIModel.Status.None, "friend_remove", true) : Unlisted(status),
        _ => throw new System.Diagnostics.UnreachableException(action.ToString()),
    };

    private static FriendActionResult Unlisted(ResStatusCode status) => new(null, "", false, status);

    private static FriendActionResult Refused(string messageKey) => new(null, messageKey, false);
}
