/*
 * Ends ailments on the target by raising their finish signal. The subscription made in
 * StatusEffectCreator only queues them in RemoveStatusEffects, so they are not taken off the slot
 * here.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>Cures one ailment, or all of them for the value 999; unreleasable ailments stay.</summary>
public sealed class StatusEffectAilmentRecover : StatusEffect
{
    public const int ALL_RECOVER_VALUE = 999;

    public StatusEffectAilmentRecover(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public override void Apply()
    {
        foreach (var effect in TargetBuddy.StatusEffects.ToArray())
        {
            // Effect.Type is the ailment number on both sides: a cure of type 3 ends ailments of
            // type 3, while 999 matches whatever number they carry.
            if (effect.EffectType == EffectType.StatusAilment && effect.IsReleasable
                && (effect.Effect.Type == Effect.Type || Effect.Type == ALL_RECOVER_VALUE))
            {
                effect.Finish();
            }
        }
    }

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        isEnable = true;
        HandOver(e, null, "Buff_Recovery");
    }
}
