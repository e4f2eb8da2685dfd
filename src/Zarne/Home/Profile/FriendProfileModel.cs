namespace Zarne.Home.Profile;

/// <summary>The other player's card once it has arrived.</summary>
public sealed class FriendProfileModel
{
    public FriendUserUIModel? userModel { get; set; }
}
