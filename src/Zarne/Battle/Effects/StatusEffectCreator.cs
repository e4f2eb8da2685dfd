/*
 * Runs a skill's rows in order, and the order matters because a row may copy the targets of an
 * earlier row or depend on its success. Each row goes through CreateEffect, then Chain, then
 * ApplyStatusEffect, and is recorded under its SkillNo for later rows to find. The class keeps no
 * state of its own: what lasts is the effects added to each target slot's StatusEffects, with a
 * subscription that queues them for removal once they finish.
 */
using Zarne.Battle;
using Zarne.Engine;
using Zarne.Master;
using Zarne.Quest.Model;

namespace Zarne.Quest;

/// <summary>
/// Turns a use of a skill into status effects: per effect row it chooses targets, rolls success and critical
/// per target, chains the row to an earlier one and hands the succeeded effects to the targets' slots.
/// </summary>
public static partial class StatusEffectCreator
{
    /// <summary>
    /// The returned map also holds failed and ignored effects, although those are not added to a
    /// slot. A null skill is logged and gives an empty map.
    /// </summary>
    public static Dictionary<int, List<StatusEffect>> CreateSkill(QuestSkillModel? skill, Actor user, bool isApplyEnable)
    {
        var result = new Dictionary<int, List<StatusEffect>>();
        if (skill is null)
        {
            Log.Error("所持してないスキルを発動しようとした.");
            return result;
        }
        foreach (var model in skill.SkillEffectModels)
        {
            var row = model.SkillEffect;
            List<Actor> targets;
            bool copied = false;
            // Zero means no copy. Only rows already recorded can be found, so a number that points
            // forward or nowhere is logged and the row picks its own targets.
            if (row.target_copy_skill_no != 0 && result.TryGetValue(row.target_copy_skill_no, out var source))
            {
                // Takes the target of each earlier effect, failed ones included; Chain can settle
                // success per target afterwards.
                targets = source.Select(e => e.Target).ToList();
                copied = true;
            }
            else
            {
                if (row.target_copy_skill_no != 0)
                    Log.Error($"skill_effect_id:{row.skill_effect_id}に設定されているtarget_copy_skill_no:{row.target_copy_skill_no}が正しくありません.");
                targets = GetSkillTargets(user, model, skill.IsLongRange);
            }
            var effects = CreateEffect(skill.Skill, model.EffectModel, user, targets, skill.Category, isApplyEnable);
            // Must run before ApplyStatusEffect, which reads the IsIgnore flags set here.
            // Recording comes last, so a row cannot find itself as its own condition.
            Chain(result, row, effects, copied);
            ApplyStatusEffect(effects, skill.Category);
            Record(result, model.SkillNo, effects);
        }
        return result;
    }

    /// <summary>A counter: every row hits the one actor being answered.</summary>
    public static Dictionary<int, List<StatusEffect>> CreateCounter(QuestSkillModel? skill, Actor user, Actor target)
    {
        var result = new Dictionary<int, List<StatusEffect>>();
        if (skill is null)
        {
            Log.Error("所持してないスキルを発動しようとした.");
            return result;
        }
        foreach (var model in skill.SkillEffectModels)
        {
            // Passing false for isApplyEnable keeps the base Enter from calling ApplyPerformance,
            // so the display waits for a separate call.
            var effects = CreateEffect(skill.Skill, model.EffectModel, user, [target], skill.Category, false);
            Chain(result, model.SkillEffect, effects, false);
            ApplyStatusEffect(effects, skill.Category);
            Record(result, model.SkillNo, effects);
        }
        return result;
    }

    /// <summary>
    /// For effects that come from no skill: they always roll for success and count as releasable.
    /// </summary>
    public static List<StatusEffect> CreateEffect(EffectModel? effect, Actor? user, IEnumerable<Actor> targets,
        SkillCategory category, bool isApplyEnable) =>
        CreateEffect(null, effect, user, targets, category, isApplyEnable);

    public static List<StatusEffect> CreateEffect(Skill? skill, EffectModel? effect, Actor? user, IEnumerable<Actor> targets,
        SkillCategory category, bool isApplyEnable)
    {
        var list = new List<StatusEffect>();
        if (effect is null)
        {
            Log.Error("存在しないスキル効果を発動しようとした");
            return list;
        }
        // A null skill compares as false, so its effects roll normally.
        bool isAlwaysHit = skill?.is_always_hit == 1;
        foreach (var target in targets)
        {
            bool success = CheckSuccess(effect, user, target, isAlwaysHit);
            // Runs for a missed target and for kinds other than damage too, so the flag alone does
            // not mean that a hit landed.
            bool critical = CheckCritical(user);
            var created = Create(skill, effect, success, critical, user, target, isApplyEnable, category);
            // An unknown kind is logged and left out, so the list can be shorter than the targets.
            if (created is null) Log.Error("実装されていない効果です.");
            else list.Add(created);
        }
        return list;
    }

    public static void ApplyStatusEffect(List<StatusEffect>? effects, SkillCategory category)
    {
        if (effects is null) return;
        foreach (var effect in effects)
        {
            if (effect.IsIgnore || !effect.IsSuccess) continue;
            var buddy = effect.TargetBuddy;
            // Subscribed before the effect joins the slot, because StatusEffectAilment.Enter can
            // finish at once and that signal would otherwise be lost. The handler only queues the
            // effect and does not take it off the slot itself.
            effect.OnFinishDisposable.Add(effect.OnFinish.Subscribe(_ => buddy.RemoveStatusEffects.Add(effect)));
            if (effect.EffectType == EffectType.StatusAilment)
            {
                foreach (var old in buddy.StatusEffects.ToArray())
                {
                    // An unreleasable ailment of the same type stays, and the newcomer then ends
                    // itself on entering.
                    if (old.EffectType == EffectType.StatusAilment && old.Effect.Type == effect.Effect.Type && old.IsReleasable)
                        old.Finish();
                }
                // Passes no elapsed time, so nothing ages. It must come before the Add: the old
                // ailment's Exit has to clear the flag first, or the newcomer would see it set and
                // finish immediately.
                buddy.UpdateStatusEffects(0f, false);
            }
            buddy.StatusEffects.Add(effect);
            // Only ailments that a gimmick skill lands are reported to the score; failed and
            // ignored ones were skipped above.
            if (category == SkillCategory.GimmickSkill && effect.EffectType == EffectType.StatusAilment)
                buddy.Context.Score.SetStatusAilmentByGimmick((StatusAilmentType)effect.Effect.Type);
        }
    }

    /// <summary>
    /// Decides in a fixed order: immunity, then always-hit, then a roll against the adjusted
    /// percentage.
    /// </summary>
    public static bool CheckSuccess(EffectModel effect, Actor? user, Actor target, bool isAlwaysHit)
    {
        var kind = (EffectType)effect.EffectType;
        if (kind == EffectType.StatusAilment)
        {
            // Checked first, so an immune target resists even a skill that always hits.
            if (target.GetInvalidStatusAilmentList().Contains((StatusAilmentType)effect.Type)) return false;
            if (isAlwaysHit) return true;
        }
        else if (isAlwaysHit)
        {
            return true;
        }

        float x = effect.SuccessPer;
        if (kind == EffectType.Damage && user is not null && user.Buddy.HasAilment(StatusAilmentType.Dark)
            && user.Buddy.FindAilmentEffect(StatusAilmentType.Dark) is { } dark)
        {
            // Dark on the attacker scales damage accuracy down by its value in percent: 90 with a
            // value of 30 becomes 90 - 27 = 63.
            x = x + x * dark.Effect.Value * -0.01f;
        }
        if (kind == EffectType.StatusAilment)
        {
            var ailment = (StatusAilmentType)effect.Type;
            // These shifts are added as points, not scaled: 50 with 20 for giving and 30 for
            // resisting ends at 40.
            if (user is not null) x += user.Buddy.GetValueGiveStatusAilment(user, ailment);
            x -= target.Buddy.GetValueResistStatusAilment(target, ailment);
        }
        // Strictly greater, so with rolls of 0 to 99 a value of 40 wins on 0 to 39, 100 or more
        // cannot miss, and 0 or less cannot hit.
        return x > StatusEffectUtility.GetRandom(target.Buddy.Context);
    }

    /// <summary>
    /// Without a user there is no critical and no roll. The strict comparison makes a CriticalPer
    /// of 0 fail for any roll from 0 up.
    /// </summary>
    public static bool CheckCritical(Actor? user)
    {
        if (user is null) return false;
        int r = StatusEffectUtility.GetRandom(user.Buddy.Context);
        return r < user.Buddy.GetParameter(user, ParameterType.CriticalPer);
    }

    /// <summary>
    /// The arms for StatusAilment are tried from the top: undefined types first, so that
    /// StatusEffectAilment does not look up a flag for them, then Poison with its own class, then
    /// the rest. CreateEffect logs a null result.
    /// </summary>
    private static StatusEffect? Create(Skill? skill, EffectModel effect, bool success, bool critical, Actor? user, Actor target,
        bool isApplyEnable, SkillCategory category) => (EffectType)effect.EffectType switch
        {
            EffectType.Damage => new StatusEffectDamage(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.HpRecover => new StatusEffectHpRecover(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.HpReduce => new StatusEffectHpReduce(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.SpRecover => new StatusEffectSpRecover(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.SpReduce => new StatusEffectSpReduce(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.Resurrection => new StatusEffectResurrection(skill, effect, success, critical, user, target, isApplyEnable, category),
            // an ailment kind the fighters have no flag for is an effect this client does not know
            EffectType.StatusAilment when !Enum.IsDefined((StatusAilmentType)effect.Type) => null,
            EffectType.StatusAilment when effect.Type == (int)StatusAilmentType.Poison =>
                new StatusEffectPoison(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.StatusAilment => new StatusEffectAilment(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.StatusAilmentRecover => new StatusEffectAilmentRecover(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.Buff => new StatusEffectBuff(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.BuffRecover => new StatusEffectBuffRecover(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.Debuff => new StatusEffectDebuff(skill, effect, success, critical, user, target, isApplyEnable, category),
            EffectType.DebuffRecover => new StatusEffectDebuffRecover(skill, effect, success, critical, user, target, isApplyEnable, category),
            _ => null,
        };

    /// <summary>A row that needs an earlier row's success is ignored where that row failed.</summary>
    private static void Chain(Dictionary<int, List<StatusEffect>> result, Zarne.Master.SkillEffect row, List<StatusEffect> effects, bool copied)
    {
        if (row.need_skill_no == 0) return;
        // An unknown number is only logged: the effects keep IsIgnore as it was and can still
        // land.
        if (!result.TryGetValue(row.need_skill_no, out var needed))
        {
            Log.Error($"skill_effect_id:{row.skill_effect_id}に設定されているneed_skill_no:{row.need_skill_no}が正しくありません.");
            return;
        }
        if (copied)
        {
            // Copied rows are matched target by target: if the needed row hit A and missed B, the
            // effect on A stays and the one on B is ignored.
            foreach (var need in needed)
            {
                var match = effects.FirstOrDefault(e => !e.IsIgnore && e.Target == need.Target);
                if (match is not null) match.IsIgnore = !need.IsSuccess;
            }
        }
        else
        {
            // With targets of its own, the row stands or falls as a whole: one success in the
            // needed row keeps every effect, while none, or an empty row, ignores them all.
            bool any = needed.Any(n => n.IsSuccess);
            foreach (var effect in effects) effect.IsIgnore = !any;
        }
    }

    // Rows of a skill carry distinct numbers; a repeated number adds to the earlier row's list rather than losing it.
    private static void Record(Dictionary<int, List<StatusEffect>> result, int skillNo, List<StatusEffect> effects)
    {
        if (result.TryGetValue(skillNo, out var list)) list.AddRange(effects);
        else result[skillNo] = effects;
    }
}
