/*
 * Fills a scrolling grid with one cell per displayed recipe and forwards icon taps through a
 * single subject. SetView drives it all: it updates the sort bar, reads the model, then either
 * empties the grid or hands it the recipes with OnCellChanged as the filler.
 */
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;
using Zarne.UI;

namespace Zarne.Home.Item;

/// <summary>A grid of the owned recipes' icons under the filter and sort bar; a tap reports the recipe icon.</summary>
public sealed class RecipeListView : FilterSortGridView
{
    private readonly Subject<RecipeIcon> onClickIcon = new();

    public IObservable<RecipeIcon> OnClickIcon => onClickIcon;

    public IReadOnlyList<RecipeIcon> VisibleIcons() => scrollGrid.GetViewItemList(false)
        .Select(i => i.UITransform?.GetComponent<RecipeListCell>()?.Icon).OfType<RecipeIcon>().ToList();

    public void SetView(RecipeListModel model)
    {
        SetSortBar(model.GetCurrentSortOrder() == SortOrder.Ascending, EnumsExtension.GetString(model.GetCurrentSortType));
        // Renewed ahead of the empty check, so an empty list goes through the renewal too.
        var cellTaps = RenewCellTaps();
        var recipes = model.DisplayModels();
        noData.SetActive(recipes.Count == 0);
        if (recipes.Count == 0)
        {
            scrollGrid.SetScrollItem(null, null);
            return;
        }
        scrollGrid.SetScrollItem(recipes.ToList(), OnCellChanged);
        // The tap passes on the icon, not a recipe id, so a listener that reads RecipeID gets the
        // recipe the cell holds at that moment.
        foreach (var cell in PooledCells<RecipeListCell>()) cell.Icon.OnClick.Subscribe(onClickIcon.OnNext).AddTo(cellTaps);
    }

    private static void OnCellChanged(ScrollGrid.ItemInfo info)
    {
        // An item that is not a recipe, or a holder without the cell component, is skipped and its
        // icon left as it was.
        if (info.ItemData is RecipeModel recipe && info.UITransform?.GetComponent<RecipeListCell>() is { } cell) cell.Icon.SetData(recipe.RecipeID);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Once disposed, the subject throws on a further OnNext or Subscribe.
        onClickIcon.Dispose();
    }

    internal static void BuildParts(RecipeListView view, Transform root, float top) =>
        (view.filterSortContent, view.scrollGrid, view.noData) = IconGridLayout.Build(root, top, RecipeListCell.BuildCell, "recipe_list_no_data");
}
