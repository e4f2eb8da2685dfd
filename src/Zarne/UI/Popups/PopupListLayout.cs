/*
 * Builds a clipped, vertical-only scroll view in a popup window and returns the content transform
 * that rows are parented to. The column group places the rows and the fitter takes the content's
 * height from them, which gives the ScrollRect its scrolling range. The fitter is handed out so a
 * caller can switch it off while it changes rows, as ReceivePopup does.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Popups;

/// <summary>The vertical list of rows inside a code-built popup: a masked scroll view over a fitted column.</summary>
internal static class PopupListLayout
{
    public static ScrollRect List(Transform window, Vector2 size, Vector2 position, out RectTransform content, out ContentSizeFitter fitter)
    {
        var view = ViewFactory.Box(window, "Scroll View", size, position, new Color(0.08f, 0.09f, 0.13f, 1f));
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var go = new GameObject("Content", view.Transform, rectTransform: true);
        content = go.RectTransform!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        // With the pivot on the top edge, added height grows downwards and the first row keeps its
        // place.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var column = go.AddComponent<VerticalLayoutGroup>();
        // The group only positions rows and does not size them, so each row must bring its own
        // width and height.
        column.ChildControlHeight = false;
        column.ChildControlWidth = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = Zarne.Engine.Text.TextAnchor.UpperCenter;
        fitter = go.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }
}
