namespace Zarne.Home.Expedition;

/// <summary>The page of the dispatch choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ExpeditionSelectPage : PageBase
{
    public override PageType PageType => PageType.ExpeditionSelect;
    public override BGMType BGMType => BGMType.Base;
    public override BGType BGType => BGType.Expedition;
}
