/*
 * Judges each frame in a fixed order: defeat, scenes due by enemy HP, tutorial popups, victory,
 * member changes, then the queue; each can end the frame. Only with an empty queue does the base
 * update run, and UpdateStatus is where gauges fill and attacks and skills are queued for the
 * action state. Scenes and member changes run as separate routines, and playingAdv and
 * playingChange hold the frame back until those are done.
 */
using System.Collections;
using Zarne.Battle.Flow;
using Zarne.Quest;
using Zarne.Title.Tutorial;

namespace Zarne.Battle.States;

/// <summary>
/// The running battle between actions: battle time moves while the queue is empty, anything queued hands over
/// to the action state, no enemy left wins, no party member left fails the run (a death wins over a victory).
/// </summary>
public sealed class BattleFlowPresenter : BattleCyclePresenter
{
    /// <summary>
    /// Seconds the battle holds still after members have changed places.
    /// </summary>
    public const float ACTOR_CHANGE_TIME = 0.2f;

    private bool playingAdv;
    private bool playingChange;

    public BattleFlowPresenter(BattleContext context) : base(context) { }

    public BattleFlowPresenter(Zarne.FSM.FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    public override Zarne.Quest.Model.QuestState State => Zarne.Quest.Model.QuestState.BattleFlow;

    public bool PlayingAdv => playingAdv;
    public bool PlayingChange => playingChange;

    protected override IEnumerator StateEnterCore()
    {
        updateTime = true;
        updateStatus = true;
        passiveActiveFlag = PassiveActiveFlag.All;
        foreach (var buddy in ActorManager.AllBuddy)
        {
            var slot = buddy;
            OnStateDisposable!.Add(slot.OnDamageDisplay.Subscribe(_ =>
            {
                if (slot.IsAlive) slot.SetSpineAnimatorState(SpineAnimatorState.BattleDamage, true);
                else slot.IsDown.Value = true;
            }));
        }
        yield break;
    }

    protected override void OnStateUpdate(float deltaTime)
    {
        if (playingAdv) return;
        if (ActorManager.MyActors.AliveCount == 0)
        {
            Run.IsFailed = true;
            return;
        }
        // Asked before the victory check, so a scene that falls due with the last blow plays
        // before the win. The call can raise playingAdv itself, which is why the flag is tested
        // again.
        CheckAdvAtEnemyHp();
        if (playingAdv) return;
        if (Run.IsTutorial && OpenTutorialHowToPlay()) return;
        if (ActorManager.EnemyActors.AliveCount == 0)
        {
            TransitionState(BattleStateId.BattleWin);
            return;
        }
        Change();
        // The routine raises this flag once a slot really changes; from then on queued actions
        // wait until the change time is over.
        if (playingChange) return;
        if (!Context.SkillQueue.Exist())
        {
            base.OnStateUpdate(deltaTime);
            // The update above can leave fighters without life, so both sides are marked before
            // the frame ends.
            MarkFallen(ActorManager.MyActors.InOrder);
            MarkFallen(ActorManager.EnemyActors.InOrder);
            return;
        }
        TransitionState(BattleStateId.BattleAction);
    }

    /// <summary>
    /// Gauges fill after the base upkeep, so a fighter it felled is passed over. Whatever is queued
    /// here makes the queue non-empty, and a later frame hands it to the action state.
    /// </summary>
    public override void UpdateStatus(float deltaTime, PassiveActiveFlag flag, bool inBattleAction)
    {
        base.UpdateStatus(deltaTime, flag, inBattleAction);
        var party = ActorManager.MyActors.InOrder;
        for (int i = 0; i < party.Count; i++)
        {
            if (!party[i].IsAlive) continue;
            var my = (MyBuddy)party[i];
            my.IncreaseBattleGauge(deltaTime);
            if (my.IsStandby) ExecuteAutoAttack(my);
            ExecuteUserSkillAuto(my);
            if (my.SubMyActor?.FollowSkillOrNone is { } follow)
            {
                follow.UpdateRecastTimer(deltaTime);
                // A follow skill needs no command: at zero it is queued with the sub unit as its
                // user. Its timer starts again through Recast when the skill finishes.
                if (follow.RecastTimer.Value <= 0f)
                    Context.SkillQueue.Enqueue(new SkillQueueItem(follow, my.SubMyActor, null, null, QueueSequence.Skill));
            }
        }
        var enemies = ActorManager.EnemyActors.InOrder;
        for (int i = 0; i < enemies.Count; i++)
        {
            var buddy = enemies[i];
            if (!buddy.IsAlive) continue;
            buddy.IncreaseBattleGauge(deltaTime);
            if (buddy.IsStandby) ExecuteAutoAttack(buddy);
        }
    }

    /// <summary>
    /// Covers falls that no OnDamageDisplay subscription has reported.
    /// </summary>
    private static void MarkFallen(IReadOnlyList<Buddy> side)
    {
        for (int i = 0; i < side.Count; i++)
            if (!side[i].IsAlive) side[i].IsDown.Value = true;
    }

    /// <summary>The first due tutorial event of this wave opens its popup; true when one did (the frame ends).</summary>
    private bool OpenTutorialHowToPlay()
    {
        foreach (var e in Run.TutorialWaveEvents)
        {
            if (e.IsAlreadyPlaying || e.WaveId != Run.CurrentWaveId) continue;
            // With HowToPlayValue1 at 2, BattleKillEnemy is due once two enemies are dead. Other
            // kinds are never due here; WaveEventStart is opened by BattleStartPresenter.
            bool due = e.HowToPlayType switch
            {
                QuestHowToPlayType.BattleKillEnemy => ActorManager.EnemyActors.Deads.Count >= e.HowToPlayValue1,
                QuestHowToPlayType.UsableSkill => ActorManager.MyActors.Any(b =>
                    b.MainActor is MyActor my && my.ActiveSkillOrNone is { } active && active.Usable(b.CurrentSp)),
                _ => false,
            };
            if (!due) continue;
            Run.OpenHowToPlayPopup(e.HowToPlayId);
            // Keeps the popup from opening again; a second due event waits for a later frame.
            e.IsAlreadyPlaying = true;
            return true;
        }
        return false;
    }

    /// <summary>
    /// The gauge is not emptied on queueing but when the attack finishes, through ResetBattleGauge
    /// as the item's OnFinish. A main actor without a normal attack queues nothing.
    /// </summary>
    public void ExecuteAutoAttack(Buddy buddy)
    {
        if (buddy.MainActor.GetNormalAttack() is not { } attack) return;
        Context.SkillQueue.Enqueue(new SkillQueueItem(attack, buddy.MainActor, null, buddy.ResetBattleGauge, QueueSequence.NormalAttack));
    }

    /// <summary>
    /// Asked every frame; the flag keeps a second routine from starting while the first is still
    /// waiting.
    /// </summary>
    public void Change()
    {
        if (playingChange || !AnyChangeAsked()) return;
        Context.Routines.Start(ChangeRoutine());
    }

    public void CheckAdvAtEnemyHp()
    {
        // Asked every frame: the routine is started only when a scene is due, so a frame without one costs nothing.
        if (!AnyEnemyHpAdvDue()) return;
        // Raised before the routine starts, so this same frame already stops and no second routine
        // can begin.
        playingAdv = true;
        Context.Routines.Start(EnemyHpAdvRoutine());
    }

    private bool AnyChangeAsked()
    {
        var party = ActorManager.MyActors.InOrder;
        for (int i = 0; i < party.Count; i++)
            if (party[i] is MyBuddy { IsChange.Value: true }) return true;
        return false;
    }

    /// <summary>
    /// Must agree with the filters in EnemyHpAdvRoutine: if a scene counted as due here but was
    /// passed over there, the routine would start over and over and hold the battle.
    /// </summary>
    private bool AnyEnemyHpAdvDue()
    {
        var scenarios = Run.Scenarios;
        for (int i = 0; i < scenarios.Count; i++)
        {
            var scenario = scenarios[i];
            if (scenario.IsPlayed || scenario.Situation != AdvSituationType.EnemyHp || scenario.Row.situation_val_1 != Run.CurrentWaveId) continue;
            if (EnemyAt(scenario.Row.situation_val_2) is { } enemy && IsHpAdvDue(enemy, scenario)) return true;
        }
        return false;
    }

    private Buddy? EnemyAt(int positionX)
    {
        var enemies = ActorManager.EnemyActors.InOrder;
        for (int i = 0; i < enemies.Count; i++)
            if (enemies[i].PositionIndex.X == positionX) return enemies[i];
        return null;
    }

    /// <summary>
    /// The third value is a percentage: with 2000 maximum HP and a value of 30, the scene is due at
    /// 600 HP or less.
    /// </summary>
    private static bool IsHpAdvDue(Buddy enemy, BattleScenario scenario) =>
        enemy.CurrentHp <= enemy.MaxHp.Value * scenario.Row.situation_val_3 * 0.01f;

    private IEnumerator ChangeRoutine()
    {
        bool any = false;
        foreach (var buddy in ActorManager.MyActors.ToList())
        {
            if (buddy is not MyBuddy my || !my.IsChange.Value) continue;
            playingChange = true;
            my.Change();
            any = true;
        }
        // Changes made together share one wait: two members take 0.2 seconds, not 0.4.
        if (any) yield return BattleWait.Seconds(ACTOR_CHANGE_TIME);
        playingChange = false;
    }

    private IEnumerator EnemyHpAdvRoutine()
    {
        // Lower priority numbers come first, then higher percentages: at equal priority, an enemy
        // that drops from 60% to 20% at one blow plays its 50% scene before its 30% one.
        var candidates = Run.Scenarios
            .Where(s => s.Situation == AdvSituationType.EnemyHp && s.Row.situation_val_1 == Run.CurrentWaveId)
            .OrderBy(s => s.Row.priority).ThenByDescending(s => s.Row.situation_val_3)
            .ToList();
        foreach (var scenario in candidates)
        {
            if (scenario.IsPlayed) continue;
            var enemy = ActorManager.EnemyActors.FirstOrDefault(b => b.PositionIndex.X == scenario.Row.situation_val_2);
            if (enemy is null) continue;
            if (IsHpAdvDue(enemy, scenario))
            {
                yield return LoadAdv(scenario.Row.script_file);
                scenario.IsPlayed = true;
            }
        }
        // Lowered only after the last due scene has ended; until then OnStateUpdate returns at
        // once.
        playingAdv = false;
    }
}
