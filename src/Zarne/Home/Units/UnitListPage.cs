namespace Zarne.Home.Units;

/// <summary>The page of the unit list; its screen is not built yet, so a visit shows the shell alone.</summary>
public class UnitListPage : PageBase
{
    public override PageType PageType => PageType.UnitList;
}
