/*
 * Builds layout parts that the profile choice pages have in common, as static helpers without
 * state. The caller supplies the parent and keeps the returned object; MyProfileBGSelectView, for
 * one, takes only SortBar and builds its own scroll area.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.Profile;

/// <summary>The choice pages' shared parts: a recycling grid under the header, the order button and the empty text.</summary>
internal static class ProfileListLayout
{
    public static ScrollGrid Grid(Transform parent, Func<Transform, GameObject> cell, int columns, Vector2 size, float top)
    {
        var area = new GameObject("ListArea", parent, rectTransform: true);
        var rt = area.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.Pivot = new Vector2(0, 1);
        rt.SizeDelta = size;
        // Anchored at the parent's centre with a top-left pivot: a width of 700 gives x = -350,
        // which centres the area, and top is the height of its upper edge above the centre.
        rt.AnchoredPosition = new Vector2(-size.X / 2, top);
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        // Builds a single cell under the content, which the grid then takes as its item template.
        var template = ViewCloner.Build(content.Transform, cell);
        var grid = area.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        // Fixes the number of cells per row; rows are set 8 apart by the custom vertical space.
        grid.horizontalSpace.itemCount = columns;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 8;
        return grid;
    }

    /// <summary>The shared sort bar above the grid; these lists have no filter, so its filter button is hidden.</summary>
    public static FilterSortContentUI SortBar(Transform parent)
    {
        var bar = FilterSortContentUI.Build(parent, new Vector2(-67, -93));
        bar.FilterButton.GameObject.SetActive(false);
        return bar;
    }

    public static GameObject Empty(Transform parent, string word)
    {
        var text = ViewFactory.Label(parent, "NoData", 26, ProfileView.CaptionColor);
        text.RectTransform.AnchorMin = text.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        text.RectTransform.SizeDelta = new Vector2(700, 60);
        text.RectTransform.AnchoredPosition = new Vector2(0, -40);
        text.Value = WordManager.GetWord(word);
        // Starts hidden; the caller switches the returned object on when its list has no entries.
        text.GameObject.SetActive(false);
        return text.GameObject;
    }
}
