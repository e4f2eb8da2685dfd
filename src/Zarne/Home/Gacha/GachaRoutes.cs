namespace Zarne.Home.Gacha;

/// <summary>
/// What a draw needs of the home scene, which owns the router, the header and the side menu. Each has
/// a plain default until the home scene plugs in.
/// </summary>
public static class GachaRoutes
{
    /// <summary>The draw animation page (page type 11), forced, on the back stack, with the draw's data.</summary>
    public const int GachaEffectPageType = 11;

    /// <summary>The top page (page type 1), on the back stack.</summary>
    public const int TopPageType = 1;

    /// <summary>Opens a home page by type with its data, registered on the back stack and forced.</summary>
    public static Action<int, IReadOnlyDictionary<string, object>> ChangePage { get; set; } = NoRouter;

    /// <summary>Hides every element of the common header and the side menu before the animation.</summary>
    public static Action HideHeaderAndMenu { get; set; } = () => { };

    public static void Reset()
    {
        ChangePage = NoRouter;
        HideHeaderAndMenu = () => { };
    }

    private static void NoRouter(int pageType, IReadOnlyDictionary<string, object> data) =>
        DebugLog.LogWarning($"The home router is not connected: page {pageType} not opened");
}
