namespace Zarne.Home.Profile;

/// <summary>The unit choice of the profile slot <paramref name="Slot"/>.</summary>
public sealed record MyProfileUnitSelectRequest(SelectUnitType Slot) : PageRequest
{
    public override PageType PageType => PageType.MyProfileUnitSelect;
}
