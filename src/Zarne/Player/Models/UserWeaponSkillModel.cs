/*
 * Keeps a readable copy of one weapon skill row, filled by the constructor and refilled by Update,
 * which are the only ways its values change.
 */
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>One skill row of an owned weapon, used by the battle.</summary>
public sealed class UserWeaponSkillModel
{
    public UserWeaponSkillModel(TUserWeaponSkill record) => Update(record);

    public int pk_id { get; private set; }
    public int user_weapon_id { get; private set; }
    public int skill_id { get; private set; }
    public int skill_value_1 { get; private set; }
    public int skill_value_2 { get; private set; }
    public int skill_value_3 { get; private set; }
    public int disp_skill_id { get; private set; }

    /// <summary>
    /// Overwrites every property, pk_id and user_weapon_id included, so a record of another row
    /// turns this model into that row.
    /// </summary>
    public void Update(TUserWeaponSkill record)
    {
        pk_id = record.Id;
        user_weapon_id = record.UserWeaponId;
        skill_id = record.SkillId;
        skill_value_1 = record.SkillValue1;
        skill_value_2 = record.SkillValue2;
        skill_value_3 = record.SkillValue3;
        disp_skill_id = record.DispSkillId;
    }
}
