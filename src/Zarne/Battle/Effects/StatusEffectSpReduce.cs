/*
 * Takes SP from the target by an amount fixed in Enter, which Apply and ApplyPerformance then both
 * pass to SpDamage with opposite flags. Enter has to come first, or they would pass 0. Nothing is
 * added to a regeneration total, so there is nothing for an Exit to take back.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

public sealed class StatusEffectSpReduce : StatusEffect
{
    private int reduceValue;

    public StatusEffectSpReduce(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int ReduceValue => reduceValue;

    public override void Enter()
    {
        reduceValue = CalcReduceValue();
        base.Enter();
    }

    /// <summary>
    /// Only returns the amount; Enter is what stores it, so another call leaves the pending
    /// reduction alone.
    /// </summary>
    public int CalcReduceValue() => ValueType switch
    {
        EffectValueType.Fixed => Effect.Value,
        EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, Effect.Status)),
        EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, Effect.Status)),
        _ => Undefined(),
    };

    /// <summary>
    /// The amount goes over as calculated, with no comparison to the SP the target has left.
    /// </summary>
    public override void Apply() => TargetBuddy.SpDamage(reduceValue, true, false);

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        TargetBuddy.SpDamage(reduceValue, false, true);
        HandOver(e, BattlePopup.Number(reduceValue, StatusEffectColors.SpReduce, IsCounter), null);
    }

    /// <summary>
    /// Returns the stored amount, so an undefined type reduces by 0 on the first Enter.
    /// </summary>
    private int Undefined()
    {
        LogUndefined("sp_reduce_type");
        return reduceValue;
    }
}
