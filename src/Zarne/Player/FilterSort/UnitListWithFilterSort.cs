/*
 * Lists the player's units, narrowed by style, rarity, division and weapon type, and keeps these
 * choices per page. Initialize creates the filters and must come first. Load restores the choices
 * but does not apply them, so UpdateFilter has to follow it, as after any change that makes a
 * filter chosen or empty. DisplayModels then reads the cache, filters by the applied conditions
 * and sorts.
 */
using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>
/// The owned units with the four unit filters and the unit sort. Which filters apply is decided at
/// each <see cref="UpdateFilter"/>; the rows are computed from the cache whenever they are asked for.
/// </summary>
public sealed class UnitListWithFilterSort : ListWithFilterSortBase<UserUnitModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public UnitListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    /// <summary>
    /// Each test takes the unit and one chosen id, unlike AppliedFilters, which compares a single
    /// row value: the weapon condition asks the unit about each type and has no one value to
    /// compare.
    /// </summary>
    private readonly List<(FilterContentModel Filter, Func<UserUnitModel, int, bool> Passes)> _applied = new();

    public FilterContentModel StyleFilter { get; private set; } = null!;
    public FilterContentModel RarityFilter { get; private set; } = null!;
    public FilterContentModel DivisionFilter { get; private set; } = null!;
    public FilterContentModel WeaponFilter { get; private set; } = null!;

    /// <summary>The filters in the order the filter popup shows them.</summary>
    public IReadOnlyList<FilterContentModel> Filters => [StyleFilter, RarityFilter, WeaponFilter, DivisionFilter];

    public override void Initialize()
    {
        StyleFilter = FilterContentModel.Style();
        RarityFilter = FilterContentModel.Rarity();
        DivisionFilter = FilterContentModel.Division();
        WeaponFilter = FilterContentModel.WeaponType();
        Sort = SortContentModel.UnitSort();
    }

    public override void Load(string pageName)
    {
        foreach (var filter in FilterOrder) filter.Load(pageName);
        Sort.Load(pageName);
        LoadSortOrder(pageName);
    }

    public override void Save(string pageName)
    {
        foreach (var filter in FilterOrder) filter.Save(pageName);
        Sort.Save(pageName);
        SaveSortOrder(pageName);
        // Called once at the end, after the filters, the sort key and the order have all been set
        // in the store.
        LocalPreferences.Store.Save();
    }

    /// <summary>
    /// Resets the filters and the sort key and saves that state at once. The sort order is not
    /// reset and is saved as it stands. Conditions applied earlier remain until UpdateFilter, and
    /// one whose filter is now empty passes no unit.
    /// </summary>
    public override void Clear(string pageName)
    {
        foreach (var filter in FilterOrder) filter.Clear();
        Sort.SelectedID = 0;
        Save(pageName);
    }

    /// <summary>
    /// Serves loading, saving and clearing, where the sequence does not matter because each filter
    /// has its own keys.
    /// </summary>
    private IEnumerable<FilterContentModel> FilterOrder => [StyleFilter, RarityFilter, DivisionFilter, WeaponFilter];

    public override void UpdateFilter()
    {
        _applied.Clear();
        if (StyleFilter.IsSelected) _applied.Add((StyleFilter, (u, id) => u.Style == id));
        if (RarityFilter.IsSelected) _applied.Add((RarityFilter, (u, id) => u.InitialRarity == id));
        // A unit without a Character compares null with the id, which is false, so it fails a
        // chosen division.
        if (DivisionFilter.IsSelected) _applied.Add((DivisionFilter, (u, id) => u.Character?.division_id == id));
        if (WeaponFilter.IsSelected) _applied.Add((WeaponFilter, (u, id) => u.CanEquipType((WeaponType)id)));
    }

    /// <summary>
    /// The order by unit id decides how units with equal sort keys are placed.
    /// </summary>
    public override IReadOnlyList<UserUnitModel> BaseModels() =>
        user.UserUnitList.Values.OrderBy(u => u.UnitID).ToList();

    /// <summary>
    /// Filters combine by and, the ids of one filter by or. With styles 1 and 2 and rarity 3
    /// chosen, a unit of style 2 and rarity 3 passes, while one of style 2 and rarity 4 does not.
    /// With no condition applied, all units pass.
    /// </summary>
    public IReadOnlyList<UserUnitModel> FilteredModels() =>
        BaseModels().Where(u => _applied.All(f => f.Filter.SelectedIDList.Any(id => f.Passes(u, id)))).ToList();

    public override IReadOnlyList<UserUnitModel> DisplayModels()
    {
        var rows = FilteredModels();
        var key = SortKey(GetCurrentSortType());
        // OrderBy is stable, so equal keys keep ascending unit id order in both directions.
        return (CurrentSortOrder == SortOrder.Ascending ? rows.OrderBy(key) : rows.OrderByDescending(key)).ToList();
    }

    public UnitSortType GetCurrentSortType() => (UnitSortType)Sort.SelectedID;

    /// <summary>
    /// Level has no arm of its own and shares the default with unknown numbers. OrderBy computes
    /// the key once per row, so GetTotalParameter runs once for each unit in a sort.
    /// </summary>
    public static Func<UserUnitModel, long> SortKey(UnitSortType type) => type switch
    {
        UnitSortType.Rarity => u => u.InitialRarity,
        UnitSortType.HP => u => u.GetTotalParameter().hp,
        UnitSortType.SP => u => u.GetTotalParameter().sp,
        UnitSortType.Attack => u => u.GetTotalParameter().attack,
        UnitSortType.Defense => u => u.GetTotalParameter().defense,
        UnitSortType.Speed => u => u.GetTotalParameter().speed,
        UnitSortType.Search => u => u.GetTotalParameter().search,
        UnitSortType.GetOrder => u => u.ObtainedTime,
        UnitSortType.CharacterId => u => u.Unit.character_id,
        _ => u => u.Level,
    };
}
