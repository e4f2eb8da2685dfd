using Zarne.Engine.Core;

namespace Zarne.Home.Archive;

/// <summary>What the scenario archive adds to the home scene: its seven pages and its view templates.</summary>
public static class ArchiveRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.ScenarioArchive] = typeof(ScenarioArchivePage),
        [PageType.ScenarioArchiveEventStorySelect] = typeof(EventScenarioSelectPage),
        [PageType.ScenarioArchiveMainQuestSelect] = typeof(MainScenarioSelectPage),
        [PageType.ScenarioArchiveSubChapterSelect] = typeof(SubScenarioChapterSelectPage),
        [PageType.ScenarioArchiveSubQuestSelect] = typeof(SubScenarioQuestSelectPage),
        [PageType.ScenarioArchiveCharacterChapterSelect] = typeof(CharacterScenarioChapterSelectPage),
        [PageType.ScenarioArchiveCharacterQuestSelect] = typeof(CharacterScenarioCharacterSelectPage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] Templates =
    [
        (ScenarioArchiveView.TemplatePath, ScenarioArchiveView.BuildTemplate),
        (ArchiveStoryView.TemplatePath, ArchiveStoryView.BuildTemplate),
        (TipsOverlayView.TemplatePath, TipsOverlayView.BuildTemplate),
    ];

    public static IEnumerable<string> Paths => Templates.Select(t => t.Path);

    /// <summary>Registers the templates on first use and gives back <paramref name="path"/>.</summary>
    public static string EnsureTemplates(string path)
    {
        var templates = EngineRoot.Context.Templates;
        if (!templates.Contains(path))
            foreach (var (p, build) in Templates)
                if (!templates.Contains(p)) templates.Register(p, build);
        return path;
    }
}
