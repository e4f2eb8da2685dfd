using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>An owned weapon, or a unit's default weapon built from its id alone.</summary>
public sealed class UserWeaponModel
{
    private readonly UserWeapon store;

    /// <summary>A unit's default weapon that the player does not own as an item.</summary>
    /// <param name="store">the weapon store that holds the weapon's equip, status and skill rows</param>
    public UserWeaponModel(int weaponId, UserWeapon store)
    {
        ArgumentNullException.ThrowIfNull(store);
        this.store = store;
        weapon = Weapon.Get(weaponId) ?? throw new KeyNotFoundException("mWeaponに存在しないweapon_id " + weaponId);
        normalAttackSkill = Skill.Get(weapon.normal_attack_id);
        parameter = new Parameter(weapon);
    }

    public UserWeaponModel(TUserWeapon record, UserWeapon store) : this(record.WeaponId, store)
    {
        user_weapon_id = record.UserWeaponId;
        obtainedTime = record.ObtainedTime;
        Update(record);
    }

    public int user_weapon_id { get; }
    public int obtainedTime { get; }
    public Weapon weapon { get; }
    public Skill? normalAttackSkill { get; }
    public Parameter parameter { get; }
    public bool IsLock { get; private set; }

    public void Update(TUserWeapon record) => IsLock = record.LockFlag == 1;

    public bool IsDefault => weapon.default_flag == 1;

    public bool IsEquip => store.UnitWeaponList.Values.Contains(user_weapon_id) && user_weapon_id != 0;

    public IEnumerable<UserWeaponStatusModel> Statuses =>
        store.FindWeaponStatus(user_weapon_id) ?? Enumerable.Empty<UserWeaponStatusModel>();

    public IEnumerable<UserWeaponSkillModel> Skills =>
        store.FindWeaponSkill(user_weapon_id) ?? Enumerable.Empty<UserWeaponSkillModel>();

    /// <summary>Base + flat weapon stats + the status rates of the base + the fixed status bonuses.</summary>
    public Parameter GetAddStatus(Parameter baseParameter)
    {
        var result = new Parameter().Add(baseParameter).Add(parameter);
        if (!Statuses.Any()) return result;
        return result + RateParameter(baseParameter) + AddParameter();
    }

    /// <summary>All status percentages summed first, then applied once to the base stats only.</summary>
    public Parameter RateParameter(Parameter baseParameter)
    {
        var statuses = Statuses.ToList();
        if (statuses.Count == 0) return new Parameter();
        var sum = new RateParameter();
        foreach (var status in statuses) sum.Add(status.RateParameter);
        return baseParameter.CalcRateValue(sum);
    }

    public Parameter AddParameter()
    {
        var result = new Parameter();
        foreach (var status in Statuses) result.Add(status.AddParameter);
        return result;
    }

    /// <summary>Skill lines then status lines, highest rarity first, stable; null when there are none.</summary>
    public List<DispWeaponSkillModel>? GetWeaponSkillDisps()
    {
        var lines = new List<DispWeaponSkillModel>();
        foreach (var skill in Skills)
        {
            var row = Disp(skill.disp_skill_id);
            lines.Add(new DispWeaponSkillModel(row.icon_id, row.name, row.description, row.rarity));
        }
        foreach (var status in Statuses)
        {
            var row = Disp(status.disp_skill_id);
            lines.Add(new DispWeaponSkillModel(row.icon_id, row.name, row.description, row.rarity, status));
        }
        if (lines.Count == 0) return null;
        return lines.OrderByDescending(l => l.rarity).ToList();
    }

    private static WeaponSkillDisp Disp(int id) =>
        WeaponSkillDisp.Get(id) ?? throw new KeyNotFoundException(string.Format("disp_skill_id = {0} に対応するmasterがない", id));
}
