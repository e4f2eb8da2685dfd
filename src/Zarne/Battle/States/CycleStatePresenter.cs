using System.Collections;
using System.Reactive.Linq;
using Zarne.Battle.Flow;
using Zarne.Battle.TimeLine;
using Zarne.FSM;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

/// <summary>
/// The base of every state of the quest scene's machine, quest and battle states alike: the enter routine restarted
/// on every visit and stopped on leaving, the run's clock and the party's upkeep while switched on, pending pop-ups,
/// the failed run when a visit ends with nobody alive, and the player's queued skills with their pins.
/// </summary>
public abstract class CycleStatePresenter : LifecycleStatePresenter
{
    private BattleRoutine? stateEnterRoutine;

    protected CycleStatePresenter(FiniteStateMachine fsm, BattleContext battle) : base(fsm) => Battle = battle;

    protected BattleContext Battle { get; }
    protected ActorManager ActorManager => Battle.ActorManager;

    protected bool updateTime;
    protected bool updateStatus;
    protected bool isBattleAction;
    protected PassiveActiveFlag passiveActiveFlag = PassiveActiveFlag.None;

    /// <summary>The state this presenter shows.</summary>
    public abstract QuestState State { get; }

    public bool IsRoutineRunning => stateEnterRoutine is { IsDone: false };

    /// <summary>The running enter routine of this visit, if any.</summary>
    protected BattleRoutine? StateEnterRoutine => stateEnterRoutine;

    // Every visit starts its routine alike (below); the first visit has nothing of its own.
    protected override void OnFirstStateEnter(State? from, ITransition? via) { }

    protected override void OnEveryStateEnter(State? from, ITransition? via)
    {
        stateEnterRoutine?.Stop();
        stateEnterRoutine = Battle.Routines.Start(StateEnterCore());
    }

    protected override void OnEveryStateExit(State? to, ITransition? via)
    {
        updateTime = false;
        updateStatus = false;
        isBattleAction = false;
        if (ActorManager.MyActors.AliveCount == 0) Battle.Run.IsFailed = true;
        stateEnterRoutine?.Stop();
        stateEnterRoutine = null;
    }

    /// <summary>One frame with the frame time of whoever turns the machine.</summary>
    public override void OnStateUpdate()
    {
        base.OnStateUpdate();
        OnStateUpdate(Battle.DeltaTime);
    }

    /// <summary>The clock, the status step and the pending pop-ups, each while switched on.</summary>
    protected virtual void OnStateUpdate(float deltaTime)
    {
        if (updateTime) UpdateTime(deltaTime);
        if (updateStatus) UpdateStatus(deltaTime, passiveActiveFlag, isBattleAction);
        ActorManager.PlayBattleEffects();
    }

    public void UpdateTime(float deltaTime) => Battle.Run.AddElapsedTime(deltaTime);

    /// <summary>The party's upkeep: passives and effects of every slot, SP and recasts of the living.</summary>
    public virtual void UpdateStatus(float deltaTime, PassiveActiveFlag flag, bool inBattleAction)
    {
        var party = ActorManager.MyActors.InOrder;
        for (int i = 0; i < party.Count; i++)
        {
            var buddy = party[i];
            buddy.CheckPassiveSkillTrigger(deltaTime, flag);
            buddy.UpdateStatusEffects(deltaTime, inBattleAction);
            if (!buddy.IsAlive) continue;
            buddy.SpRecover(deltaTime);
            if (buddy is MyBuddy my) my.UpdateRecastTimer(deltaTime);
        }
    }

    protected abstract IEnumerator StateEnterCore();

    /// <summary>Queues a skill the player asked for (a button, an item or auto mode) behind the skills already waiting.</summary>
    public void ExecuteUserSkill(MyBuddy buddy, QuestSkillModel skill)
    {
        skill.IsWait.Value = true;
        buddy.IsSkillStandby.Value = true;
        if (CreateUserSkillTimeLinePin(buddy) is { } pin && Battle.TimeLine is { } timeLine)
            timeLine.Watch(pin, buddy.IsSkillStandby.Where(standby => !standby).Take(1).Subscribe(_ => timeLine.DestroyPin(pin)));
        Battle.SkillQueue.Enqueue(new SkillQueueItem(skill, buddy.MainActor, null, () =>
        {
            skill.IsWait.Value = false;
            buddy.IsSkillStandby.Value = false;
        }, QueueSequence.PlayerSkill));
    }

    /// <summary>The pin of a queued player skill: due at once, after the player skills already queued.</summary>
    public ITimeLinePin? CreateUserSkillTimeLinePin(MyBuddy buddy)
    {
        if (Battle.TimeLine is not { } timeLine) return null;
        var pin = timeLine.CreateTimeLineUnit(buddy.MainActor, TimeLineSide.DownSide, QueueSequence.PlayerSkill);
        TimeLineManager.SetPinPosition(pin, 1f);
        pin.Priority = (int)QueueSequence.PlayerSkill + Battle.SkillQueue.Count(QueueSequence.PlayerSkill) * 10 + buddy.Index;
        timeLine.Watch(pin, buddy.OnChange.Subscribe(_ => timeLine.DestroyPin(pin)));
        timeLine.Watch(pin, buddy.DisplayHp.Subscribe(_ =>
        {
            if (buddy.IsDead) timeLine.DestroyPin(pin);
        }));
        return pin;
    }

    public override void Dispose()
    {
        stateEnterRoutine?.Stop();
        base.Dispose();
    }
}
