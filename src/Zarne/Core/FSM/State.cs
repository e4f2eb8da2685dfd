/*
 * The base of machine states, holding an ordered list of transitions. On each step the machine
 * enters the state if it is new, updates it, then calls GetNextState; the first transition to
 * offer a target wins, so the order of adding is the priority. The target and transition found are
 * passed to OnStateExit, and later to the target's OnStateEnter.
 */
namespace Zarne.FSM;

public abstract class State : IDisposable
{
    private readonly List<ITransition> _transitions = new();

    protected State(FiniteStateMachine fsm)
    {
        this.fsm = fsm;
        // StartFSM accepts only registered states. This runs before derived constructors finish,
        // which works because AddState merely stores the reference.
        fsm.AddState(this);
    }

    public FiniteStateMachine fsm { get; private set; }

    public State SetTransition(ITransition transition)
    {
        // The same instance added twice keeps its first place in the order.
        if (!_transitions.Contains(transition)) _transitions.Add(transition);
        return this;
    }

    public State SetTransition(IEnumerable<ITransition> transitions)
    {
        _transitions.AddRange(transitions);
        return this;
    }

    public bool GetNextState(out State? to, out ITransition? via)
    {
        // The count is read again each step: a transition added during the walk takes part.
        for (int i = 0; i < _transitions.Count; i++)
        {
            var next = _transitions[i].GetNextState();
            if (next != null)
            {
                to = next;
                via = _transitions[i];
                return true;
            }
        }
        to = null;
        via = null;
        return false;
    }

    public abstract void OnStateEnter(State? from, ITransition? via);
    public abstract void OnStateUpdate();
    public abstract void OnStateExit(State? to, ITransition? via);

    public virtual void Dispose()
    {
        // Walks a copy, so a transition that changes the list while being disposed does not break
        // the loop.
        foreach (var t in _transitions.ToList()) t.Dispose();
        _transitions.Clear();
    }
}
