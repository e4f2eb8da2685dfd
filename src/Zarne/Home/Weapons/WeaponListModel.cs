using Zarne.Player;
using Zarne.Player.FilterSort;
using Zarne.Player.Models;

namespace Zarne.Home.Weapons;

/// <summary>The weapon list's data: the weapons of a mode through the type filter and sort, kept only in memory.</summary>
public sealed class WeaponListModel
{
    private List<WeaponType> canEquipTypeList = new();
    private readonly LocalUser user;

    public WeaponListModel(LocalUser user, WeaponListMode mode, int? selectUnitID)
    {
        this.user = user;
        ListWithFilterSort = new WeaponListWithFilterSort(user);
        ListWithFilterSort.Initialize();
        Update(mode, selectUnitID);
    }

    public WeaponListWithFilterSort ListWithFilterSort { get; }
    public WeaponListMode Mode { get; private set; }
    public int? SelectUnitID { get; private set; }
    public UserUnitModel? SelectUserUnit { get; private set; }
    public IReadOnlyList<WeaponType> CanEquipTypeList => canEquipTypeList;

    public int PossessionCount => user.WeaponCount;
    public int MaxCount => user.MaxWeaponCount;
    public int GetSortType => ListWithFilterSort.Sort.SelectedID;
    public SortOrder SortOrder => ListWithFilterSort.CurrentSortOrder;

    public void Update(WeaponListMode mode, int? selectUnitID)
    {
        Mode = mode;
        SelectUnitID = selectUnitID;
        if (selectUnitID is { } id) SelectUserUnit = user.FindUnit(id);
        List<UserWeaponModel>? defaults = null;
        if (mode == WeaponListMode.EquipChange && SelectUserUnit is { } unit)
        {
            defaults = new List<UserWeaponModel>();
            // A unit whose default weapon the master lacks simply offers none.
            if (user.FindDefaultWeapon(unit.Unit.default_weapon_id) is { } weapon) defaults.Add(weapon);
            canEquipTypeList = unit.CanEquipTypeList();
        }
        ListWithFilterSort.UpdateMode(mode, defaults);
    }

    public void UpdateFilter() => ListWithFilterSort.UpdateFilter();

    public void SwitchSortOrder() => ListWithFilterSort.SwitchSortOrder();

    public IReadOnlyList<UserWeaponModel> DisplayModels()
    {
        var rows = ListWithFilterSort.DisplayModels();
        if (Mode != WeaponListMode.EquipChange || rows.Count == 0) return rows;
        // The types come from the remembered unit, so its bound weapons must too.
        var unitId = SelectUnitID ?? SelectUserUnit?.UnitID ?? 0;
        return rows.Where(w => canEquipTypeList.Contains((WeaponType)w.weapon.category)
            && (w.weapon.unique_unit_id == 0 || w.weapon.unique_unit_id == unitId)).ToList();
    }

    /// <summary>The user weapon id the selected unit holds (0 for its default weapon), or none without a unit.</summary>
    public int? EquippedUserWeaponID => SelectUserUnit?.EquipWeapon?.user_weapon_id;

    public int? EquippedWeaponID => SelectUserUnit?.EquipWeapon?.weapon.weapon_id;
}
