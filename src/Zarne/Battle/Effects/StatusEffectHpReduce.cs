using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Sets HP to a share of a status; it never raises HP and never kills.</summary>
public sealed class StatusEffectHpReduce : StatusEffect
{
    private int reduceValue;
    private int displayValue;
    private bool undefinedType;

    public StatusEffectHpReduce(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int ReduceValue => reduceValue;
    public int DisplayValue => displayValue;

    public override void Enter()
    {
        int current = TargetBuddy.CurrentHp;
        int? amount = ValueType switch
        {
            EffectValueType.Fixed => Effect.Value,
            EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, Effect.Status)),
            EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, Effect.Status)),
            _ => null,
        };
        // A misread type does nothing: clamped up from 0 it would leave a full-HP target at 1 HP.
        undefinedType = amount is null;
        if (undefinedType) LogUndefined("hp_reduce_type");
        // A fixed amount is clamped too: taken as is it could raise HP or set it to 0.
        reduceValue = undefinedType || current < 1 ? current : Math.Clamp(amount!.Value, 1, current);
        displayValue = current - reduceValue;
        base.Enter();
    }

    public override void Apply()
    {
        if (!undefinedType) TargetBuddy.SetHp(reduceValue, true, false);
    }

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        if (undefinedType) return;
        TargetBuddy.SetHp(reduceValue, false, true);
        HandOver(e, BattlePopup.Number(displayValue, Color.White, IsCounter), null);
    }
}
