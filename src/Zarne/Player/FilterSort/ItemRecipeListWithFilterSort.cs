/*
 * Lists the player's item recipes by the quest-item kind of what they make. Initialize creates the
 * filter that UpdateFilter reads, so it comes first; DisplayModels then filters and sorts rows
 * read from the cache on each call.
 */
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The owned item recipes of the workshop, filtered by the product's quest-item kind.</summary>
public sealed class ItemRecipeListWithFilterSort : ListWithFilterSortBase<RecipeItem>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public ItemRecipeListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private readonly AppliedFilters<RecipeItem> _applied = new();

    public FilterContentModel TypeFilter { get; private set; } = null!;

    public override void Initialize()
    {
        TypeFilter = FilterContentModel.QuestItemAllType();
        Sort = SortContentModel.RecipeSort();
    }

    public override void UpdateFilter()
    {
        _applied.Reset();
        // A recipe whose ItemQuest is null drops out once a kind is chosen.
        _applied.AddIfSelected(TypeFilter, r => r.ItemQuest?.type);
    }

    /// <summary>
    /// While the cache has no recipe list, the result is empty, not null.
    /// </summary>
    public override IReadOnlyList<RecipeItem> BaseModels() => user.UserRecipeList?.ItemRecipeList.ToList() ?? [];

    public override IReadOnlyList<RecipeItem> DisplayModels() =>
        SortedRows.By<RecipeItem>(_applied.Apply(BaseModels()), r => RecipeListWithFilterSort.RecipeSortKey(GetCurrentSortType())(r), CurrentSortOrder);

    public RecipeSortType GetCurrentSortType() => (RecipeSortType)Sort.SelectedID;
}
