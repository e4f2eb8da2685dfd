namespace Zarne.Home.Units;

/// <summary>The page of the evolution result; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitEvolveResultPage : PageBase
{
    public override PageType PageType => PageType.UnitEvolveResult;
}
