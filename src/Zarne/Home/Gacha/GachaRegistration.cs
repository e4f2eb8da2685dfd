using Zarne.Engine.Core;
using Zarne.Home.Gacha.UI;

namespace Zarne.Home.Gacha;

/// <summary>The lottery's pages and templates in one place, for the home scene's catalogue and the template registry.</summary>
public static class GachaRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.Gacha] = typeof(GachaListPage),
        [PageType.GachaEffect] = typeof(GachaEffectPage),
        [PageType.GachaResult] = typeof(GachaResultPage),
        [PageType.TutorialGacha] = typeof(TutorialGachaPage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] templates =
    [
        (GachaListView.TemplatePath, GachaListView.BuildTemplate),
        (NormalGachaView.TemplatePath, NormalGachaView.BuildTemplate),
        (StepupGachaView.TemplatePath, StepupGachaView.BuildTemplate),
        (GachaHeaderElement.TemplatePath, GachaHeaderElement.BuildTemplate),
        (StepupDetailOverlayPageView.TemplatePath, StepupDetailOverlayPageView.BuildTemplate),
        (GachaEffectView.TemplatePath, GachaEffectView.BuildTemplate),
        (GachaResultPageView.TemplatePath, GachaResultPageView.BuildTemplate),
        (GachaResultIcon.TemplatePath, GachaResultIcon.BuildTemplate),
        (GachaResultItemPopup.TemplatePath, GachaResultItemPopup.BuildTemplate),
        (GachaResultItemIcon.TemplatePath, GachaResultItemIcon.BuildTemplate),
    ];

    public static IEnumerable<string> TemplatePaths => templates.Select(t => t.Path);

    public static void RegisterTemplates(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (path, build) in templates)
            if (!registry.Contains(path)) registry.Register(path, build);
    }

    /// <summary>The path, after registering the lottery's templates when the running engine lacks them.</summary>
    public static string Ensure(string path)
    {
        var registry = EngineRoot.Context.Templates;
        if (!registry.Contains(path)) RegisterTemplates(registry);
        return path;
    }
}
