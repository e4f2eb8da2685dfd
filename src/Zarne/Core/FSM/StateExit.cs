namespace Zarne.FSM;

/// <summary>A state that always leads back to its entry.</summary>
public class StateExit : State
{
    public StateExit(FiniteStateMachine fsm, StateEntry entry) : base(fsm) =>
        SetTransition(new ConditionalTransition<StateExit>(entry, () => true));

    // Only a way back to the entry: it does nothing while visited.
    public override void OnStateEnter(State? from, ITransition? via) { }
    public override void OnStateUpdate() { }
    public override void OnStateExit(State? to, ITransition? via) { }
}
