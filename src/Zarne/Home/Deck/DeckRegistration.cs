using Zarne.Features;

namespace Zarne.Home.Deck;

/// <summary>The deck pages: the sortie team, its items, the organisation and the deck detail.</summary>
public sealed class DeckRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<DeckSelectForQuestPage>(PageType.QuestTeamSelect);
        feature.Page<QuestItemSettingPage>(PageType.QuestItemSetting);
        feature.Page<DeckOrganaizePage>(PageType.TeamOrganaizationTop);
        feature.Page<TeamSelectUnitPage>(PageType.TeamOrganaizationSelectUnit);
        feature.Page<DeckDetailPage>(PageType.DeckDetail);
    }
}
