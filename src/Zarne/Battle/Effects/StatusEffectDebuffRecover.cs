/*
 * Ends other effects instead of computing an amount: Apply hands the target's slot, the debuff
 * type and Effect.Target to the matching routine in StatusEffectBuffRecover, so a change there
 * affects this effect too.
 */
using Zarne.Battle;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Ends the debuffs of one parameter, or all for 999.</summary>
public sealed class StatusEffectDebuffRecover : StatusEffect
{
    public StatusEffectDebuffRecover(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public override void Apply() => StatusEffectBuffRecover.FinishMatching(TargetBuddy, EffectType.Debuff, Effect.Target);
}
