namespace Zarne.Quest;

/// <summary>The status a percentage is taken of.</summary>
public enum EffectStatusType
{
    Attack = 1,
    Defense = 2,
    Speed = 3,
    Search = 5,
    CurrentHp = 6,
    ReducedHp = 7,
    MaxHp = 8,
    CurrentSp = 9,
    ReducedSp = 10,
    MaxSp = 11,
    StyleAttack = 12,
    StyleDefense = 13,
}
