using Zarne.Engine.Core;

namespace Zarne;

/// <summary>
/// A development web view over the game server's debug page of the player. On the desktop it opens through
/// the web view stand-in (the browser), so it sends no headers and the page shows the player who signed in last.
/// </summary>
public sealed class DebugPageWebView : WebViewBase
{
    public const string TemplatePath = "Debug/DebugPageWebView";
    public const string PagePath = "/debug/user/index/";

    public static DebugPageWebView Create()
    {
        var parent = CanvasManager.Instance?.OverlayPageParent
            ?? throw new InvalidOperationException("The debug page needs a canvas manager in the scene");
        return parent.Context.Templates.Instantiate<DebugPageWebView>(TemplatePath, parent);
    }

    // The root ends in "/" in every environment; one slash joins it to the page.
    public override string GetURL() => Environment.GameServerURLRoot.TrimEnd('/') + PagePath;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("DebugPageWebView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<DebugPageWebView>();
        return go;
    }
}
