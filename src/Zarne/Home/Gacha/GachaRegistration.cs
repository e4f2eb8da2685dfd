/*
 * Tells the feature builder how to make the lottery screens: pages are keyed by page type, view
 * templates by path, and the lottery models are a scoped service. A page type or template path
 * used by these screens has to be registered here.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Home.Gacha.UI;

namespace Zarne.Home.Gacha;

/// <summary>The lottery pages, their rate and draw-button views and the scene's lottery models.</summary>
public sealed class GachaRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<GachaListPage>(PageType.Gacha);
        feature.Page<GachaEffectPage>(PageType.GachaEffect);
        feature.Page<GachaResultPage>(PageType.GachaResult);
        feature.Page<TutorialGachaPage>(PageType.TutorialGacha);
        // Path and build method come from the same view class, so a new view needs both members
        // and one line here.
        feature.Template(UI.GachaRatePopup.TemplatePath, UI.GachaRatePopup.BuildTemplate);
        feature.Template(UI.GachaRateGroup.TemplatePath, UI.GachaRateGroup.BuildTemplate);
        feature.Template(UI.GachaRateRarityOverview.TemplatePath, UI.GachaRateRarityOverview.BuildTemplate);
        feature.Template(UI.GachaRateRarityOverviewElement.TemplatePath, UI.GachaRateRarityOverviewElement.BuildTemplate);
        feature.Template(UI.GachaRateRarityGroup.TemplatePath, UI.GachaRateRarityGroup.BuildTemplate);
        feature.Template(UI.GachaRateElement.TemplatePath, UI.GachaRateElement.BuildTemplate);
        feature.Template(UI.NormalGachaExecuteButton.TemplatePath, UI.NormalGachaExecuteButton.BuildTemplate);
        feature.Template(UI.StepupGachaExecuteButton.TemplatePath, UI.StepupGachaExecuteButton.BuildTemplate);
        // Scoped, so everything resolved within one service scope gets the same instance and sees
        // the same lotteries. The full name is needed because Zarne.Home.Gacha has its own
        // GachaModelProvider, which the short name would pick. GetRequiredService throws if
        // HomeServices is not registered.
        feature.Services(services => services.AddScoped(sp => new Zarne.Home.Gacha.Model.GachaModelProvider(sp.GetRequiredService<HomeServices>())));
        feature.Template(GachaListView.TemplatePath, GachaListView.BuildTemplate);
        feature.Template(NormalGachaView.TemplatePath, NormalGachaView.BuildTemplate);
        feature.Template(TutorialGachaView.TemplatePath, TutorialGachaView.BuildTemplate);
        feature.Template(StepupGachaView.TemplatePath, StepupGachaView.BuildTemplate);
        feature.Template(GachaHeaderElement.TemplatePath, GachaHeaderElement.BuildTemplate);
        feature.Template(StepupDetailOverlayPageView.TemplatePath, StepupDetailOverlayPageView.BuildTemplate);
        feature.Template(GachaEffectView.TemplatePath, GachaEffectView.BuildTemplate);
        feature.Template(GachaResultPageView.TemplatePath, GachaResultPageView.BuildTemplate);
        feature.Template(GachaResultIcon.TemplatePath, GachaResultIcon.BuildTemplate);
        feature.Template(GachaResultItemPopup.TemplatePath, GachaResultItemPopup.BuildTemplate);
        feature.Template(GachaResultItemIcon.TemplatePath, GachaResultItemIcon.BuildTemplate);
    }
}
