/*
 * Creates game objects in code with the components a template needs, so that templates set only
 * what differs. Panel and Label stretch over their parent, Box has a fixed size and position, and
 * RootCanvas starts a tree of its own.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne;

/// <summary>Small builders the code-built templates share: stretched panels, texts and images.</summary>
public static class ViewFactory
{
    public static GameObject Panel(Transform parent, string name, Color color, bool raycast = true)
    {
        // The RectTransform has to be requested here, since the next line relies on it being
        // present.
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector2 size, Vector2 position, Color color, bool raycast = true)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        // The position is relative to the anchors, which are left at their defaults; callers that
        // need others set them afterwards.
        go.RectTransform.AnchoredPosition = position;
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycast;
        return go;
    }

    public static Zarne.Engine.UI.Text Label(Transform parent, string name, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var text = go.AddComponent<Zarne.Engine.UI.Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        // Text does not take pointer hits, so a label laid over a button leaves the click to the
        // button.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A root canvas object (not under any scene canvas) at the given sorting order.</summary>
    public static Canvas RootCanvas(EngineContext context, string name, int sortingOrder)
    {
        // Passing the context in place of a parent is what makes this object a root.
        var go = new GameObject(name, context, rectTransform: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }
}
