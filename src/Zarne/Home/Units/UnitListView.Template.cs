using Zarne.Engine.Core;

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
        (view.filterSortContent, view.scrollGrid, view.goNoData) = IconGridLayout.Build(root, Top, UnitListContent.BuildCell, "unit_list_no_data");
    }
}
