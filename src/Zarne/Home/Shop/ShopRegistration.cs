using Zarne.Engine.Core;
using Zarne.Home.Shop.UI;
using Zarne.UI;

namespace Zarne.Home.Shop;

/// <summary>The shop's page and templates in one place, and the ways of other screens into it.</summary>
public static class ShopRegistration
{
    public static readonly IReadOnlyDictionary<PageType, Type> Pages = new Dictionary<PageType, Type>
    {
        [PageType.Shop] = typeof(ShopTopPage),
    };

    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] templates =
    [
        (ShopTopPageView.TemplatePath, ShopTopPageView.BuildTemplate),
        (ShopPageView.TemplatePath, ShopPageView.BuildTemplate),
        (ShopItemUI.TemplatePath, ShopItemUI.BuildTemplate),
        (ShopBuyPopup.TemplatePath, ShopBuyPopup.BuildTemplate),
        (ShopBuyCompletePopup.TemplatePath, ShopBuyCompletePopup.BuildTemplate),
    ];

    public static IEnumerable<string> TemplatePaths => templates.Select(t => t.Path);

    public static void RegisterTemplates(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var (path, build) in templates)
            if (!registry.Contains(path)) registry.Register(path, build);
    }

    public static string Ensure(string path)
    {
        var registry = EngineRoot.Context.Templates;
        if (!registry.Contains(path)) RegisterTemplates(registry);
        return path;
    }

    /// <summary>The weapon storage's full popup leads here.</summary>
    public static void Wire() => JudgeCondition.OpenShop = () => HomePresenter.Instance?.ChangePage(PageType.Shop, null, registerToBackStack: true);

    public static void Unwire() => JudgeCondition.OpenShop = null;
}
