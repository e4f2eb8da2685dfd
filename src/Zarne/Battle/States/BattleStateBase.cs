using System.Collections;
using Zarne.Battle.Flow;
using Zarne.FSM;

namespace Zarne.Battle.States;

/// <summary>
/// The battle's states on the common state base: they ask for the next state through the run (the quest scene's
/// machine follows the run's state) and remember it, so a headless driver can turn them on their own.
/// </summary>
public abstract class BattleStateBase : CycleStatePresenter
{
    protected BattleStateBase(FiniteStateMachine fsm, BattleContext context) : base(fsm, context) { }

    /// <summary>A state on a machine of its own, turned by hand or by <see cref="BattleDriver"/>.</summary>
    protected BattleStateBase(BattleContext context) : this(new FiniteStateMachine(), context) { }

    public BattleContext Context => Battle;
    protected IBattleRun Run => Battle.Run;

    /// <summary>The state this one asked for on this visit.</summary>
    public BattleStateId? RequestedState { get; private set; }

    protected override void OnEveryStateEnter(State? from, ITransition? via)
    {
        RequestedState = null;
        base.OnEveryStateEnter(from, via);
    }

    /// <summary>Enters the state outside a machine (tests and the headless driver).</summary>
    public void Enter() => OnStateEnter(null, null);

    /// <summary>One frame's update outside a machine.</summary>
    public void Update(float deltaTime)
    {
        Battle.DeltaTime = deltaTime;
        OnStateUpdate();
    }

    /// <summary>Steps this visit's enter routine alone (tests that turn a state by hand).</summary>
    public void StepRoutine(float deltaTime) => StateEnterRoutine?.Step(deltaTime);

    public void Exit() => OnStateExit(null, null);

    protected void TransitionState(BattleStateId state)
    {
        RequestedState = state;
        Run.TransitionState(state);
    }

    /// <summary>A scenario in the middle of the battle: the clock and the status step stand still meanwhile.</summary>
    protected IEnumerator LoadAdv(string scriptFile)
    {
        bool time = updateTime, status = updateStatus;
        updateTime = false;
        updateStatus = false;
        float scale = Battle.TimeManager.TimeScale;
        Battle.TimeManager.Reset();
        foreach (var actor in ActorManager.AllActor) actor.SetSpineAnimationSpeed(0);
        yield return Run.PlayScenario(scriptFile);
        foreach (var actor in ActorManager.AllActor) actor.SetSpineAnimationSpeed(1);
        Battle.TimeManager.TimeScale = scale;
        updateTime = time;
        updateStatus = status;
    }

    /// <summary>The run's unplayed scenarios of a situation in this wave, by ascending priority.</summary>
    protected IEnumerable<BattleScenario> ScenariosOf(AdvSituationType situation) =>
        Run.Scenarios.Where(s => s.Situation == situation && s.Row.situation_val_1 == Run.CurrentWaveId)
            .OrderBy(s => s.Row.priority);
}
