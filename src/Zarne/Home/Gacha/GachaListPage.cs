namespace Zarne.Home.Gacha;

/// <summary>The page of the lottery hub; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class GachaListPage : PageBase
{
    public override PageType PageType => PageType.Gacha;
    public override BGMType BGMType => BGMType.Gacha;
}
