namespace Zarne.StandIn.State;

/// <summary>How a change of a friend relation ended; the endpoints turn it into the reply status.</summary>
public enum FriendOutcome
{
    Done,
    NoSuchPlayer,
    AlreadyInvited,
    AlreadyFriends,
    InvitationGone,
    OpponentInvited,
    MyFriendLimit,
    OpponentFriendLimit,
    CanceledButFriends,
}
