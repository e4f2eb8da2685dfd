namespace Zarne.Home.Units;

/// <summary>The level-up of <paramref name="UnitId"/>.</summary>
public sealed record UnitLvupSelectMaterialRequest(int UnitId) : PageRequest
{
    public override PageType PageType => PageType.UnitLvupSelectMaterial;
}
