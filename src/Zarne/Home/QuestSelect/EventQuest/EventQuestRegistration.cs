/*
 * Ties each event page to the page type that opens it, each view to the template path and builder
 * it is made from, and puts the event cache the pages share into the service container.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Home.QuestSelect.EventQuest.Model;
using Zarne.Home.QuestSelect.EventQuest.UI;

namespace Zarne.Home.QuestSelect.EventQuest;

/// <summary>The event pages (list, map, place quests, stories, day-of-week and mini events), their views and the shared event cache.</summary>
public sealed class EventQuestRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        // The type given here has to match the one the page and its request return:
        // EventQuestMapPage and EventQuestMapRequest both answer EventQuestMap.
        feature.Page<EventQuestEventSelectPage>(PageType.EventQuestEventSelect);
        feature.Page<EventQuestMapPage>(PageType.EventQuestMap);
        feature.Page<EventQuestQuestSelectPage>(PageType.EventQuestQuestSelect);
        feature.Page<EventQuestStoryPage>(PageType.EventQuestStory);
        feature.Page<DayOfWeekQuestSelectPage>(PageType.DayOfWeekQuestSelect);
        feature.Page<MiniEventQuestSelectPage>(PageType.MiniEventQuestSelect);
        // Path and builder come from the same view class, so a new view needs its own line here.
        feature.Template(EventQuestEventSelectPageView.TemplatePath, EventQuestEventSelectPageView.BuildTemplate);
        feature.Template(EventSelectMapButton.TemplatePath, EventSelectMapButton.BuildTemplate);
        feature.Template(EventSelectDayOfWeekButton.TemplatePath, EventSelectDayOfWeekButton.BuildTemplate);
        feature.Template(DayOfWeekQuestSelectPageView.TemplatePath, DayOfWeekQuestSelectPageView.BuildTemplate);
        feature.Template(MiniEventQuestSelectPageView.TemplatePath, MiniEventQuestSelectPageView.BuildTemplate);
        feature.Template(EventQuestMapPageView.TemplatePath, EventQuestMapPageView.BuildTemplate);
        feature.Template(EventQuestMapPlace.TemplatePath, EventQuestMapPlace.BuildTemplate);
        feature.Template(EventQuestMapConnector.TemplatePath, EventQuestMapConnector.BuildTemplate);
        feature.Template(EventQuestMapHeader.TemplatePath, EventQuestMapHeader.BuildTemplate);
        feature.Template(EventQuestQuestSelectPageView.TemplatePath, EventQuestQuestSelectPageView.BuildTemplate);
        feature.Template(EventRankingResultPopup.TemplatePath, EventRankingResultPopup.BuildTemplate);
        // Scoped, so pages resolved in one scope get the same instance: a used item recorded by
        // the map page is there for the next page. A transient registration would give each page a
        // separate cache.
        feature.Services(services => services.AddScoped<EventQuestSharedModel>());
    }
}
