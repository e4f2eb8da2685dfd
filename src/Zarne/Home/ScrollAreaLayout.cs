/*
 * Builds a masked area with an optional background, nests the content under it and connects both
 * through a ScrollRect, returning the content for the caller to fill.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home;

/// <summary>A masked vertical scroll area that stops at its ends, its content anchored full width at the top.</summary>
internal static class ScrollAreaLayout
{
    public static ScrollRect Vertical(Transform parent, Vector2 size, Vector2 position, Color? background, out RectTransform content)
    {
        var area = new GameObject("ScrollView", parent, rectTransform: true);
        var areaRt = area.RectTransform!;
        areaRt.SizeDelta = size;
        areaRt.AnchoredPosition = position;
        if (background is { } color) area.AddComponent<Image>().Color = color;
        area.AddComponent<RectMask>();
        content = new GameObject("Content", area.Transform, rectTransform: true).RectTransform!;
        // Both anchors lie on the top edge, so the width follows the area while the height is
        // independent of it. With the pivot at the top, added height extends downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        return scroll;
    }
}
