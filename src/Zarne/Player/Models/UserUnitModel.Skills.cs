/*
 * Finds the skills a unit has at the moment, from its skill row, equipped weapon and boards. The
 * category lookup picks a skill id first and resolves it through GetSkill(int), where 0 means no
 * skill. No result is kept here, so a change of weapon or board shows at the next call.
 */
using Zarne.Master;

namespace Zarne.Player.Models;

public sealed partial class UserUnitModel
{
    public Skill? GetSkill(int skillId) => skillId == 0 ? null : Skill.Get(skillId);

    public Skill? GetSkill(SkillCategory category)
    {
        var skills = UnitSkill;
        // The normal attack comes from the weapon, the others from the unit's skill row, and the
        // burst id also depends on the power-ups counted over the boards. A missing weapon, a
        // missing row or an unlisted category ends as 0.
        int id = category switch
        {
            SkillCategory.NormalAttack => EquipWeapon?.weapon.normal_attack_id ?? 0,
            SkillCategory.ActiveSkill => skills?.active_skill_id ?? 0,
            SkillCategory.ZarneBurst => skills?.GetZBSkillId(ZarneBurstPowerupCount) ?? 0,
            SkillCategory.FollowSkill => skills?.follow_skill_id ?? 0,
            SkillCategory.PassiveSkill => skills?.passive_skill_id ?? 0,
            SkillCategory.FriendSkill => skills?.friend_skill_id ?? 0,
            SkillCategory.CounterSkill => skills?.counter_skill_id ?? 0,
            _ => 0,
        };
        return GetSkill(id);
    }

    public Skill? GetSkillNormalAttack => GetSkill(SkillCategory.NormalAttack);
    public Skill? GetSkillActiveSkill => GetSkill(SkillCategory.ActiveSkill);
    public Skill? GetSkillFollowSkill => GetSkill(SkillCategory.FollowSkill);
    public Skill? GetSkillZarneBurst => GetSkill(SkillCategory.ZarneBurst);
    public Skill? GetSkillFriendSkill => GetSkill(SkillCategory.FriendSkill);
    public Skill? GetSkillCounterSkill => GetSkill(SkillCategory.CounterSkill);

    /// <summary>The first passive, then the second and third when their board squares unlocked them.</summary>
    public List<Skill> GetSkillPassiveSkill()
    {
        var result = new List<Skill>();
        if (UnitSkill is not { } skills) return result;
        // Skills that can't be found are left out, so a position in the list does not tell which
        // passive it holds.
        void AddIf(int id) { if (GetSkill(id) is { } skill) result.Add(skill); }
        AddIf(skills.passive_skill_id);
        // The two unlocks are tested independently: the third can be listed without the second.
        if (Passive2Unlocked) AddIf(skills.passive_skill_id_2);
        if (Passive3Unlocked) AddIf(skills.passive_skill_id_3);
        return result;
    }

    /// <summary>The sp of the burst or active skill; 0 for other categories and for a missing skill.</summary>
    public int GetSP(SkillCategory category) => category switch
    {
        SkillCategory.ZarneBurst or SkillCategory.ActiveSkill => GetSkill(category)?.sp ?? 0,
        _ => 0,
    };
}
