/*
 * Builds the text lines and buttons that the confirmation popups place in their windows; callers
 * keep the returned components and fill in the words later.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Popups;

/// <summary>The shared look of the code-built confirmation templates: lines of text and plain buttons.</summary>
internal static class ConfirmLayout
{
    public static Text Line(Transform window, string name, float y, int size = 24, float width = 680)
    {
        var go = new GameObject(name, window, rectTransform: true);
        // The box is 12 taller than the font, so size 24 gives 36, meant for one line; callers
        // with longer text enlarge SizeDelta afterwards.
        go.RectTransform!.SizeDelta = new Vector2(width, size + 12);
        go.RectTransform.AnchoredPosition = new Vector2(0, y);
        var text = go.AddComponent<Text>();
        text.FontSize = size;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    public static Button PlainButton(Transform window, string name, Vector2 position, Color color, out Text label)
    {
        var go = ViewFactory.Box(window, name, new Vector2(240, 64), position, color);
        var rt = go.RectTransform!;
        // Both anchors sit at the bottom middle, so the position counts from the parent's lower
        // edge.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0);
        label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        return go.AddComponent<Button>();
    }
}
