namespace Zarne.Quest;

/// <summary>How an effect's amount is computed from its value.</summary>
public enum EffectValueType
{
    Fixed = 1,
    UserStatus = 2,
    TargetStatus = 3,
    UserStatusProportionalToHp = 4,
    TargetStatusProportionalToHp = 5,
    UserStatusInverseProportionalToHp = 6,
    TargetStatusInverseProportionalToHp = 7,
}
