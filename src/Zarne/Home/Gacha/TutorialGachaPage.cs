namespace Zarne.Home.Gacha;

/// <summary>The page of the tutorial lottery; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class TutorialGachaPage : PageBase
{
    public override PageType PageType => PageType.TutorialGacha;
    public override BGMType BGMType => BGMType.Gacha;
}
