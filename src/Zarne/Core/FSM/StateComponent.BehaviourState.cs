/*
 * Forwards the machine's enter, update and exit calls to the component that owns it. Being nested,
 * it can reach the component's private Enter and Exit, which wrap the overridable hooks in
 * bookkeeping.
 */
namespace Zarne.FSM;

public partial class StateComponent
{
    /// <summary>The state that stands for a component in its machine.</summary>
    public sealed class BehaviourState : State
    {
        internal BehaviourState(FiniteStateMachine fsm, StateComponent owner) : base(fsm) => Owner = owner;

        public StateComponent Owner { get; }

        public override void OnStateEnter(State? from, ITransition? via) => Owner.Enter(from, via);
        public override void OnStateUpdate() => Owner.OnBehaviourStateUpdate();
        public override void OnStateExit(State? to, ITransition? via) => Owner.Exit(to, via);
    }
}
