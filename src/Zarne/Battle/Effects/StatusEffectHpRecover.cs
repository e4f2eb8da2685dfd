/*
 * Fixes the heal amount in Enter and uses it for the immediate recovery, the popup and the slot's
 * regeneration total. A lasting effect adds the amount to HpRegene on Enter and takes the same
 * amount off on Exit, so the field must not change in between.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Heals at once and, for a lasting one, again at every interval with the same amount.</summary>
public sealed class StatusEffectHpRecover : StatusEffect
{
    private int recoverValue;

    public StatusEffectHpRecover(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int RecoverValue => recoverValue;

    public override void Enter()
    {
        recoverValue = ValueType switch
        {
            EffectValueType.Fixed => Effect.Value,
            EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, Effect.Status)),
            EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, Effect.Status)),
            _ => Undefined(),
        };
        base.Enter();
        if (Effect.ActiveTime > 0) TargetBuddy.HpRegene.Value += recoverValue;
    }

    public override void Apply()
    {
        // A target that fell before the heal landed is left alone; raising the fallen is the work
        // of StatusEffectResurrection.
        if (TargetBuddy.IsAlive) TargetBuddy.HpRecover(recoverValue, true, false);
    }

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (TargetBuddy.IsDead)
        {
            Log.Error("戦闘不能を対象にした.");
            return;
        }
        if (ShowMissIfFailed(e)) return;
        var name = isEnable ? "State_Hpup" : "Buff_Hpup";
        HandOver(e, BattlePopup.Number(recoverValue, StatusEffectColors.HpRecover, IsCounter), name);
        TargetBuddy.HpRecover(recoverValue, false, true);
        base.ApplyPerformance(e);
    }

    public override void Exit()
    {
        // The condition mirrors the one in Enter, so only what was added is removed.
        if (Effect.ActiveTime > 0) TargetBuddy.HpRegene.Value -= recoverValue;
        base.Exit();
    }

    private int Undefined()
    {
        // The switch stores this result back into the field, so an undefined type keeps the value
        // it had, which is 0 on the first Enter.
        LogUndefined("hp_recover_type");
        return recoverValue;
    }
}
