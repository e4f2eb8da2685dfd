namespace Zarne.Home.Facility;

/// <summary>The page of the facility top; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class FacilityTopPage : PageBase
{
    public override PageType PageType => PageType.FacilityTop;
    public override BGMType BGMType => BGMType.Base;
}
