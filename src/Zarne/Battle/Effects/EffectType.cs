/*
 * Kinds of effect row; StatusEffectCreator.Create casts a row's EffectType to these numbers and
 * picks the class.
 */
namespace Zarne.Quest;

public enum EffectType
{
    Damage = 1,
    HpRecover = 2,
    HpReduce = 3,
    SpRecover = 4,
    SpReduce = 5,
    Resurrection = 6,
    StatusAilment = 7,
    StatusAilmentRecover = 8,
    Buff = 9,
    BuffRecover = 10,
    Debuff = 11,
    DebuffRecover = 12,
}
