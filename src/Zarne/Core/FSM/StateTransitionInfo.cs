namespace Zarne.FSM;

/// <summary>The other end of a component state's transition: its state when it is a component state, and the transition.</summary>
public readonly record struct StateTransitionInfo(StateComponent.BehaviourState? state, ITransition? via);
