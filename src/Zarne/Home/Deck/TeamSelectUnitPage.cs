using Zarne.Home.Units;

namespace Zarne.Home.Deck;

/// <summary>The page of the unit choice of a team; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class TeamSelectUnitPage : UnitListPage
{
    public override PageType PageType => PageType.TeamOrganaizationSelectUnit;
    public override BGMType BGMType => BGMType.DontChange;
}
