using Zarne.Engine.Core;
using Zarne.UI;

namespace Zarne.Home.Purchase;

/// <summary>The crystal purchase screen's templates, and the ways of other screens into it.</summary>
public static class PurchaseRegistration
{
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] templates =
    [
        (ItemPurchaseView.TemplatePath, ItemPurchaseView.BuildTemplate),
        (ItemPurchaseItemList.TemplatePath, ItemPurchaseItemList.BuildTemplate),
        (ItemPurchaseItemUI.TemplatePath, ItemPurchaseItemUI.BuildTemplate),
        (ItemPurchaseItemIcon.TemplatePath, ItemPurchaseItemIcon.BuildTemplate),
        (ItemPurchaseBuyCompletePopup.TemplatePath, ItemPurchaseBuyCompletePopup.BuildTemplate),
        (ItemPurchaseDescriptionPopup.TemplatePath, ItemPurchaseDescriptionPopup.BuildTemplate),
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

    /// <summary>Every screen that offers crystals opens this one.</summary>
    public static void Wire()
    {
        JudgeCondition.OpenCrystalPurchase = ItemPurchaseManager.Open;
        Zarne.Home.Top.HeaderBanners.OpenPurchaseShop = ItemPurchaseManager.Open;
        Zarne.Home.Option.OptionRoutes.OpenCrystalShop = ItemPurchaseManager.Open;
    }

    public static void Unwire()
    {
        JudgeCondition.OpenCrystalPurchase = () => DebugLog.LogWarning("The crystal purchase screen is not connected");
        Zarne.Home.Top.HeaderBanners.OpenPurchaseShop = null;
        Zarne.Home.Option.OptionRoutes.OpenCrystalShop = () => DebugLog.LogWarning("The crystal purchase screen is not connected");
        ItemPurchaseManager.Close();
        ItemPurchaseManager.ResetProcessState();
    }
}
