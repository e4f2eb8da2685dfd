using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>A masked vertical scroll view whose content column fits its rows, placed on the right of a page.</summary>
internal static class QuestListLayout
{
    public static ScrollRect Column(Transform parent, string name, float width, out Transform content)
    {
        var view = new GameObject(name, parent, rectTransform: true);
        var rt = view.RectTransform!;
        rt.AnchorMin = new Vector2(1, 0);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(1, 0.5f);
        // From under the page's header to just above the side menu's button at the bottom right, so the last row,
        // scrolled into view, is not under it.
        rt.SizeDelta = new Vector2(width, -215);
        rt.AnchoredPosition = new Vector2(-40, -47.5f);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Elastic;
        var column = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        column.AnchorMin = new Vector2(0, 1);
        column.AnchorMax = new Vector2(1, 1);
        column.Pivot = new Vector2(0.5f, 1);
        column.SizeDelta = Vector2.Zero;
        var list = column.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 12;
        list.ChildControlWidth = true;
        list.ChildControlHeight = true;
        list.ChildForceExpandWidth = true;
        list.ChildForceExpandHeight = false;
        column.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = column;
        content = column;
        return scroll;
    }

    /// <summary>A quest list widget with its scroll view, for the list pages' views.</summary>
    public static QuestList QuestList(Transform parent)
    {
        var scroll = Column(parent, "QuestList", QuestButtonLayout.Width, out var content);
        var list = scroll.GameObject.AddComponent<QuestList>();
        list.scrollRect = scroll;
        list.buttonParent = content;
        return list;
    }

    /// <summary>Where a page's standing figure goes: the left part of the page.</summary>
    public static Transform UnitParent(Transform parent)
    {
        var go = new GameObject("UnitParent", parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.SizeDelta = new Vector2(420, 620);
        rt.AnchoredPosition = new Vector2(260, 0);
        return go.Transform;
    }

    /// <summary>A clear button over the whole figure, so a tap anywhere on it makes it speak.</summary>
    public static ButtonEx UnitButton(Transform unitParent)
    {
        var cover = new GameObject("UnitButton", unitParent, rectTransform: true);
        cover.RectTransform!.Stretch();
        cover.AddComponent<Image>().Color = Color.Clear;
        return cover.AddComponent<ButtonEx>();
    }
}
