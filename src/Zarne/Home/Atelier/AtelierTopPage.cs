namespace Zarne.Home.Atelier;

/// <summary>The page of the crafting workshop; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class AtelierTopPage : PageBase
{
    public override PageType PageType => PageType.AtelierTop;
    public override BGMType BGMType => BGMType.Base;
}
