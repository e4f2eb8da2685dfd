/*
 * Names the animation states a battle figure can be in, each pinned to an explicit number.
 */
namespace Zarne.Battle;

public enum SpineAnimatorState
{
    Idle = 0,
    Damage = 1,
    Down = 2,
    Win = 3,
    Run = 4,
    Jump = 5,
    Wire = 6,
    DisguiseStart = 7,
    DisguiseLoop = 8,
    ReleaseStart = 9,
    ReleaseLoop = 10,
    BattleIdle = 11,
    BattleDamage = 12,
    BattleAttack = 13,
    BattleBuff = 14,
}
