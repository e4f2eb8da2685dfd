using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Weapons;

/// <summary>The weapon list and sale pages.</summary>
public sealed class WeaponsRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature) =>
        feature.Opens(Destinations.WeaponSale, owner => _ => owner.Navigator.OpenPage(PageType.WeaponSell));
}
