/*
 * Makes the pieces the gallery scenes are put together from: Node creates an object with a rect
 * transform under a parent, and Label puts a centred text on such a node.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;

namespace Zarne.Client.GameGallery;

/// <summary>Labels and placed nodes of the game galleries.</summary>
internal static class GameGalleryParts
{
    public static Text Label(Transform parent, string name, string value, Vector2 position, int size = 22, float width = 600)
    {
        // The box is one and a half font sizes high, so size 22 gives 33. Raycasts are off below,
        // so a label does not catch the pointer.
        var text = Node(parent, name, position, new Vector2(width, size * 1.5f)).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    public static GameObject Node(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.AnchoredPosition = position;
        go.RectTransform.SizeDelta = size;
        return go;
    }
}
