/*
 * Makes the small UI pieces that the lottery views and detail blocks are assembled from in code.
 * Each builder creates an object under the given parent, sizes and places it, and hands back the
 * piece the caller has to fill or listen to. Nothing is kept between calls; the only shared state
 * is the two read-only colours.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>Builders the lottery templates share: placed texts, coloured buttons with a label, pictures.</summary>
internal static class GachaViewParts
{
    public static readonly Color ButtonFace = new(0.16f, 0.42f, 0.62f, 1f);
    public static readonly Color PanelColor = new(0.04f, 0.06f, 0.1f, 0.78f);

    public static Text Text(Transform parent, string name, int size, Vector2 position, Vector2 area, TextAnchor anchor = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        var text = ViewFactory.Label(parent, name, size, color ?? Color.White, anchor);
        var rt = text.RectTransform;
        // Both anchors go to the parent's middle, so position is an offset from that centre and
        // area is the text's real size, whatever size the parent has.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = area;
        rt.AnchoredPosition = position;
        return text;
    }

    public static ButtonEx Button(Transform parent, string name, string label, Vector2 size, Vector2 position, Color? face = null, int fontSize = 24)
    {
        var go = ViewFactory.Box(parent, name, size, position, face ?? ButtonFace);
        // The label is a child of the coloured box and is not returned: its text is set once here,
        // and the caller only gets the box's button.
        var text = ViewFactory.Label(go.Transform, "Text", fontSize, Color.White);
        text.Value = label;
        return go.AddComponent<ButtonEx>();
    }

    public static T Picture<T>(Transform parent, string name, Vector2 size, Vector2 position) where T : MonoBehaviour, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        var image = go.AddComponent<RawImage>();
        image.RaycastTarget = false;
        // Starts in the clear colour, so no blank rectangle shows while the texture is still
        // loading.
        image.Color = PictureColors.Clear;
        // Added last, when the RawImage that a picture component such as GachaTexture draws into
        // is already on the object.
        return go.AddComponent<T>();
    }

    public static GameObject Stretched(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        return go;
    }
}
