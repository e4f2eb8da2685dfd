namespace Zarne.Home.Friend;

/// <summary>The support choice; <paramref name="OnSelected"/> takes the chosen card, <paramref name="EventId"/> the event whose bonus the cards show.</summary>
public sealed record FriendSelectRequest(Action<FriendUserUIModel>? OnSelected = null, int? EventId = null) : PageRequest
{
    public override PageType PageType => PageType.FriendSelect;
}
