namespace Zarne.Home.Atelier;

/// <summary>The page of the crafting confirmation; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class AtelierConfirmPage : PageBase
{
    public override PageType PageType => PageType.AtelierConfirm;
    public override BGMType BGMType => BGMType.Base;
}
