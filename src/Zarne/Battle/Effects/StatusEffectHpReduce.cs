using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Player.Models;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Sets HP to a share of a status; it never raises HP and never kills.</summary>
public sealed class StatusEffectHpReduce : StatusEffect
{
    private int reduceValue;
    private int displayValue;

    public StatusEffectHpReduce(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int ReduceValue => reduceValue;
    public int DisplayValue => displayValue;

    public override void Enter()
    {
        int amount = ValueType switch
        {
            EffectValueType.Fixed => Effect.Value,
            EffectValueType.UserStatus => Percent(StatusEffectUtility.GetStatus(User, Effect.Status)),
            EffectValueType.TargetStatus => Percent(StatusEffectUtility.GetStatus(Target, Effect.Status)),
            _ => Undefined(),
        };
        // A fixed amount is clamped too: taken as is it could raise HP or set it to 0.
        int current = TargetBuddy.CurrentHp;
        reduceValue = current < 1 ? current : Math.Clamp(amount, 1, current);
        displayValue = current - reduceValue;
        base.Enter();
    }

    public override void Apply() => TargetBuddy.SetHp(reduceValue, true, false);

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        TargetBuddy.SetHp(reduceValue, false, true);
        HandOver(e, BattlePopup.Number(displayValue, Color.White, IsCounter), null);
    }

    private int Undefined()
    {
        LogUndefined("hp_reduce_type");
        return 0;
    }
}
