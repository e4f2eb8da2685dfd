/*
 * Connects the deck feature to the program by mapping page types to page classes, registering the
 * sortie service and naming the template builder behind each view path. A page or view added to
 * this feature needs its own entry in Register.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Home.Deck.UI;
using Zarne.Quest;

namespace Zarne.Home.Deck;

/// <summary>The deck pages: the sortie team, its items, the organisation, the unit choice of a place and the deck detail.</summary>
public sealed class DeckRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<DeckSelectForQuestPage>(PageType.QuestTeamSelect);
        // DeckSelectForQuestPage takes IQuestSortie in its constructor, so it cannot be resolved
        // without this line. Scoped means one instance is shared within a service scope.
        feature.Services(services => services.AddScoped<IQuestSortie, QuestManagerSortie>());
        feature.Page<QuestItemSettingPage>(PageType.QuestItemSetting);
        feature.Page<DeckOrganaizePage>(PageType.TeamOrganaizationTop);
        feature.Page<TeamSelectUnitPage>(PageType.TeamOrganaizationSelectUnit);
        feature.Page<DeckDetailPage>(PageType.DeckDetail);
        feature.Template(DeckSelectForQuestView.TemplatePath, DeckSelectForQuestView.BuildTemplate);
        feature.Template(DeckOrganaizeView.TemplatePath, DeckOrganaizeView.BuildTemplate);
        feature.Template(DeckDetailView.TemplatePath, DeckDetailView.BuildTemplate);
        feature.Template(QuestItemSettingView.TemplatePath, QuestItemSettingView.BuildTemplate);
        feature.Template(TeamSelectUnitPanel.TemplatePath, TeamSelectUnitPanel.BuildTemplate);
        feature.Template(FriendSelectConfirmPopup.TemplatePath, FriendSelectConfirmPopup.BuildTemplate);
    }
}
