namespace Zarne.Home.Units;

/// <summary>The page of the equipment change; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitEquipChangePage : PageBase
{
    public override PageType PageType => PageType.UnitEquipChange;
    public override BGType BGType => BGType.User;
}
