namespace Zarne.Home.Friend;

/// <summary>The page of the friend list; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FriendListPage : PageBase
{
    public override PageType PageType => PageType.FriendList;
}
