namespace Zarne.Home.Units;

/// <summary>The weapon change of <paramref name="UnitId"/>.</summary>
public sealed record UnitEquipChangeRequest(int UnitId) : PageRequest
{
    public override PageType PageType => PageType.UnitEquipChange;
}
