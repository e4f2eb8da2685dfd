namespace Zarne.FSM;

public class StateEntry : State
{
    public StateEntry(FiniteStateMachine fsm) : base(fsm) { }

    public override void OnStateEnter(State? from, ITransition? via) { }
    public override void OnStateUpdate() { }
    public override void OnStateExit(State? to, ITransition? via) { }
}
