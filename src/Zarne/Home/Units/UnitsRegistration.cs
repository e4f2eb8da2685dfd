/*
 * Declares the unit feature to the builder in one pass: pages are bound to their PageType keys,
 * and view templates to the static methods that build them. Classes such as UnitRemoveIcon and
 * WeaponSellPopup later create themselves by the same TemplatePath constant that is registered
 * here.
 */
using Zarne.Features;

namespace Zarne.Home.Units;

/// <summary>The unit pages: list, detail, level-up, evolution and equipment change.</summary>
public sealed class UnitsRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        // Pages are given as type arguments, not as instances; the PageType beside each is the key
        // it is registered under, so the pair must match.
        feature.Page<UnitListPage>(PageType.UnitList);
        feature.Page<UnitDetailPage>(PageType.UnitDetail);
        feature.Page<UnitLvupSelectMaterialPage>(PageType.UnitLvupSelectMaterial);
        feature.Page<UnitLvupResultPage>(PageType.UnitLvupResult);
        feature.Page<UnitEvolveSelectMaterialPage>(PageType.UnitEvolveSelectMaterial);
        feature.Page<UnitEvolveResultPage>(PageType.UnitEvolveResult);
        feature.Page<UnitEquipChangePage>(PageType.UnitEquipChange);
        // Path and builder come from the same class, so a changed constant reaches both this
        // registration and the class's own creation by path.
        feature.Template(WeaponSellPopup.TemplatePath, WeaponSellPopup.BuildTemplate);
        feature.Template(UnitListView.TemplatePath, UnitListView.BuildTemplate);
        feature.Template(UnitRemoveIcon.TemplatePath, UnitRemoveIcon.BuildTemplate);
        feature.Template(UnitDetailView.TemplatePath, UnitDetailView.BuildTemplate);
        feature.Template(UnitDetailParentView.TemplatePath, UnitDetailParentView.BuildTemplate);
        feature.Template(UnitLvupSelectMaterialView.TemplatePath, UnitLvupSelectMaterialView.BuildTemplate);
        feature.Template(UnitLvupResultView.TemplatePath, UnitLvupResultView.BuildTemplate);
        feature.Template(UnitEvolveSelectMaterialView.TemplatePath, UnitEvolveSelectMaterialView.BuildTemplate);
        feature.Template(UnitEvolveResultView.TemplatePath, UnitEvolveResultView.BuildTemplate);
        feature.Template(UnitCardView.TemplatePath, UnitCardView.BuildTemplate);
        feature.Template(UnitEquipChangeView.TemplatePath, UnitEquipChangeView.BuildTemplate);
        feature.Template(UnitEvolveGetAvatarOverlayView.TemplatePath, UnitEvolveGetAvatarOverlayView.BuildTemplate);
    }
}
