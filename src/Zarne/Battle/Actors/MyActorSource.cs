using Zarne.Master;
using Zarne.Player.Models;

namespace Zarne.Battle;

/// <summary>What a party actor is built from: the unit's battle data read once at quest start.</summary>
public sealed record MyActorSource(
    int UnitId,
    int CharacterId,
    string Name,
    int Style,
    int Level,
    Parameter Parameter,
    Weapon? EquipWeapon,
    Skill? ActiveSkill,
    Skill? ZarneBurst,
    Skill? FollowSkill,
    Skill? CounterSkill,
    IReadOnlyList<Skill> PassiveSkills,
    IReadOnlyList<(int SkillId, int Value1, int Value2, int Value3)> WeaponSkills)
{
    /// <summary>
    /// Reads an owned unit: first its bond bonus from the deck it fights in, then a weapon look of its own for the
    /// equipped category replaces the equipped weapon, unless that look belongs to another category.
    /// </summary>
    public static MyActorSource FromUnit(UserUnitModel unit, int deckNo)
    {
        unit.SetFriendlyParameter(deckNo);
        var equipped = unit.EquipWeapon;
        var weapon = equipped?.weapon;
        if (weapon is not null && UnitWeaponView.Get(unit.UnitID, weapon.category) is { } view
            && Weapon.Get(view.weapon_id) is { } own && own.category == weapon.category)
        {
            weapon = own;
        }
        var normalAttack = weapon is null ? null : Skill.Get(weapon.normal_attack_id);
        return new MyActorSource(
            unit.UnitID,
            unit.Character?.character_id ?? 0,
            unit.UnitName,
            unit.Style,
            unit.Level,
            unit.GetTotalQuestParameter(),
            weapon,
            unit.GetSkillActiveSkill,
            unit.GetSkillZarneBurst,
            unit.GetSkillFollowSkill,
            unit.GetSkillCounterSkill,
            unit.GetSkillPassiveSkill(),
            equipped?.Skills.Select(s => (s.skill_id, s.skill_value_1, s.skill_value_2, s.skill_value_3)).ToList()
                ?? [])
        {
            NormalAttack = normalAttack,
            SkillCutInImageId = unit.UnitSkill?.skill_cutin_image_id ?? 0,
            SkillCutInType = unit.UnitSkill?.skill_cutin_type ?? 0,
        };
    }

    /// <summary>The picture and kind of the unit's burst cut-in; kind 2 also plays the cut-in voice.</summary>
    public int SkillCutInImageId { get; init; }
    public int SkillCutInType { get; init; }

    /// <summary>The normal attack; by default the equipped weapon's.</summary>
    public Skill? NormalAttack { get; init; } = EquipWeapon is null ? null : Skill.Get(EquipWeapon.normal_attack_id);
}
