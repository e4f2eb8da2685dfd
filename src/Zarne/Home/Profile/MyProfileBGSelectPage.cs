namespace Zarne.Home.Profile;

/// <summary>The page of the home background choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MyProfileBGSelectPage : PageBase
{
    public override PageType PageType => PageType.MyProfileBGSelect;
    public override BGType BGType => BGType.User;
}
