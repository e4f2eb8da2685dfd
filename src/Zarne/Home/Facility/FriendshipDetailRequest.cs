namespace Zarne.Home.Facility;

/// <summary>The friendships of the character <paramref name="CharacterId"/> with the others.</summary>
public sealed record FriendshipDetailRequest(int CharacterId) : PageRequest
{
    public override PageType PageType => PageType.FriendshipDetail;
}
