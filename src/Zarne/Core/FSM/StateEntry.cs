namespace Zarne.FSM;

/// <summary>Where a machine starts: a state that does nothing itself and leads on by its transitions.</summary>
public class StateEntry : State
{
    public StateEntry(FiniteStateMachine fsm) : base(fsm) { }

    // The entry only leads to the first state: it does nothing while visited.
    public override void OnStateEnter(State? from, ITransition? via) { }
    public override void OnStateUpdate() { }
    public override void OnStateExit(State? to, ITransition? via) { }
}
