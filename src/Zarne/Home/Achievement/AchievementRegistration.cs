/*
 * Registers the missions page under its page type, and the builders of its screen, row and popup
 * under the template paths by which their views are created.
 */
using Zarne.Features;

namespace Zarne.Home.Achievement;

/// <summary>The missions page.</summary>
public sealed class AchievementRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<AchievementPage>(PageType.Achievement);
        feature.Template(AchievementPageView.TemplatePath, AchievementPageView.BuildTemplate);
        feature.Template(AchievementElement.TemplatePath, AchievementElement.BuildTemplate);
        feature.Template(AchievementTransitionPopup.TemplatePath, AchievementTransitionPopup.BuildTemplate);
    }
}
