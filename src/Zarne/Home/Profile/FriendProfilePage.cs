namespace Zarne.Home.Profile;

/// <summary>The page of another player's profile; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FriendProfilePage : PageBase
{
    public override PageType PageType => PageType.FriendProfile;
}
