namespace Zarne.Home.Friend;

/// <summary>A change of the relation with another player.</summary>
public enum FriendAction
{
    Invite,
    CancelInvite,
    Approval,
    ApprovalNg,
    Remove,
}
