/*
 * Supplies the colours, labels and buttons shared by the workshop screens, built on ViewFactory so
 * that a caller gives only size, position and text.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Atelier;

/// <summary>The workshop screens' small building blocks: placed labels and buttons.</summary>
internal static class AtelierLayout
{
    public static readonly Color PanelColor = new(0.1f, 0.12f, 0.2f, 0.92f);
    public static readonly Color CardColor = new(0.18f, 0.21f, 0.3f, 1f);
    public static readonly Color ButtonColor = new(0.85f, 0.45f, 0.2f, 1f);
    public static readonly Color SubButtonColor = new(0.3f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// The caller sets the text through the returned label.
    /// </summary>
    public static Text Label(Transform parent, string name, int size, Vector2 boxSize, Vector2 position, TextAnchor anchor = TextAnchor.MiddleLeft)
    {
        var label = ViewFactory.Label(parent, name, size, Color.White, anchor);
        var rt = label.RectTransform;
        // With both anchors at the parent's centre, SizeDelta is the label's real size and the
        // position counts from that centre.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = boxSize;
        rt.AnchoredPosition = position;
        return label;
    }

    public static ButtonEx Button(Transform parent, string name, Vector2 size, Vector2 position, Color color, string text)
    {
        var go = ViewFactory.Box(parent, name, size, position, color);
        // The caption is a child of the box, so it moves and hides with the button.
        var label = ViewFactory.Label(go.Transform, "Text", 26, Color.White);
        label.Value = text;
        return go.AddComponent<ButtonEx>();
    }
}
