/*
 * Lists the player's recipes of both kinds. Initialize creates the filter and the sort choice,
 * UpdateFilter decides whether the filter applies, and DisplayModels filters and then sorts rows
 * read anew from the cache.
 */
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>Every owned recipe, item recipes first, with the recipe kind filter and the recipe sort.</summary>
public sealed class RecipeListWithFilterSort : ListWithFilterSortBase<RecipeModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public RecipeListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private readonly AppliedFilters<RecipeModel> _applied = new();

    public FilterContentModel TypeFilter { get; private set; } = null!;

    public override void Initialize()
    {
        TypeFilter = FilterContentModel.RecipeType();
        Sort = SortContentModel.RecipeSort();
    }

    public override void UpdateFilter()
    {
        _applied.Reset();
        // The filter's option ids are ResourceType numbers, so they compare directly with the
        // recipe's resource_type.
        _applied.AddIfSelected(TypeFilter, r => r.Recipe.resource_type);
    }

    public override IReadOnlyList<RecipeModel> BaseModels() => user.UserRecipeList?.AllRecipeList.ToList() ?? [];

    public IReadOnlyList<RecipeModel> FilteredModels() => _applied.Apply(BaseModels());

    public override IReadOnlyList<RecipeModel> DisplayModels()
    {
        var rows = FilteredModels();
        return rows.Count == 0 ? rows : SortedRows.By(rows, RecipeSortKey(GetCurrentSortType()), CurrentSortOrder);
    }

    public RecipeSortType GetCurrentSortType() => (RecipeSortType)Sort.SelectedID;

    /// <summary>
    /// ItemRecipeListWithFilterSort uses this too, so a change here reorders both lists. Any type
    /// other than Cost sorts by the time obtained.
    /// </summary>
    public static Func<RecipeModel, long> RecipeSortKey(RecipeSortType type) => type switch
    {
        RecipeSortType.Cost => r => r.Recipe.need_coin,
        _ => r => r.ObtainedTime,
    };
}
