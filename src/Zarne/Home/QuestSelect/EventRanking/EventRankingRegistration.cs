/*
 * Registers the page under the same page type that its request returns, and pairs each template
 * path with the build method of the same class, so a new row view needs its own line here.
 */
using Zarne.Features;
using Zarne.Home.QuestSelect.EventRanking.UI;

namespace Zarne.Home.QuestSelect.EventRanking;

/// <summary>The event ranking page, its view and its row templates.</summary>
public sealed class EventRankingRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<EventRankingPage>(PageType.EventRanking);
        feature.Template(EventRankingView.TemplatePath, EventRankingView.BuildTemplate);
        feature.Template(RankItem.TemplatePath, RankItem.BuildTemplate);
        feature.Template(RewardItem.TemplatePath, RewardItem.BuildTemplate);
        feature.Template(RewardDetail.TemplatePath, RewardDetail.BuildTemplate);
    }
}
