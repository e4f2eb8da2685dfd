/*
 * Builds and resizes the pieces that the rate popup's sections, groups and rows share. Pieces are
 * anchored and pivoted at the top centre of their parent, so a negative y moves them down from its
 * top edge and a growing height extends downwards. A Column fits its own height to its children,
 * whereas views whose height depends on nested content call SetHeight from their Update.
 * DestroyChildren empties a column before it is filled again.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;

namespace Zarne.Home.Gacha.UI;

/// <summary>The shared pieces of the rate views' templates: fixed-width rows stacked from the top.</summary>
internal static class GachaRateLayout
{
    public const float Width = 820;
    public static readonly Color TitleColor = new(0.95f, 0.8f, 0.35f, 1f);
    public static readonly Color LineColor = new(0.35f, 0.4f, 0.5f, 1f);

    public static GameObject Root(EngineContext context, string name, float width, float height)
    {
        var go = new GameObject(name, context, rectTransform: true);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(width, height);
        return go;
    }

    /// <summary>A column that stacks its children from the top and takes their height.</summary>
    public static RectTransform Column(Transform parent, string name, float width, Vector2 position, float spacing = 0)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The height starts at 0 and is then driven by the size fitter, so an empty column takes
        // no room.
        rect.SizeDelta = new Vector2(width, 0);
        rect.AnchoredPosition = position;
        var column = go.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        // Children keep the width and height they set themselves; the group only places them one
        // below the other.
        column.ChildControlHeight = column.ChildControlWidth = false;
        column.ChildForceExpandHeight = column.ChildForceExpandWidth = false;
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return rect;
    }

    public static Text Label(Transform parent, string name, int size, Vector2 position, float width, TextAnchor anchor = TextAnchor.MiddleLeft,
        Color? color = null)
    {
        var text = ViewFactory.Label(parent, name, size, color ?? Color.White, anchor);
        var rect = text.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        // The box is 14 higher than the font size, so size 22 gives a height of 36.
        rect.SizeDelta = new Vector2(width, size + 14);
        rect.AnchoredPosition = position;
        // The label doesn't catch the pointer, so a press or drag over it goes to what lies
        // behind.
        text.RaycastTarget = false;
        return text;
    }

    public static RarityIconImage RarityIcon(Transform parent, Vector2 position)
    {
        var go = new GameObject("RarityIcon", parent, rectTransform: true);
        var rect = go.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(96, 40);
        rect.AnchoredPosition = position;
        go.AddComponent<Image>().RaycastTarget = false;
        return go.AddComponent<RarityIconImage>();
    }

    public static void DestroyChildren(Transform parent)
    {
        // Walks over a copy of the list, so a child leaving its parent can't disturb the loop.
        foreach (var child in parent.Children.ToList()) GameObject.Destroy(child.GameObject);
    }

    public static void SetHeight(RectTransform rect, LayoutElement layout, float height)
    {
        // Both values are set: layout groups and fitters read the preferred height, while a column
        // that doesn't control its children's heights uses the rect's actual size. The width is
        // left as it was.
        layout.PreferredHeight = height;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
    }
}
