namespace Zarne.Home.Facility;

/// <summary>The page of the character friendship list; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FriendshipPage : PageBase
{
    public override PageType PageType => PageType.Friendship;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;
}
