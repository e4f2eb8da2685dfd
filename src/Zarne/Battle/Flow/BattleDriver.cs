
namespace Zarne.Battle.Flow;

/// <summary>
/// Turns the battle states once per frame as the quest scene's state machine does: a requested state is left at
/// once and entered on the next turn; nothing turns while the run is failed. Headless runs and tests use it; the
/// quest scene drives the same states from its own presenters.
/// </summary>
public sealed class BattleDriver
{
    private readonly Dictionary<BattleStateId, BattleStateBase> _states;
    private BattleStateBase? _pending;

    public BattleDriver(BattleContext context)
    {
        Context = context;
        // The states belong to a machine of their own; the driver turns them by their requests.
        var machine = new Zarne.FSM.FiniteStateMachine();
        Start = new BattleStartPresenter(machine, context);
        Flow = new BattleFlowPresenter(machine, context);
        Action = new BattleActionPresenter(machine, context);
        Win = new BattleWinPresenter(machine, context);
        _states = new()
        {
            [BattleStateId.BattleStart] = Start,
            [BattleStateId.BattleFlow] = Flow,
            [BattleStateId.BattleAction] = Action,
            [BattleStateId.BattleWin] = Win,
        };
    }

    public BattleContext Context { get; }
    public BattleStartPresenter Start { get; }
    public BattleFlowPresenter Flow { get; }
    public BattleActionPresenter Action { get; }
    public BattleWinPresenter Win { get; }
    public BattleStateBase? Current { get; private set; }
    /// <summary>The battle is over and asks for the wave's end.</summary>
    public bool IsWaveEnd { get; private set; }

    public void Begin(BattleStateId state = BattleStateId.BattleStart)
    {
        IsWaveEnd = false;
        _pending = _states[state];
    }

    public void Tick(float deltaTime)
    {
        if (Context.Run.IsFailed) return;
        Context.DeltaTime = deltaTime;
        if (_pending is not null)
        {
            Current = _pending;
            _pending = null;
            Current.Enter();
        }
        if (Current is not null)
        {
            Current.Update(deltaTime);
            if (Current.RequestedState is { } next)
            {
                Current.Exit();
                if (next == BattleStateId.WaveEnd)
                {
                    IsWaveEnd = true;
                    Current = null;
                }
                else
                {
                    _pending = _states[next];
                }
            }
        }
        // The state routines live here too: one entered this frame takes its next step on the next frame.
        Context.Routines.Step(deltaTime);
        Context.TimeLine?.Layout();
    }
}
