/*
 * Runs an action as a coroutine, StateEnterCore, while OnStateUpdate works beside it frame by
 * frame. The coroutine puts the running performance in _performance, the update steps it, and its
 * finish handler sets isSkillFinish, which lets the coroutine go on. During cut-ins and bursts
 * inPerformance stops the rest of the update, so battle time and recasts stand still. An empty
 * queue, too little SP, paralysis or a lack of targets ends the action early, before any
 * performance starts.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Battle.Presentation;
using Zarne.Quest;

namespace Zarne.Battle.States;

/// <summary>
/// Plays one queued action per visit to its end: SP check, paralysis, resolution, cut-in, performance, SP for the
/// damaged, scenarios, counters and a status pass; then always back to the flow state, which decides the outcome.
/// </summary>
public sealed partial class BattleActionPresenter : BattleCyclePresenter
{
    /// <summary>
    /// Seconds the message of a refused or missed action stays up before the flow state returns.
    /// </summary>
    public const float MessageWait = 1f;

    /// <summary>
    /// Set by the finish handler, or by hand when a burst is skipped; StateEnterCore and
    /// ExecuteCounter wait on it.
    /// </summary>
    private bool isSkillFinish;
    private bool inPerformance;
    /// <summary>
    /// True when a burst is skipped, either up front by IsSkipZarneBurst or by a click while it
    /// plays.
    /// </summary>
    private bool isSkip;
    private bool isReturnView;

    public BattleActionPresenter(BattleContext context) : base(context) { }

    public BattleActionPresenter(Zarne.FSM.FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    public override Zarne.Quest.Model.QuestState State => Zarne.Quest.Model.QuestState.BattleAction;

    public bool InPerformance => inPerformance;

    protected override void OnStateUpdate(float deltaTime)
    {
        // The performance runs on its own clock, cut-ins and bursts included.
        _performance?.Step(deltaTime);
        if (inPerformance) return;
        base.OnStateUpdate(deltaTime);
        UpdateWarning(deltaTime);
        var party = ActorManager.MyActors.InOrder;
        for (int i = 0; i < party.Count; i++)
        {
            if (party[i] is not MyBuddy my) continue;
            my.UpdateRecastTimer(deltaTime);
            ExecuteUserSkillAuto(my);
        }
    }

    /// <summary>
    /// Null while nothing plays; otherwise OnStateUpdate steps it, even when inPerformance holds
    /// everything else.
    /// </summary>
    private SkillPerformance? _performance;

    protected override IEnumerator StateEnterCore()
    {
        inPerformance = false;
        updateTime = true;
        isBattleAction = true;
        passiveActiveFlag = PassiveActiveFlag.All;
        // Left true from an earlier burst, this would stop the finish handler from restoring the
        // view.
        isReturnView = false;
        isSkip = false;
        _performance = null;
        // Counted before the skill resolves, so that the kills come out as a difference: 3 alive
        // now and 1 afterwards scores 2.
        int aliveEnemies = ActorManager.EnemyActors.Alives.Count;

        var item = Context.SkillQueue.Dequeue();
        if (item is null)
        {
            TransitionState(BattleStateId.BattleFlow);
            yield break;
        }
        var skill = item.Skill;
        var user = item.User;
        var buddy = user.Buddy;
        var presentation = Context.Presentation;

        foreach (var slot in ActorManager.AllBuddy)
        {
            var s = slot;
            OnStateDisposable!.Add(s.OnDamageDisplay.Subscribe(_ =>
            {
                // In a burst even a slot that is no longer alive plays the hit motion; its fall
                // waits for the loop after the performance.
                if (skill.IsZarneBurst || s.IsAlive) s.SetSpineAnimatorState(SpineAnimatorState.BattleDamage, true);
                else s.IsDown.Value = true;
            }));
        }

        // Refused before anything is spent. The standby flag must be released, because
        // ExecuteUserSkillAuto passes over a slot that still has it.
        if (buddy.CurrentSp < skill.UseSp)
        {
            buddy.SetBattleEffect(BattlePopup.Text(Zarne.Engine.Color.White, false, "battle_message_less_sp"), null);
            buddy.PlayBattleEffect();
            skill.IsWait.Value = false;
            buddy.IsSkillStandby.Value = false;
            if (buddy is EnemyBuddy lessSp) lessSp.ResetSkill();
            yield return BattleWait.Seconds(MessageWait);
            TransitionState(BattleStateId.BattleFlow);
            yield break;
        }

        if (skill.Category == SkillCategory.NormalAttack && buddy.HasAilment(StatusAilmentType.Paralysis))
        {
            var paralysis = buddy.FindAilmentEffect(StatusAilmentType.Paralysis);
            // The attack is lost when the draw lies below the effect's value. The item's OnFinish,
            // which resets the gauge for an automatic attack, does not run on this exit, so the
            // gauge is emptied here.
            if (paralysis is not null && StatusEffectUtility.GetRandom(Context) < paralysis.Effect.Value)
            {
                buddy.SetBattleGauge(0f);
                buddy.SetBattleEffect(null, Zarne.EnumsExtension.GetStateEffectName(StatusAilmentType.Paralysis));
                buddy.PlayBattleEffect();
                yield return buddy.SetSpineAnimatorStateObservable(SpineAnimatorState.BattleDamage);
                TransitionState(BattleStateId.BattleFlow);
                yield break;
            }
        }

        // Paid before the skill resolves, so a miss costs SP too.
        buddy.SpDamage(skill.UseSp);
        var statusEffects = StatusEffectCreator.CreateSkill(skill, user, false);
        var applied = statusEffects.OrderBy(p => p.Key).SelectMany(p => p.Value).Where(e => !e.IsIgnore).ToList();
        // One entry per effect: an actor hit by two effects appears twice.
        var targets = applied.Select(e => e.Target).ToList();

        if (targets.Count == 0)
        {
            buddy.SetBattleEffect(BattlePopup.Miss(false), null);
            buddy.PlayBattleEffect();
            skill.Recast();
            skill.IsWait.Value = false;
            buddy.IsSkillStandby.Value = false;
            if (buddy is EnemyBuddy missed)
            {
                missed.SetSp(0);
                missed.ResetSkill();
            }
            yield return BattleWait.Seconds(MessageWait);
            TransitionState(BattleStateId.BattleFlow);
            presentation.SetActiveUI(true);
            yield break;
        }

        if (skill.Category == SkillCategory.ZarneBurst)
        {
            presentation.SetActiveUI(false);
            yield return PlayCutIn(user);
        }

        // Read before the burst resets the clock further down; both handlers below hand it to
        // ReturnView to restore.
        float savedScale = Context.TimeManager.TimeScale;
        var performance = ExecuteSkillEffect(skill, user, item.OnExecute, item.OnFinish, statusEffects);
        if (performance is not null)
        {
            _performance = performance;
            performance.AddReturnViewHandler(_ =>
            {
                if (skill.IsZarneBurst) ReturnView(targets, savedScale);
            });
            performance.AddFinishHandler(_ =>
            {
                if (!skill.IsZarneBurst) return;
                // A performance can finish without its return-view handler having run; the view is
                // then restored here.
                if (!isReturnView) ReturnView(targets, savedScale);
                if (isSkip) presentation.OnBurstSkipped();
            });
        }
        else
        {
            // No performance means no finish handler, so its work is done by hand; the effects are
            // applied in key order before the slots show them.
            item.OnFinish?.Invoke();
            skill.Recast();
            isSkillFinish = true;
            foreach (var effect in statusEffects.OrderBy(p => p.Key).SelectMany(p => p.Value)) effect.ApplyPerformance(null);
            foreach (var slot in ActorManager.AllBuddy) slot.PlayBattleEffect();
            ReturnView(targets, savedScale);
        }

        if (!skill.IsZarneBurst && buddy.HasAilment(StatusAilmentType.Dark))
        {
            buddy.SetBattleEffect(null, Zarne.EnumsExtension.GetStateEffectName(StatusAilmentType.Dark));
            buddy.PlayBattleEffect();
        }
        if (skill.Category != SkillCategory.NormalAttack) presentation.ShowSkillName(skill.Name);

        if (!skill.IsZarneBurst)
        {
            presentation.SetActiveUI(true);
        }
        else if (!isSkip)
        {
            // Holds the update while the burst plays. The clock runs at its reset scale until
            // ReturnView puts savedScale back.
            inPerformance = true;
            foreach (var target in targets) target.View.SetAnimatorBool("InZarneBurst", true);
            Context.TimeManager.Reset();
            presentation.SetBurstView(true, targets);
            presentation.SetSkipButton(!Run.IsTutorial);
        }

        buddy.IsOverrideMotion = false;
        // The depth to go back to after the skill: Back for the slot's sub actor, Front for its
        // main one.
        var depth = buddy.ExistSubActor && buddy.SubActor == user ? SpineDepthOffset.Back : SpineDepthOffset.Front;
        user.View.SetDepthOffset(SpineDepthOffset.Skill);
        // Passes straight through for a skipped burst, whose flag is already set.
        yield return BattleWait.Until(() => isSkillFinish);
        buddy.IsOverrideMotion = true;
        user.View.SetDepthOffset(depth);
        presentation.DeactivateSkillCutIn();
        _performance = null;

        foreach (var slot in ActorManager.AllBuddy)
        {
            if (slot.IsAlive) continue;
            // Going through false gives the acting slot a change to true even if it was already
            // down.
            if (slot == buddy) slot.IsDown.Value = false;
            slot.IsDown.Value = true;
        }

        RecoverTargetSp(applied);

        if (skill.IsZarneBurst)
        {
            presentation.SetSkipButton(false);
            int total = GetTotalDamage(applied);
            if (total >= 1) yield return presentation.ShowBurstTotal(total);
            // Once either side has nobody left this stays true, so the update remains held until
            // the next entry clears it.
            if (ActorManager.EnemyActors.Alives.Count > 0 && ActorManager.MyActors.Alives.Count > 0) inPerformance = false;
        }

        // Taken before the counters, so enemies felled by those are not part of this action's
        // count.
        Context.Score.SetKillSameTimeCount(aliveEnemies - ActorManager.EnemyActors.Alives.Count);
        yield return LoadAdvAtEnemyUseSkill(buddy, skill.SkillId);
        if (skill.Category != SkillCategory.ItemSkill) yield return ExecuteCounter(applied, user);
        // No time passes, so this only settles statuses and passives; whoever falls here is marked
        // down by the loop below, before the flow state judges the outcome.
        UpdateStatus(0f, PassiveActiveFlag.All, false);
        foreach (var slot in ActorManager.AllBuddy)
            if (!slot.IsAlive) slot.IsDown.Value = true;
        TransitionState(BattleStateId.BattleFlow);
    }
}
