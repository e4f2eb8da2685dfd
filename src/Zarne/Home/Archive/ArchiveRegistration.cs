/*
 * Registers the seven archive pages under their page types, and three view templates under the
 * paths by which they are created. The builders are passed as methods, not run during
 * registration. Archive rows have no template of their own, as ArchiveListView builds them
 * directly, and a new archive page needs its line among the pages.
 */
using Zarne.Features;

namespace Zarne.Home.Archive;

/// <summary>The scenario archive pages.</summary>
public sealed class ArchiveRegistration : IFeatureRegistration
{
    public void Register(FeatureBuilder feature)
    {
        feature.Page<ScenarioArchivePage>(PageType.ScenarioArchive);
        feature.Page<EventScenarioSelectPage>(PageType.ScenarioArchiveEventStorySelect);
        feature.Page<MainScenarioSelectPage>(PageType.ScenarioArchiveMainQuestSelect);
        feature.Page<SubScenarioChapterSelectPage>(PageType.ScenarioArchiveSubChapterSelect);
        feature.Page<SubScenarioQuestSelectPage>(PageType.ScenarioArchiveSubQuestSelect);
        feature.Page<CharacterScenarioChapterSelectPage>(PageType.ScenarioArchiveCharacterChapterSelect);
        feature.Page<CharacterScenarioCharacterSelectPage>(PageType.ScenarioArchiveCharacterQuestSelect);
        feature.Template(ScenarioArchiveView.TemplatePath, ScenarioArchiveView.BuildTemplate);
        feature.Template(ArchiveStoryView.TemplatePath, ArchiveStoryView.BuildTemplate);
        feature.Template(TipsOverlayView.TemplatePath, TipsOverlayView.BuildTemplate);
    }
}
