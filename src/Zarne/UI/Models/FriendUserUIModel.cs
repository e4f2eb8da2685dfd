using Zoq.Common;

namespace Zarne.UI.Models;

/// <summary>Another player as the friend and support lists show them.</summary>
public sealed class FriendUserUIModel
{
    public FriendUserUIModel(UserProfile profile, FriendUserStatus status, FriendUserUIType uiType, int? eventId = null)
    {
        Profile = profile;
        Status = status;
        UIType = uiType;
        EventId = eventId;
    }

    public UserProfile Profile { get; }
    public FriendUserStatus Status { get; }
    public FriendUserUIType UIType { get; }
    public int? EventId { get; }
    public int UserId => Profile.UserId;
    public int FriendUnitId => Profile.FriendUnitId;
}

/// <summary>The friendship standing shown on a player card.</summary>
public enum FriendUserStatus
{
    None = 0,
}

/// <summary>Which list a player card sits in.</summary>
public enum FriendUserUIType
{
    None = 0,
}
