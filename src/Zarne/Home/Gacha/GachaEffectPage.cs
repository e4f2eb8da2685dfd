namespace Zarne.Home.Gacha;

/// <summary>The page of the draw animation; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class GachaEffectPage : PageBase
{
    public override PageType PageType => PageType.GachaEffect;
    public override BGMType BGMType => BGMType.Gacha;
}
