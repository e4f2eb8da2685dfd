/*
 * Asks a getter for the target at each check, so the destination can differ from step to step, and
 * null means stay. Dispose drops the getter, after which each check answers null.
 */
namespace Zarne.FSM;

/// <summary>Moves to whatever the getter returns; to its own state only when allowed.</summary>
public sealed class InterruptibleTransition<TFrom> : ITransition where TFrom : State
{
    private State? from;
    private Func<State?>? getter;
    private readonly bool canTransitionToSelf;

    public InterruptibleTransition(State from, Func<State?> getter, bool canTransitionToSelf)
    {
        this.from = from;
        this.getter = getter;
        this.canTransitionToSelf = canTransitionToSelf;
    }

    public State? GetNextState()
    {
        var target = getter?.Invoke();
        if (target == null) return null;
        // Compared by reference. When self-transition is allowed, the state is exited and then
        // entered anew in the following step.
        if (ReferenceEquals(target, from) && !canTransitionToSelf) return null;
        return target;
    }

    public void Dispose()
    {
        from = null;
        getter = null;
    }
}
