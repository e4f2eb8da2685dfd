/*
 * Ties the workshop's two page types to their page classes and each template path to the method
 * that builds it. The Create methods of these views ask for their template by the same
 * TemplatePath constants, so a new view of that kind needs its path and builder paired here before
 * it is created.
 */
using Zarne.Features;

namespace Zarne.Home.Atelier;

/// <summary>The workshop pages, the crafting popups and result, and the route popup.</summary>
public sealed class AtelierRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<AtelierTopPage>(PageType.AtelierTop);
        feature.Page<AtelierConfirmPage>(PageType.AtelierConfirm);
        feature.Template(AtelierTopView.TemplatePath, AtelierTopView.BuildTemplate);
        feature.Template(AtelierConfirmView.TemplatePath, AtelierConfirmView.BuildTemplate);
        feature.Template(AtelierMakeAnimationPopup.TemplatePath, AtelierMakeAnimationPopup.BuildTemplate);
        feature.Template(AtelierResultOverlayView.TemplatePath, AtelierResultOverlayView.BuildTemplate);
        feature.Template(RoutePopup.TemplatePath, RoutePopup.BuildTemplate);
        feature.Template(RecipeItemContentUI.TemplatePath, RecipeItemContentUI.BuildTemplate);
        feature.Template(RecipeWeaponContentUI.TemplatePath, RecipeWeaponContentUI.BuildTemplate);
    }
}
