/*
 * Builds the rows of a weapon-recipe list from the player's cache, narrowed by the weapon's
 * category and ordered by a chosen key. Initialize must run first, because it makes the filter and
 * sort models that the later calls read. UpdateFilter then rebuilds the conditions from the
 * selection, and DisplayModels applies them to a new list of recipes.
 */
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>The owned weapon recipes of the workshop, filtered by the product weapon's type.</summary>
public sealed class WeaponRecipeListWithFilterSort : ListWithFilterSortBase<RecipeWeapon>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public WeaponRecipeListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private readonly AppliedFilters<RecipeWeapon> _applied = new();

    public FilterContentModel WeaponTypeFilter { get; private set; } = null!;

    public override void Initialize()
    {
        WeaponTypeFilter = FilterContentModel.WeaponType();
        Sort = SortContentModel.WeaponSort();
    }

    public override void UpdateFilter()
    {
        _applied.Reset();
        _applied.AddIfSelected(WeaponTypeFilter, r => r.Weapon?.category);
    }

    /// <summary>
    /// Gives an empty list while UserRecipeList is null, which lasts until the first non-empty
    /// recipe update.
    /// </summary>
    public override IReadOnlyList<RecipeWeapon> BaseModels() => user.UserRecipeList?.WeaponRecipeList.ToList() ?? [];

    public override IReadOnlyList<RecipeWeapon> DisplayModels() =>
        SortedRows.By(_applied.Apply(BaseModels()), SortKey(GetCurrentSortType()), CurrentSortOrder);

    public WeaponSortType GetCurrentSortType() => (WeaponSortType)Sort.SelectedID;

    /// <summary>
    /// A recipe without a weapon counts as 0 for a stat. GetOrder and unlisted values use
    /// ObtainedTime.
    /// </summary>
    public static Func<RecipeWeapon, long> SortKey(WeaponSortType type) => type switch
    {
        WeaponSortType.Attack => r => r.Weapon?.attack ?? 0,
        WeaponSortType.Defense => r => r.Weapon?.defense ?? 0,
        WeaponSortType.Speed => r => r.Weapon?.speed ?? 0,
        WeaponSortType.Search => r => r.Weapon?.search ?? 0,
        _ => r => r.ObtainedTime,
    };
}
