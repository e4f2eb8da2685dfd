using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.UI;

namespace Zarne.Home.Units;

public partial class UnitListView
{
    // Left of the side menu and below the header.
    internal const float Left = 24, Right = 310, Top = 170, Bottom = 16;

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject(nameof(UnitListView), context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<UnitListView>();
        BuildParts(view, go.Transform);
        return go;
    }

    /// <summary>The bar, the grid and the no-data mark; derived pickers reuse them in their templates.</summary>
    internal static void BuildParts(UnitListView view, Transform root)
    {
        var frame = ViewFactory.Panel(root, "GridFrame", new Color(0.05f, 0.07f, 0.12f, 0.75f), raycast: false);
        frame.RectTransform!.Stretch(Left - 8, Bottom - 8, Right - 8, Top - 8);

        view.filterSortContent = FilterSortContentUI.Build(root, new Vector2(-Right, -96));

        var viewport = new GameObject("ScrollView", root, rectTransform: true);
        viewport.RectTransform!.Pivot = new Vector2(0, 1);
        viewport.RectTransform.Stretch(Left, Bottom, Right, Top);
        viewport.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var template = ViewCloner.Build(content.Transform, UnitListContent.BuildCell);
        var grid = viewport.AddComponent<ScrollGrid>();
        grid.itemTemplate = template.RectTransform;
        grid.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
        grid.horizontalSpace.itemCount = 7;
        grid.verticalSpace.spaceType = ScrollGrid.ItemSpaceType.Custom;
        grid.verticalSpace.space = 14;
        grid.paddingTop = 8;
        view.scrollGrid = grid;

        view.goNoData = new GameObject("NoData", root, rectTransform: true);
        view.goNoData.RectTransform!.Stretch(Left, Bottom, Right, Top);
        var noData = ViewFactory.Label(view.goNoData.Transform, "Text", 28, Color.White);
        noData.Value = WordManager.GetWord("unit_list_no_data");
        view.goNoData.SetActive(false);
    }
}
