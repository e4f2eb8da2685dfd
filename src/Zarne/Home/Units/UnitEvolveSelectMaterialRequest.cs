namespace Zarne.Home.Units;

/// <summary>The evolution of <paramref name="UnitId"/>.</summary>
public sealed record UnitEvolveSelectMaterialRequest(int UnitId) : PageRequest
{
    public override PageType PageType => PageType.UnitEvolveSelectMaterial;
}
