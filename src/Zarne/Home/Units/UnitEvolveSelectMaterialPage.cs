namespace Zarne.Home.Units;

/// <summary>The page of the evolution material choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitEvolveSelectMaterialPage : PageBase
{
    public override PageType PageType => PageType.UnitEvolveSelectMaterial;
}
