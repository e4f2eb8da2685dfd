/*
 * Builds the common pieces of the scenario views in code. Layer and Centered place a rect, and the
 * image, label and button helpers add components on top, partly through ViewFactory. Picture
 * layers do not take pointer hits, so they can cover the screen without blocking the buttons
 * beneath.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Scenario.Views;

/// <summary>Small builders of the scenario templates: stretched layers, boxes, labels and buttons.</summary>
internal static class AdvLayout
{
    public static readonly Color WindowColor = new(0.05f, 0.07f, 0.12f, 0.85f);
    public static readonly Color ButtonColor = new(0.2f, 0.24f, 0.34f, 0.9f);

    public static GameObject Layer(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        return go;
    }

    /// <summary>
    /// The object must have been made with a rect transform. Both anchors sit at the parent's
    /// middle, so the size is absolute and the position is an offset from that middle.
    /// </summary>
    public static RectTransform Centered(GameObject go, Vector2 size, Vector2 position)
    {
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Has a fixed size around the centre, unlike ImageLayer, which stretches with its parent.
    /// </summary>
    public static RawImage RawLayer(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        Centered(go, size, Vector2.Zero);
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }

    public static Image ImageLayer(Transform parent, string name, Color color)
    {
        var go = Layer(parent, name);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Transform parent, string name, int fontSize, TextAnchor anchor = TextAnchor.MiddleCenter) =>
        ViewFactory.Label(parent, name, fontSize, Color.White, anchor);

    /// <summary>
    /// The label comes back through the out parameter for callers that change the caption later;
    /// the overload below discards it.
    /// </summary>
    public static ButtonEx Button(Transform parent, string name, Vector2 size, Vector2 position, string text, out Text label)
    {
        var go = ViewFactory.Box(parent, name, size, position, ButtonColor);
        label = Label(go.Transform, "Text", 22);
        label.Value = text;
        return go.AddComponent<ButtonEx>();
    }

    public static ButtonEx Button(Transform parent, string name, Vector2 size, Vector2 position, string text) =>
        Button(parent, name, size, position, text, out _);

    /// <summary>Anchors the rect at a corner or edge of its parent (x, y in 0..1).</summary>
    public static void Anchor(GameObject go, float x, float y)
    {
        // The pivot moves with the anchors, so the same point of rect and parent meet at a zero
        // anchored position: (1, 0.5) lays the rect's right edge, at mid-height, on the parent's.
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(x, y);
    }
}
