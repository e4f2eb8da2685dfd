namespace Zarne.Home.Profile;

/// <summary>The page of the player's profile; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MyProfilePage : PageBase
{
    public override PageType PageType => PageType.MyProfile;
    public override BGType BGType => BGType.User;
}
