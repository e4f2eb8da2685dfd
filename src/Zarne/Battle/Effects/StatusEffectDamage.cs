/*
 * Settles a hit's damage once and then spends the same number twice. Enter compares the styles,
 * computes the damage and stores it; Apply and ApplyPerformance both pass that stored value to
 * HpDamage, with opposite flags. Enter therefore has to run before either of them. The weak and
 * resist flags feed both the style factor and the popup.
 */
using Zarne.Battle;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>A hit: its damage is fixed when it lands, from the value type, damage-ups, defense, spread, style and critical.</summary>
public sealed class StatusEffectDamage : StatusEffect
{
    private bool isWeakEffect;
    private bool isResistEffect;
    private int damage;

    public StatusEffectDamage(Skill? skill, EffectModel? effect, bool isSuccess, bool isCritical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category)
        : base(skill, effect, isSuccess, isCritical, user, target, isApplyEnable, category)
    {
    }

    public int Damage => damage;
    public bool IsWeakEffect => isWeakEffect;
    public bool IsResistEffect => isResistEffect;
    public float CriticalMagnification => IsCritical ? 1.5f : 1.0f;

    public override void Enter()
    {
        // The style flags must be set first, because the damage calculation reads them through
        // StyleMagnification.
        CheckEffective();
        CalcDamageValue();
        base.Enter();
    }

    public override void Apply() => TargetBuddy.HpDamage(damage, true, false);

    public override void ApplyPerformance(SkillHitEvent? e)
    {
        if (ShowMissIfFailed(e)) return;
        base.ApplyPerformance(e);
        TargetBuddy.HpDamage(damage, false, true);
        var color = isWeakEffect ? StatusEffectColors.Weak : isResistEffect ? StatusEffectColors.Resist : StatusEffectColors.Damage;
        // Fixed damage skips the critical factor, so its popup does not claim a critical either.
        bool critical = IsCritical && ValueType != EffectValueType.Fixed;
        HandOver(e, BattlePopup.Number(damage, color, IsCounter, critical, isWeakEffect, isResistEffect), null);
    }

    public void CheckEffective()
    {
        isWeakEffect = false;
        isResistEffect = false;
        if (User is null || ValueType == EffectValueType.Fixed) return;
        if ((int)StatusEffectUtility.GetEffectiveStyle(User.Style) == Target.Style) isWeakEffect = true;
        else if ((int)StatusEffectUtility.GetIneffectiveStyle(User.Style) == Target.Style) isResistEffect = true;
    }

    public void CalcDamageValue()
    {
        if (ValueType == EffectValueType.Fixed)
        {
            // Fixed damage returns before every factor and the random roll; 0 or less still deals
            // 1.
            damage = Math.Max(1, Effect.Value);
            return;
        }
        float a;
        switch (ValueType)
        {
            case EffectValueType.UserStatus: a = GetDamageBase(User); break;
            case EffectValueType.TargetStatus: a = GetDamageBase(Target); break;
            case EffectValueType.UserStatusProportionalToHp: a = GetDamageBase(User) * GetProportionalToHpRate(User?.Buddy); break;
            case EffectValueType.TargetStatusProportionalToHp: a = GetDamageBase(Target) * GetProportionalToHpRate(TargetBuddy); break;
            case EffectValueType.UserStatusInverseProportionalToHp: a = GetDamageBase(User) * GetInverseProportionalToHpRate(User?.Buddy); break;
            case EffectValueType.TargetStatusInverseProportionalToHp: a = GetDamageBase(Target) * GetInverseProportionalToHpRate(TargetBuddy); break;
            // An undefined type is logged and goes on with a base of 0, which the final floor
            // turns into 1 damage.
            default:
                Log.Error($"damage_type{Effect.Type}は定義されていません");
                a = 0f;
                break;
        }
        float b = 1.0f;
        if (User is not null)
        {
            if (Category == SkillCategory.ZarneBurst) b = User.GetParameter(ParameterType.ZarneBurstDamageUp) * 0.01f + 1.0f;
            else if (Category == SkillCategory.ActiveSkill) b += User.GetParameter(ParameterType.ActiveSkillDamageUp) * 0.01f;
            else if (Category == SkillCategory.FollowSkill) b += User.GetParameter(ParameterType.FollowSkillDamageUp) * 0.01f;
        }
        int v = Effect.Value;
        // Defense is read for the slot's main actor, whereas the style checks use Target itself.
        int def = TargetBuddy.GetParameter(TargetBuddy.MainActor, ParameterType.Defense);
        // Each call rolls a new spread, so a second calculation can give a different damage.
        float r = Context.RangeInclusive(0.8f, 1.2f);
        float s = StyleMagnification;
        float c = CriticalMagnification;
        // With base 1000, value 150, defense 200 and all other factors at 1, this is 1000 * 1.5 /
        // (0.2 + 1.8), about 750. The cast below drops the fraction.
        float t = a * b;
        t *= v;
        t *= 0.01f;
        t *= r;
        t *= s;
        t /= def * 0.001f + 1.8f;
        t *= c;
        damage = Math.Max(1, (int)t);
    }

    public float StyleMagnification
    {
        get
        {
            if (!isWeakEffect && !isResistEffect) return 1.0f;
            float s = isWeakEffect ? 1.5f : 0.5f;
            // Values of 100 are neutral here and below. StyleAttack 120 makes 1.5 into 1.7, and an
            // enemy's StyleDefense of 80 adds another 0.2 for 1.9. On the player's side
            // StyleDefense counts for resisted hits instead: 0.5 becomes 0.7.
            if (isWeakEffect && User is not null) s += User.GetParameter(ParameterType.StyleAttack) * 0.01f + -1.0f;
            if ((Target.IsEnemy && isWeakEffect) || (!Target.IsEnemy && isResistEffect))
                s += (100 - Target.GetParameter(ParameterType.StyleDefense)) * 0.01f;
            return s;
        }
    }

    /// <summary>
    /// Without an actor the base is 100, where GetStatus would give 0 and so only the minimum
    /// damage.
    /// </summary>
    public int GetDamageBase(Actor? actor) => actor is null ? 100 : StatusEffectUtility.GetStatus(actor, Effect.Status);

    /// <summary>
    /// Half HP gives 1, full HP gives 2 and a quarter gives 0.5. A maximum of 0 returns the cap
    /// instead of dividing by zero.
    /// </summary>
    public static float GetProportionalToHpRate(Buddy? buddy)
    {
        if (buddy is null) return 1f;
        if (buddy.MaxHp.Value == 0) return 2f;
        return Math.Min(buddy.CurrentHp / (buddy.MaxHp.Value * 0.5f), 2f);
    }

    /// <summary>
    /// Full HP gives 0.5, half gives 1 and a tenth gives 5. At 0 HP the cap is returned without
    /// dividing.
    /// </summary>
    public static float GetInverseProportionalToHpRate(Buddy? buddy)
    {
        if (buddy is null) return 1f;
        if (buddy.CurrentHp == 0) return 5000f;
        return Math.Min(buddy.MaxHp.Value * 0.5f / buddy.CurrentHp, 5000f);
    }
}
