namespace Zarne.Home.Units;

/// <summary>The page of a unit's detail; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class UnitDetailPage : PageBase
{
    public override PageType PageType => PageType.UnitDetail;
    public override BGMType BGMType => BGMType.DontChange;
    public override BGType BGType => BGType.User;
}
