/*
 * Puts the recipe filter and sort behind the interface the list presenter works with. The
 * constructor initializes the wrapped list and then filters it once, so a new model can be read
 * straight away; later changes go through the same wrapped object.
 */
using Zarne.Player.FilterSort;
using Zarne.Player.Models;

namespace Zarne.Home.Item;

/// <summary>The owned recipes in their term through the kind filter and the recipe sort, newest first at the start.</summary>
public sealed class RecipeListModel : IFilterSortListModel
{
    public RecipeListModel(Zarne.Player.LocalUser user)
    {
        ListWithFilterSort = new RecipeListWithFilterSort(user);
        ListWithFilterSort.Initialize();
        ListWithFilterSort.UpdateFilter();
    }

    public RecipeListWithFilterSort ListWithFilterSort { get; }
    public SortOrder GetCurrentSortOrder() => ListWithFilterSort.CurrentSortOrder;
    public RecipeSortType GetCurrentSortType => ListWithFilterSort.GetCurrentSortType();
    public SortContentModel Sort => ListWithFilterSort.Sort;

    public void Update() => ListWithFilterSort.UpdateFilter();

    public void UpdateFilter() => ListWithFilterSort.UpdateFilter();

    public void SwitchSortOrder() => ListWithFilterSort.SwitchSortOrder();

    /// <summary>
    /// The term check runs on each call, after filter and sort. Where keeps the sorted order, and
    /// the caller gets a new list.
    /// </summary>
    public IReadOnlyList<RecipeModel> DisplayModels() => ListWithFilterSort.DisplayModels().Where(UserRecipeList.InTerm).ToList();
}
