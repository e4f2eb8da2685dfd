namespace Zarne.Home.Friend;

/// <summary>The friend page; <paramref name="IsBack"/> when the way back returns to it, so it keeps the panel it showed.</summary>
public sealed record FriendListRequest(bool IsBack = false) : PageRequest
{
    public override PageType PageType => PageType.FriendList;
}
