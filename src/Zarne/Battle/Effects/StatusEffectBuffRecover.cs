/*
 * Ends releasable buffs on the target. The matching loop takes the effect kind as a parameter, so
 * it can end other kinds by the same rule.
 */
using Zarne.Battle;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Ends the buffs of one parameter, or all for 999.</summary>
public sealed class StatusEffectBuffRecover : StatusEffect
{
    public StatusEffectBuffRecover(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public override void Apply() => FinishMatching(TargetBuddy, EffectType.Buff, Effect.Target);

    internal static void FinishMatching(Buddy buddy, EffectType type, int target)
    {
        // Walks a copy, so a finish handler may change the slot's list during the loop.
        foreach (var effect in buddy.StatusEffects.ToArray())
        {
            // Compares Effect.Target, the parameter number, where the ailment cure compares
            // Effect.Type.
            if (effect.EffectType == type && effect.IsReleasable
                && (effect.Effect.Target == target || target == StatusEffectAilmentRecover.ALL_RECOVER_VALUE))
            {
                effect.Finish();
            }
        }
    }
}
