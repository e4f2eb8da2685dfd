namespace Zarne.Home.Friend;

/// <summary>The page of the support player choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FriendSelectPage : PageBase
{
    public override PageType PageType => PageType.FriendSelect;
    public override BGMType BGMType => BGMType.DontChange;
}
