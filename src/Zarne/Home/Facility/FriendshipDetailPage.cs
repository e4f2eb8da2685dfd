namespace Zarne.Home.Facility;

/// <summary>The page of a character pair's friendship; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FriendshipDetailPage : PageBase
{
    public override PageType PageType => PageType.FriendshipDetail;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Friendly;
}
