using Zarne.Player.Models;

namespace Zarne.Player.FilterSort;

/// <summary>
/// The weapons of a list mode with the weapon-type filter and the weapon sort; nothing is saved.
/// The rows are computed from the cache whenever they are asked for.
/// </summary>
public sealed class WeaponListWithFilterSort : ListWithFilterSortBase<UserWeaponModel>
{
    private readonly LocalUser user;

    /// <param name="user">the player's cache the rows are read from</param>
    public WeaponListWithFilterSort(LocalUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        this.user = user;
    }

    private IReadOnlyList<UserWeaponModel> defaultWeapons = [];
    private bool typeFilterApplied;

    public FilterContentModel TypeFilter { get; private set; } = null!;
    public WeaponListMode Mode { get; private set; }

    public override void Initialize()
    {
        TypeFilter = FilterContentModel.WeaponType();
        Sort = SortContentModel.WeaponSort();
    }

    public void UpdateMode(WeaponListMode mode, IReadOnlyList<UserWeaponModel>? defaultWeaponList)
    {
        Mode = mode;
        defaultWeapons = defaultWeaponList ?? [];
        UpdateFilter();
    }

    public override void UpdateFilter() => typeFilterApplied = TypeFilter.IsSelected;

    public override IReadOnlyList<UserWeaponModel> BaseModels()
    {
        var owned = user.UserWeaponList.Values;
        return Mode switch
        {
            WeaponListMode.All or WeaponListMode.Sell =>
                owned.Where(w => !user.UnitWeaponList.Values.Contains(w.user_weapon_id)).ToList(),
            WeaponListMode.EquipChange => owned.Concat(defaultWeapons).ToList(),
            _ => owned.ToList(),
        };
    }

    public IReadOnlyList<UserWeaponModel> FilteredModels()
    {
        var rows = BaseModels();
        if (!typeFilterApplied) return rows;
        return rows.Where(w => TypeFilter.SelectedIDList.Contains(w.weapon.category)).ToList();
    }

    public override IReadOnlyList<UserWeaponModel> DisplayModels()
    {
        var rows = FilteredModels();
        var key = SortKey(GetCurrentSortType());
        // OrderBy is stable, so equal keys keep the cache order in both directions.
        return (CurrentSortOrder == SortOrder.Ascending ? rows.OrderBy(key) : rows.OrderByDescending(key)).ToList();
    }

    public WeaponSortType GetCurrentSortType() => (WeaponSortType)Sort.SelectedID;

    public static Func<UserWeaponModel, long> SortKey(WeaponSortType type) => type switch
    {
        WeaponSortType.Attack => w => w.weapon.attack,
        WeaponSortType.Defense => w => w.weapon.defense,
        WeaponSortType.Speed => w => w.weapon.speed,
        WeaponSortType.Search => w => w.weapon.search,
        _ => w => w.obtainedTime,
    };
}
