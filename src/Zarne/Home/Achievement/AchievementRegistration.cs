using Zarne.Engine.Core;

namespace Zarne.Home.Achievement;

/// <summary>What the missions feature adds to the home scene: its page and its view templates.</summary>
public static class AchievementRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.Achievement] = typeof(AchievementPage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] Templates =
    [
        (AchievementPageView.TemplatePath, AchievementPageView.BuildTemplate),
        (AchievementElement.TemplatePath, AchievementElement.BuildTemplate),
        (AchievementTransitionPopup.TemplatePath, AchievementTransitionPopup.BuildTemplate),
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
