using Zarne.Home.Units;

namespace Zarne.Home.Expedition;

/// <summary>The page of the dispatch unit choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class ExpeditionUnitListPage : UnitListPage
{
    public override PageType PageType => PageType.ExpeditionUnitList;
    public override BGMType BGMType => BGMType.Base;
}
