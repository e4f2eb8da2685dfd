/*
 * A state whose behaviour is supplied as delegates instead of a subclass. The base constructor
 * registers it with the machine, whose enter, update and exit calls are then passed on to the
 * delegates; a delegate left null makes that moment do nothing.
 */
namespace Zarne.FSM;

public sealed class DelegateState : State
{
    private readonly Action<State?, ITransition?>? onStateEnter;
    private readonly Action? onStateUpdate;
    private readonly Action<State?, ITransition?>? onStateExit;

    public DelegateState(FiniteStateMachine fsm, Action<State?, ITransition?>? onStateEnter = null,
        Action? onStateUpdate = null, Action<State?, ITransition?>? onStateExit = null) : base(fsm)
    {
        this.onStateEnter = onStateEnter;
        this.onStateUpdate = onStateUpdate;
        this.onStateExit = onStateExit;
    }

    public override void OnStateEnter(State? from, ITransition? via) => onStateEnter?.Invoke(from, via);
    public override void OnStateUpdate() => onStateUpdate?.Invoke();
    public override void OnStateExit(State? to, ITransition? via) => onStateExit?.Invoke(to, via);
}
