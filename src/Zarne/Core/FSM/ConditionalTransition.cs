namespace Zarne.FSM;

/// <summary>Moves to <c>next</c> when the condition holds; without a condition it never fires.</summary>
public sealed class ConditionalTransition<TFrom> : ITransition where TFrom : State
{
    private State? next;
    private Func<bool>? condition;

    public ConditionalTransition(State next, Func<bool>? condition = null)
    {
        this.next = next;
        this.condition = condition ?? (() => false);
    }

    public State? GetNextState() => condition != null && condition() ? next : null;

    public void Dispose()
    {
        next = null;
        condition = null;
    }
}
