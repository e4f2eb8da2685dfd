using Zarne.Features;
using Zarne.Navigation;

namespace Zarne.Home.Weapons;

/// <summary>The weapon list page and its views, and the way to the weapon sale.</summary>
public sealed class WeaponsRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<WeaponListPage>(PageType.WeaponList);
        feature.Template(WeaponListView.TemplatePath, WeaponListView.BuildTemplate);
        feature.Template(WeaponSellView.TemplatePath, WeaponSellView.BuildTemplate);
        feature.Opens(Destinations.WeaponSale, owner => _ => owner.Navigator.OpenPage(PageRequest.Of(PageType.WeaponSell)));
    }
}
