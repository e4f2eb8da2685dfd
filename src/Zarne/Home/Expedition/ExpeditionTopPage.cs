namespace Zarne.Home.Expedition;

/// <summary>The page of the dispatches; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ExpeditionTopPage : PageBase
{
    public override PageType PageType => PageType.ExpeditionTop;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Expedition;
}
