using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home;

/// <summary>The list pages' shared frame: the filter and sort bar, a seven-column recycling grid of cells and a no-data mark.</summary>
internal static class IconGridLayout
{
    // Left of the side menu; the top is below the header and whatever row a page adds under the bar.
    internal const float Left = 24, Right = 310, Bottom = 16;

    /// <param name="right">the inset on the right: the side menu's room on a full-width page, less beside a page's own side panel</param>
    internal static (FilterSortContentUI Bar, ScrollGrid Grid, GameObject NoData) Build(
        Transform root, float top, Func<Transform, GameObject> buildCell, string noDataWord, float right = Right)
    {
        var frame = ViewFactory.Panel(root, "GridFrame", new Color(0.05f, 0.07f, 0.12f, 0.75f), raycast: false);
        frame.RectTransform!.Stretch(Left - 8, Bottom - 8, right - 8, top - 8);

        var bar = FilterSortContentUI.Build(root, new Vector2(-right, -96));

        var viewport = new GameObject("ScrollView", root, rectTransform: true);
        viewport.RectTransform!.Pivot = new Vector2(0, 1);
        viewport.RectTransform.Stretch(Left, Bottom, right, top);
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, buildCell);
        var grid = viewport.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        grid.horizontalSpace.itemCount = 7;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 14;
        grid.paddingTop = 8;

        var noData = new GameObject("NoData", root, rectTransform: true);
        noData.RectTransform!.Stretch(Left, Bottom, right, top);
        ViewFactory.Label(noData.Transform, "Text", 28, Color.White).Value = WordManager.GetWord(noDataWord);
        noData.SetActive(false);
        return (bar, grid, noData);
    }
}
