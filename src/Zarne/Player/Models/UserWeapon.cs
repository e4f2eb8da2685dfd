using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>
/// The weapon store: owned weapons, the weapon equipped on each unit, default weapons, and the status
/// and skill rows of each weapon.
/// </summary>
public sealed class UserWeapon
{
    private readonly Dictionary<int, UserWeaponModel> _weapons = new();
    private readonly Dictionary<int, int> _unitWeapons = new();
    private readonly Dictionary<int, UserWeaponModel> _defaults = new();
    private readonly Dictionary<int, Dictionary<int, UserWeaponStatusModel>> _statuses = new();
    private readonly Dictionary<int, Dictionary<int, UserWeaponSkillModel>> _skills = new();

    public IReadOnlyDictionary<int, UserWeaponModel> UserWeaponList => _weapons;
    /// <summary>Unit id to the user weapon id equipped on it; a unit without an entry uses its default weapon.</summary>
    public IReadOnlyDictionary<int, int> UnitWeaponList => _unitWeapons;
    public IReadOnlyDictionary<int, UserWeaponModel> DefaultWeaponList => _defaults;
    public IReadOnlyDictionary<int, Dictionary<int, UserWeaponStatusModel>> UserWeaponStatusList => _statuses;
    public IReadOnlyDictionary<int, Dictionary<int, UserWeaponSkillModel>> UserWeaponSkillList => _skills;

    public UserWeaponModel? FindWeapon(int userWeaponId) => _weapons.GetValueOrDefault(userWeaponId);

    /// <summary>The equipped weapon (none when it is no longer held), else the unit's default weapon.</summary>
    public UserWeaponModel? FindUnitWeapon(int unitId, int defaultWeaponId) =>
        _unitWeapons.TryGetValue(unitId, out var userWeaponId) ? FindWeapon(userWeaponId) : FindDefaultWeapon(defaultWeaponId);

    /// <summary>The same model on every call; none for a weapon id the master data lacks (0 included).</summary>
    public UserWeaponModel? FindDefaultWeapon(int weaponId)
    {
        if (_defaults.TryGetValue(weaponId, out var model)) return model;
        if (Zarne.Master.Weapon.Get(weaponId) is null) return null;
        return _defaults[weaponId] = new UserWeaponModel(weaponId, this);
    }

    public IEnumerable<UserWeaponStatusModel>? FindWeaponStatus(int userWeaponId) =>
        _statuses.TryGetValue(userWeaponId, out var rows) ? rows.Values : null;

    public IEnumerable<UserWeaponSkillModel>? FindWeaponSkill(int userWeaponId) =>
        _skills.TryGetValue(userWeaponId, out var rows) ? rows.Values : null;

    public void Update(TUserUnitWeapon record) => _unitWeapons[record.UnitId] = record.UserWeaponId;

    /// <summary>Takes the weapon off the unit; nothing when it had none.</summary>
    public void RemoveUnitWeapon(int unitId) => _unitWeapons.Remove(unitId);

    public void Update(TUserWeapon record)
    {
        if (_weapons.TryGetValue(record.UserWeaponId, out var held)) held.Update(record);
        else _weapons[record.UserWeaponId] = new UserWeaponModel(record, this);
    }

    /// <summary>Statuses, skills and the unit link stay: answers remove them with their own rows.</summary>
    public void Remove(TUserWeapon record) => _weapons.Remove(record.UserWeaponId);

    // A status row the server sends again (a weapon's stats changed) replaces the cached values.
    public void Update(TUserWeaponStatus record)
    {
        if (!_statuses.TryGetValue(record.UserWeaponId, out var rows)) _statuses[record.UserWeaponId] = rows = new Dictionary<int, UserWeaponStatusModel>();
        if (rows.TryGetValue(record.Id, out var held)) held.Update(record);
        else rows[record.Id] = new UserWeaponStatusModel(record);
    }

    public void Update(TUserWeaponSkill record) =>
        AddOnly(_skills, record.UserWeaponId, record.Id, () => new UserWeaponSkillModel(record));

    public void Remove(TUserWeaponStatus record) => RemoveRow(_statuses, record.UserWeaponId, record.Id);

    public void Remove(TUserWeaponSkill record) => RemoveRow(_skills, record.UserWeaponId, record.Id);

    private static void AddOnly<T>(Dictionary<int, Dictionary<int, T>> map, int weapon, int row, Func<T> create)
    {
        if (!map.TryGetValue(weapon, out var rows)) map[weapon] = rows = new Dictionary<int, T>();
        if (!rows.ContainsKey(row)) rows[row] = create();
    }

    private static void RemoveRow<T>(Dictionary<int, Dictionary<int, T>> map, int weapon, int row)
    {
        if (!map.TryGetValue(weapon, out var rows)) return;
        rows.Remove(row);
        if (rows.Count == 0) map.Remove(weapon);
    }
}
