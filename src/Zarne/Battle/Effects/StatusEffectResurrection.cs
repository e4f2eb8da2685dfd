/*
 * Brings a fallen target back in two steps. Enter fixes the HP to give and Apply hands it to the
 * slot; ApplyPerformance repeats the amount with the opposite flags and then undoes the fallen
 * state: down and hidden flags, active state, battle gauge, aura and animation.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Raises a fallen fighter with a share of maximum HP and stands it up again.</summary>
public sealed class StatusEffectResurrection : StatusEffect
{
    private int resurrectionValue;

    public StatusEffectResurrection(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int ResurrectionValue => resurrectionValue;

    public override void Enter()
    {
        // Both status types read maximum HP whatever Effect.Status holds. A missing user counts as
        // a status of 0.
        resurrectionValue = ValueType switch
        {
            EffectValueType.Fixed => Effect.Value,
            EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, (int)EffectStatusType.MaxHp)),
            EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, (int)EffectStatusType.MaxHp)),
            _ => Undefined(),
        };
        base.Enter();
    }

    /// <summary>
    /// Has no alive check, unlike StatusEffectHpRecover, because its target is expected to be down.
    /// </summary>
    public override void Apply() => TargetBuddy.HpRecover(resurrectionValue, true, false);

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        TargetBuddy.HpRecover(resurrectionValue, false, true);
        // Reached only when no miss was shown, so a failed resurrection leaves the target down and
        // hidden.
        TargetBuddy.IsDown.Value = false;
        TargetBuddy.IsHide = false;
        TargetBuddy.SetActive(true);
        TargetBuddy.ResetBattleGauge();
        Target.SetActiveBattleAura(true);
        // Enemies and the player's side return to different idle states.
        TargetBuddy.SetAnimatorState(EnumsExtension.GetString(Target.IsEnemy ? SpineAnimatorState.Idle : SpineAnimatorState.BattleIdle));
        HandOver(e, BattlePopup.Number(resurrectionValue, StatusEffectColors.HpRecover, IsCounter), null);
    }

    /// <summary>
    /// Hands back the current field, 0 before the first Enter, so the assignment in Enter changes
    /// nothing.
    /// </summary>
    private int Undefined()
    {
        LogUndefined("resurrection_type");
        return resurrectionValue;
    }
}
