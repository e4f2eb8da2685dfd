/*
 * Builds the common frame that the popup templates fill in. Root makes the full-screen object, its
 * window and the title bar; the other helpers then add a close button, a message text or bottom
 * buttons to that window. Root has to run first, because TitleCloseButton looks up the bar by the
 * name Root gave it. Parts hang on the window's edges through their anchors, so the same offsets
 * fit windows of different sizes.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Popups;

/// <summary>The shared look of the code-built popup templates: a window with a title bar and buttons.</summary>
internal static class PopupLayout
{
    public static readonly Color WindowColor = new(0.12f, 0.14f, 0.2f, 1f);
    public static readonly Color TitleBarColor = new(0.2f, 0.24f, 0.34f, 1f);
    public static readonly Color PositiveColor = new(0.85f, 0.45f, 0.2f, 1f);
    public static readonly Color NegativeColor = new(0.35f, 0.38f, 0.45f, 1f);

    /// <summary>A full-screen popup root with its sliding window; the window is the animation target.</summary>
    public static T Root<T>(EngineContext context, string name, Vector2 windowSize, out Transform window) where T : PopupBase, new()
    {
        var go = new GameObject(name, context, rectTransform: true);
        go.RectTransform!.Stretch();
        go.AddComponent<CanvasGroup>();
        var popup = go.AddComponent<T>();
        var w = ViewFactory.Box(go.Transform, "Window", windowSize, Vector2.Zero, WindowColor);
        window = w.Transform;
        popup.animationTarget = window;
        var bar = new GameObject("TitleBar", window, rectTransform: true);
        var barRt = bar.RectTransform!;
        // Anchored to both top corners with the pivot on the top edge: the bar follows the
        // window's width and hangs 64 down from the top. The 0 in SizeDelta adds no width beyond
        // the anchors.
        barRt.AnchorMin = new Vector2(0, 1);
        barRt.AnchorMax = new Vector2(1, 1);
        barRt.Pivot = new Vector2(0.5f, 1);
        barRt.SizeDelta = new Vector2(0, 64);
        bar.AddComponent<Image>().Color = TitleBarColor;
        popup.txtTitle = ViewFactory.Label(bar.Transform, "Title", 30, Color.White);
        return popup;
    }

    public static ButtonEx TitleCloseButton(PopupBase popup, Transform window)
    {
        var bar = window.Find("TitleBar")!;
        var close = ViewFactory.Box(bar, "TitleCloseButton", new Vector2(52, 52), Vector2.Zero, NegativeColor);
        var rt = close.RectTransform!;
        // Measured from the middle of the bar's right end. With a centred pivot, -36 leaves 10
        // between the 52-wide button and the edge (36 - 26).
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.AnchoredPosition = new Vector2(-36, 0);
        ViewFactory.Label(close.Transform, "Text", 30, Color.White).Value = "×";
        var button = close.AddComponent<ButtonEx>();
        popup.btnTitleClose = button;
        return button;
    }

    public static Zarne.Engine.UI.Text Message(Transform window, float top = 80, float bottom = 110)
    {
        var text = ViewFactory.Label(window, "Message", 26, Color.White);
        text.RectTransform.Stretch(40, bottom, 40, top);
        return text;
    }

    public static ButtonEx Button(Transform window, string name, Vector2 position, Color color, out Zarne.Engine.UI.Text label, float width = 240)
    {
        var go = ViewFactory.Box(window, name, new Vector2(width, 64), position, color);
        var rt = go.RectTransform!;
        // Moves the anchor to the middle of the bottom edge, so a y of 60 means 60 above the
        // window's bottom.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        return go.AddComponent<ButtonEx>();
    }
}
