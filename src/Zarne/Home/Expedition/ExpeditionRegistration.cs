using Zarne.Engine.Core;

namespace Zarne.Home.Expedition;

/// <summary>What the dispatch feature adds to the home scene: its three pages and its view templates.</summary>
public static class ExpeditionRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.ExpeditionTop] = typeof(ExpeditionTopPage),
        [PageType.ExpeditionSelect] = typeof(ExpeditionSelectPage),
        [PageType.ExpeditionUnitList] = typeof(ExpeditionUnitListPage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] Templates =
    [
        (ExpeditionTopView.TemplatePath, ExpeditionTopView.BuildTemplate),
        (ExpeditionSelectView.TemplatePath, ExpeditionSelectView.BuildTemplate),
        (ExpeditionResultOverlayView.TemplatePath, ExpeditionResultOverlayView.BuildTemplate),
        (ExpeditionUnitListView.TemplatePath, ExpeditionUnitListView.BuildTemplate),
        (ExpeditionStartPopup.TemplatePath, ExpeditionStartPopup.BuildTemplate),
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
