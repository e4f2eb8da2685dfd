using System.Reactive.Linq;
using System.Collections;
using System.Reactive.Disposables;
using Zarne.Battle.TimeLine;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.Flow;

/// <summary>
/// The common frame of the battle states: an enter routine restarted on every visit, the run's clock and the
/// party's status step while switched on, pending pop-ups, and the failed run when a visit ends with nobody alive.
/// The quest scene's state for the same quest state drives one of these.
/// </summary>
public abstract class BattleStateBase
{
    private BattleRoutine? stateEnterRoutine;

    protected BattleStateBase(BattleContext context) => Context = context;

    public BattleContext Context { get; }
    protected IBattleRun Run => Context.Run;
    protected ActorManager ActorManager => Context.ActorManager;

    protected bool updateTime;
    protected bool updateStatus;
    protected bool isBattleAction;
    protected PassiveActiveFlag passiveActiveFlag = PassiveActiveFlag.None;

    /// <summary>The state this one asked for; the driver moves there on its next turn.</summary>
    public BattleStateId? RequestedState { get; private set; }

    /// <summary>Subscriptions that live for one visit of the state.</summary>
    protected CompositeDisposable OnStateDisposable { get; private set; } = new();

    public bool IsRoutineRunning => stateEnterRoutine is { IsDone: false };

    public void Enter()
    {
        RequestedState = null;
        OnStateDisposable.Dispose();
        OnStateDisposable = new CompositeDisposable();
        stateEnterRoutine?.Stop();
        stateEnterRoutine = new BattleRoutine(StateEnterCore());
    }

    public void Update(float deltaTime) => OnStateUpdate(deltaTime);

    public void StepRoutine(float deltaTime) => stateEnterRoutine?.Step(deltaTime);

    public void Exit()
    {
        updateTime = false;
        updateStatus = false;
        isBattleAction = false;
        if (ActorManager.MyActors.Alives.Count == 0) Run.IsFailed = true;
        stateEnterRoutine?.Stop();
        stateEnterRoutine = null;
        OnStateDisposable.Dispose();
    }

    protected void TransitionState(BattleStateId state) => RequestedState = state;

    protected abstract IEnumerator StateEnterCore();

    /// <summary>The clock, the status step and the pending pop-ups, each while switched on.</summary>
    protected virtual void OnStateUpdate(float deltaTime)
    {
        if (updateTime) Run.AddElapsedTime(deltaTime);
        if (updateStatus) UpdateStatus(deltaTime, passiveActiveFlag, isBattleAction);
        foreach (var buddy in ActorManager.AllBuddy) buddy.PlayBattleEffect();
    }

    /// <summary>The party's upkeep: passives and effects of every slot, SP and recasts of the living.</summary>
    public virtual void UpdateStatus(float deltaTime, PassiveActiveFlag flag, bool inBattleAction)
    {
        foreach (var buddy in ActorManager.MyActors.ToList())
        {
            buddy.CheckPassiveSkillTrigger(deltaTime, flag);
            buddy.UpdateStatusEffects(deltaTime, inBattleAction);
            if (!buddy.IsAlive) continue;
            buddy.SpRecover(deltaTime);
            if (buddy is MyBuddy my) my.UpdateRecastTimer(deltaTime);
        }
    }

    /// <summary>Queues a skill the player asked for (a button or auto mode).</summary>
    public void ExecuteUserSkill(MyBuddy buddy, QuestSkillModel skill)
    {
        skill.IsWait.Value = true;
        buddy.IsSkillStandby.Value = true;
        if (CreateUserSkillTimeLinePin(buddy) is { } pin && Context.TimeLine is { } timeLine)
            timeLine.Watch(pin, buddy.IsSkillStandby.Where(standby => !standby).Take(1).Subscribe(_ => timeLine.DestroyPin(pin)));
        Context.SkillQueue.Enqueue(new SkillQueueItem(skill, buddy.MainActor, null, () =>
        {
            skill.IsWait.Value = false;
            buddy.IsSkillStandby.Value = false;
        }, QueueSequence.PlayerSkill));
    }

    /// <summary>The pin of a queued player skill: due at once, after the player skills already queued.</summary>
    public ITimeLinePin? CreateUserSkillTimeLinePin(MyBuddy buddy)
    {
        if (Context.TimeLine is not { } timeLine) return null;
        var pin = timeLine.CreateTimeLineUnit(buddy.MainActor, TimeLineSide.DownSide, QueueSequence.PlayerSkill);
        TimeLineManager.SetPinPosition(pin, 1f);
        pin.Priority = (int)QueueSequence.PlayerSkill + Context.SkillQueue.Count(QueueSequence.PlayerSkill) * 10 + buddy.Index;
        timeLine.Watch(pin, buddy.OnChange.Subscribe(_ => timeLine.DestroyPin(pin)));
        timeLine.Watch(pin, buddy.DisplayHp.Subscribe(_ =>
        {
            if (buddy.IsDead) timeLine.DestroyPin(pin);
        }));
        return pin;
    }

    /// <summary>A scenario in the middle of the battle: the clock and the status step stand still meanwhile.</summary>
    protected IEnumerator LoadAdv(string scriptFile)
    {
        bool time = updateTime, status = updateStatus;
        updateTime = false;
        updateStatus = false;
        float scale = Context.TimeManager.TimeScale;
        Context.TimeManager.Reset();
        foreach (var actor in ActorManager.AllActor) actor.SetSpineAnimationSpeed(0);
        yield return Run.PlayScenario(scriptFile);
        foreach (var actor in ActorManager.AllActor) actor.SetSpineAnimationSpeed(1);
        Context.TimeManager.TimeScale = scale;
        updateTime = time;
        updateStatus = status;
    }

    /// <summary>The run's unplayed scenarios of a situation in this wave, by ascending priority.</summary>
    protected IEnumerable<BattleScenario> ScenariosOf(AdvSituationType situation) =>
        Run.Scenarios.Where(s => s.Situation == situation && s.Row.situation_val_1 == Run.CurrentWaveId)
            .OrderBy(s => s.Row.priority);
}
