namespace Zarne.Home.Units;

/// <summary>The page of the level-up result; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitLvupResultPage : PageBase
{
    public override PageType PageType => PageType.UnitLvupResult;
}
