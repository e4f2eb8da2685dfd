/*
 * Numbers the enemy skill conditions from 1, so a default 0 matches none.
 */
namespace Zarne.Battle;

public enum EnemySkillConditionType
{
    RemainHp = 1,
    ElapsedTime = 2,
    ElapsedTimeInterval = 3,
    Sp = 4,
}
