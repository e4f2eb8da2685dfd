namespace Zarne.Home.Units;

/// <summary>The page of the level-up material choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitLvupSelectMaterialPage : PageBase
{
    public override PageType PageType => PageType.UnitLvupSelectMaterial;
}
