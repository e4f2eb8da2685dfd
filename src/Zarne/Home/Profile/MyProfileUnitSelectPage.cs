using Zarne.Home.Units;

namespace Zarne.Home.Profile;

/// <summary>The page of the profile unit choice; its screen is not built yet, so a visit shows the shell alone.</summary>
public sealed class MyProfileUnitSelectPage : UnitListPage
{
    public override PageType PageType => PageType.MyProfileUnitSelect;
}
