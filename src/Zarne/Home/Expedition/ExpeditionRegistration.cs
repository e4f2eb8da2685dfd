/*
 * Ties the dispatch page types to their page classes and stores a builder under each view's
 * template path. The views' own Create methods ask for the same TemplatePath constants, so path
 * and builder have to stay paired here.
 */
using Zarne.Features;

namespace Zarne.Home.Expedition;

/// <summary>The dispatch pages.</summary>
public sealed class ExpeditionRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ExpeditionTopPage>(PageType.ExpeditionTop);
        feature.Page<ExpeditionSelectPage>(PageType.ExpeditionSelect);
        feature.Page<ExpeditionUnitListPage>(PageType.ExpeditionUnitList);
        feature.Template(ExpeditionTopView.TemplatePath, ExpeditionTopView.BuildTemplate);
        feature.Template(ExpeditionSelectView.TemplatePath, ExpeditionSelectView.BuildTemplate);
        // The overlay has a template but no page type, because the top page constructs and opens
        // it directly.
        feature.Template(ExpeditionResultOverlayView.TemplatePath, ExpeditionResultOverlayView.BuildTemplate);
        feature.Template(ExpeditionUnitListView.TemplatePath, ExpeditionUnitListView.BuildTemplate);
        feature.Template(ExpeditionStartPopup.TemplatePath, ExpeditionStartPopup.BuildTemplate);
    }
}
