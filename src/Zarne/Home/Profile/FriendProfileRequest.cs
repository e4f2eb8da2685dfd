namespace Zarne.Home.Profile;

/// <summary>The public card of the player whose public id is <paramref name="ViewUserId"/>.</summary>
public sealed record FriendProfileRequest(int ViewUserId) : PageRequest
{
    public override PageType PageType => PageType.FriendProfile;
}
