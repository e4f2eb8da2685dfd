/*
 * Adds periodic damage to the shared ailment behaviour. While isEnable is false, both Apply and
 * ApplyPerformance pass to the base class; once it is true they deal and show the damage. Apply
 * stores the number that ApplyPerformance reuses, so it has to come first.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>An ailment that deals a share of maximum HP every few seconds.</summary>
public sealed class StatusEffectPoison : StatusEffectAilment
{
    private int damage;

    public StatusEffectPoison(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int Damage => damage;

    public override void Apply()
    {
        if (!isEnable)
        {
            base.Apply();
            return;
        }
        // The value counts ten-thousandths of maximum HP: 500 on 2050 HP is 5%, or 102.5, cut to
        // 102. A value of 0 deals 1.
        damage = Effect.Value == 0 ? 1 : (int)(Effect.Value * 0.0001f * TargetBuddy.MaxHp.Value);
        TargetBuddy.HpDamage(damage, true, false);
    }

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (!isEnable)
        {
            base.ApplyPerformance(e);
            return;
        }
        TargetBuddy.HpDamage(damage, false, true);
        var popup = IsSuccess ? BattlePopup.Number(damage, StatusEffectColors.Poison, IsCounter) : BattlePopup.Miss(IsCounter);
        HandOver(e, popup, Zarne.EnumsExtension.GetStateEffectName(StatusAilmentType.Poison));
    }
}
