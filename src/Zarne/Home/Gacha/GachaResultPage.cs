namespace Zarne.Home.Gacha;

/// <summary>The page of the draw result; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class GachaResultPage : PageBase
{
    public override PageType PageType => PageType.GachaResult;
    public override BGMType BGMType => BGMType.Gacha;
}
