/*
 * Builds labels and buttons on ViewFactory and returns the component, so a template builder can
 * keep it in its view's field.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Shop.UI;

/// <summary>Placed texts and labelled buttons of the shop templates.</summary>
internal static class ShopViewParts
{
    public static Text Text(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor anchor = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        // A colour can't be a compile-time default, so null stands for white.
        var text = ViewFactory.Label(parent, name, size, color ?? Color.White, anchor);
        var rt = text.RectTransform;
        // Both anchors meet at the parent's centre, making the area an absolute size and the
        // position an offset from that centre: (55, -18) is 55 right, 18 down.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = area;
        rt.AnchoredPosition = position;
        return text;
    }

    public static ButtonEx Button(Transform parent, string name, string label, Vector2 size, Vector2 position, Color face, int fontSize = 24)
    {
        var go = ViewFactory.Box(parent, name, size, position, face);
        ViewFactory.Label(go.Transform, "Text", fontSize, Color.White).Value = label;
        return go.AddComponent<ButtonEx>();
    }
}
