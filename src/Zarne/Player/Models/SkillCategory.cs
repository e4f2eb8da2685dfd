/*
 * Numbers the skill categories; the values are written out, so reordering members changes none.
 */
namespace Zarne;

public enum SkillCategory
{
    NormalAttack = 0,
    ActiveSkill = 1,
    ZarneBurst = 2,
    FollowSkill = 3,
    PassiveSkill = 4,
    FriendSkill = 5,
    CounterSkill = 6,
    EquipSkill = 7,
    ItemSkill = 8,
    GimmickSkill = 9,
}
