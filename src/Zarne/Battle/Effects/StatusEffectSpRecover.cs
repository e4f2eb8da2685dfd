/*
 * Restores SP from a base amount fixed in Enter, with the bonus for normal attacks added each time
 * RecoverValue is read. Apply and ApplyPerformance pass that sum to the slot with opposite flags.
 * A lasting effect also raises SpRegene on Enter, and Exit lowers it by the remembered amount.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Restores SP; SP won by a normal attack adds the user's SP bonus and shows nothing.</summary>
public sealed class StatusEffectSpRecover : StatusEffect
{
    private int recoverValue;
    /// <summary>
    /// Stays 0 for an effect without an active time.
    /// </summary>
    private int regeneAdded;

    public StatusEffectSpRecover(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    /// <summary>
    /// A base of 10 with SpUp 5 gives 15 for a normal attack and 10 for other categories. The bonus
    /// is read live, so two reads can differ if SpUp changes between them.
    /// </summary>
    public int RecoverValue => recoverValue
        + (Category == SkillCategory.NormalAttack && User is not null ? User.GetParameter(ParameterType.SpUp) : 0);

    public override void Enter()
    {
        recoverValue = CalcRecoverValue();
        base.Enter();
        if (Effect.ActiveTime > 0)
        {
            // Remember what was added so the exit takes back exactly that, whatever the bonus reads then.
            regeneAdded = RecoverValue;
            TargetBuddy.SpRegene.Value += regeneAdded;
        }
    }

    public int CalcRecoverValue() => ValueType switch
    {
        EffectValueType.Fixed => Effect.Value,
        EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, Effect.Status)),
        EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, Effect.Status)),
        _ => Undefined(),
    };

    public override void Apply() => TargetBuddy.SpRecover(RecoverValue, true, false);

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        // Counter skills are silent too; only the popup is skipped, and the SP is still restored
        // below.
        if (Category is not (SkillCategory.NormalAttack or SkillCategory.CounterSkill))
        {
            var name = isEnable ? "State_Spup" : "Buff_Spup";
            HandOver(e, BattlePopup.Number(RecoverValue, StatusEffectColors.SpRecover, IsCounter), name);
        }
        TargetBuddy.SpRecover(RecoverValue, false, true);
        base.ApplyPerformance(e);
    }

    public override void Exit()
    {
        if (Effect.ActiveTime > 0) TargetBuddy.SpRegene.Value -= regeneAdded;
        base.Exit();
    }

    /// <summary>
    /// Yields the stored base, 0 before the first Enter; a normal attack's bonus is still added on
    /// top.
    /// </summary>
    private int Undefined()
    {
        LogUndefined("sp_recover_type");
        return recoverValue;
    }
}
