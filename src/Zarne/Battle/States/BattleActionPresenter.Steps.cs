/*
 * Supplies the steps an action is built from: performances, counters, the burst cut-in and view,
 * SP gained from damage, and scenarios tied to a skill. The main routine and ExecuteCounter both
 * start a performance through ExecuteSkillEffect and then wait on isSkillFinish, which its finish
 * handler sets. A burst skipped up front returns no performance, so the caller must recast the
 * skill, apply the results and set the flag itself.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

public sealed partial class BattleActionPresenter
{
    /// <summary>Starts a skill's performance; none when a burst's performance is skipped.</summary>
    public SkillPerformance? ExecuteSkillEffect(QuestSkillModel skill, Actor user, Action? onExecute, Action? onFinish,
        IReadOnlyDictionary<int, List<StatusEffect>> statusEffects)
    {
        // Cleared before anything starts: callers wait on this flag, and a value left from the
        // last performance would end their wait at once.
        isSkillFinish = false;
        if (skill.Category == SkillCategory.ItemSkill) user.PlayVoice(Actor.VoiceType.BattleItem);
        if (user is MyActor my)
        {
            if (skill.Category == SkillCategory.ActiveSkill) Context.Score.SetUseActiveSkill(skill.SkillId);
            else if (skill.Category == SkillCategory.ZarneBurst) Context.Score.SetUseZarneBurst((skill.SkillId, my.UnitId));
        }
        onExecute?.Invoke();
        if (skill.IsZarneBurst)
        {
            // On this exit onExecute has already run, but no finish handler exists, so onFinish,
            // the recast and isSkillFinish are left to the caller.
            isSkip = Context.Presentation.IsSkipZarneBurst(skill.PerformanceId);
            if (isSkip) return null;
        }
        var performance = user.CreateSkillEffect(skill, statusEffects);
        if (skill.IsZarneBurst) Context.Presentation.SetAspectFrame(true);
        var skip = Context.Presentation.SkipClicks.Subscribe(_ =>
        {
            // Set before the forced finish, so that finish handlers can read that the burst was
            // skipped.
            isSkip = true;
            performance.ForceFinish();
        });
        performance.AddFinishHandler(_ =>
        {
            onFinish?.Invoke();
            skill.Recast();
            isSkillFinish = true;
            Context.Presentation.SetAspectFrame(false);
            skip.Dispose();
        });
        return performance;
    }

    /// <summary>The damaged targets answer with their counter skill while the attacker still stands.</summary>
    public IEnumerator ExecuteCounter(IReadOnlyList<StatusEffect> statusEffects, Actor target)
    {
        // A target hit three times answers once. The list is built up front, so being alive and
        // having Counter are judged before the first counter lands.
        var users = statusEffects
            .Where(e => e.EffectType == EffectType.Damage && e.User is not null && e.User.IsEnemy != e.Target.IsEnemy
                        && e.TargetBuddy.IsAlive && e.TargetBuddy.HasAilment(StatusAilmentType.Counter))
            .Select(e => e.Target).Distinct().ToList();
        foreach (var counterUser in users)
        {
            // An earlier counter may have felled the attacker; the remaining ones are then
            // dropped.
            if (!target.Buddy.IsAlive) yield break;
            var counter = counterUser.CounterSkill;
            if (counter is null) continue;
            var effects = StatusEffectCreator.CreateCounter(counter, counterUser, target);
            var performance = ExecuteSkillEffect(counter, counterUser, null, null, effects);
            // OnStateUpdate steps whatever stands in this field; unassigned, the counter's
            // performance would have nothing to advance it towards its finish.
            _performance = performance;
            Context.Presentation.ShowSkillName(counter.Name);
            if (performance is null)
            {
                // A counter whose row is a burst and whose performance is skipped: its results show at once,
                // or the displayed HP would never follow.
                counter.Recast();
                foreach (var effect in effects.OrderBy(p => p.Key).SelectMany(p => p.Value)) effect.ApplyPerformance(null);
                foreach (var slot in ActorManager.AllBuddy) slot.PlayBattleEffect();
                isSkillFinish = true;
            }
            yield return BattleWait.Until(() => isSkillFinish);
            _performance = null;
        }
    }

    /// <summary>The burst cut-in of the user (an enemy's face or the unit's picture); kind 2 speaks too.</summary>
    private IEnumerator PlayCutIn(Actor user)
    {
        // Holds battle time and the party's recast timers, since OnStateUpdate returns early while
        // this is true.
        inPerformance = true;
        var wait = Context.Presentation.PlayCutIn(user);
        if (user is MyActor { SkillCutInType: 2 }) user.PlayVoice(Actor.VoiceType.SkillCutIn);
        yield return wait;
        inPerformance = false;
    }

    /// <summary>
    /// Undoes the burst view. It is reached from the return-view handler, from the finish handler
    /// if that one has not run, or directly after a skip; isReturnView keeps the finish handler
    /// from repeating it.
    /// </summary>
    private void ReturnView(IReadOnlyList<Actor> targets, float timeScale)
    {
        isReturnView = true;
        Context.Presentation.SetActiveUI(true);
        foreach (var target in targets) target.View.SetAnimatorBool("InZarneBurst", false);
        Context.TimeManager.TimeScale = timeScale;
        foreach (var actor in ActorManager.AllActor) actor.View.ResetFigure();
        Context.Presentation.SetBurstView(false, targets);
    }

    public static int GetTotalDamage(IEnumerable<StatusEffect> statusEffects) =>
        statusEffects.OfType<StatusEffectDamage>().Sum(e => e.Damage);

    /// <summary>Each damaged slot gains SP by the share of its maximum HP it lost in this action.</summary>
    public static void RecoverTargetSp(IEnumerable<StatusEffect> statusEffects)
    {
        // Damage is summed per slot first because the gain goes in steps: with 1000 maximum HP,
        // two hits of 60 make 120 and give 15 once, where separate hits would give 5 twice.
        var sums = new List<(Buddy Slot, int Damage)>();
        foreach (var effect in statusEffects.OfType<StatusEffectDamage>())
        {
            int i = sums.FindIndex(p => p.Slot == effect.TargetBuddy);
            if (i < 0) sums.Add((effect.TargetBuddy, effect.Damage));
            else sums[i] = (sums[i].Slot, sums[i].Damage + effect.Damage);
        }
        foreach (var (slot, damage) in sums) RecoverTargetSp(slot, damage);
    }

    /// <summary>
    /// Under 10% of maximum HP gives 5, under 50% gives 15, anything more 25. With 1000 maximum HP,
    /// 99 damage gives 5, 100 gives 15 and 500 gives 25; the main actor's SpUp is added on top.
    /// </summary>
    public static void RecoverTargetSp(Buddy slot, int damage)
    {
        float p = slot.MaxHp.Value / 100f;
        int baseValue = damage < p * 10f ? 5 : damage < p * 50f ? 15 : 25;
        slot.SpRecover(baseValue + slot.GetParameter(slot.MainActor, ParameterType.SpUp));
    }

    /// <summary>
    /// A scenario is due when its row names this slot's X position and this skill id. It is marked
    /// played once its scene has ended, so it does not repeat.
    /// </summary>
    private IEnumerator LoadAdvAtEnemyUseSkill(Buddy slot, int skillId)
    {
        foreach (var scenario in ScenariosOf(AdvSituationType.EnemyUseSkill).ToList())
        {
            if (scenario.IsPlayed) continue;
            if (scenario.Row.situation_val_2 != slot.PositionIndex.X || scenario.Row.situation_val_3 != skillId) continue;
            yield return LoadAdv(scenario.Row.script_file);
            scenario.IsPlayed = true;
        }
    }
}
