using Zarne.Engine;

namespace Zarne.FSM;

/// <summary>
/// A synchronous state machine stepped by its owner. A state is entered and updated in one step,
/// left in the step in which a transition fires, and the target is entered in the following step.
/// </summary>
public class FiniteStateMachine : IDisposable
{
    private readonly List<State> _states = new();
    private State? _next;
    private ITransition? _nextVia;
    private bool _started;
    private bool _updating;

    public State? CurrentState { get; private set; }

    public void AddState(State state)
    {
        if (_states.Contains(state))
        {
            Log.Error("既に追加されています");
            return;
        }
        _states.Add(state);
    }

    public void StartFSM(State entryState)
    {
        if (_started)
        {
            Log.Error("既にスタートしています");
            return;
        }
        if (!_states.Contains(entryState))
            throw new InvalidOperationException("指定されたentryStateはこのステートマシンに追加されていません");
        _next = entryState;
        _nextVia = null;
        _started = true;
        // Started from inside a hook: the entry happens on the next update.
        if (!_updating) RunGuarded();
    }

    public void UpdateState()
    {
        if (!_started || _updating) return;
        RunGuarded();
    }

    private void RunGuarded()
    {
        _updating = true;
        try { Step(); }
        finally { _updating = false; }
    }

    private void Step()
    {
        if (_next != null)
        {
            var from = CurrentState;
            var via = _nextVia;
            CurrentState = _next;
            _next = null;
            _nextVia = null;
            CurrentState.OnStateEnter(from, via);
            OnStateEnter(CurrentState);
        }
        var current = CurrentState!;
        current.OnStateUpdate();
        OnStateUpdate(current);
        if (current.GetNextState(out var to, out var transition))
        {
            current.OnStateExit(to, transition);
            OnStateExit(current);
            _next = to;
            _nextVia = transition;
        }
    }

    // Hooks for a machine that watches its states; the plain machine does nothing at them.
    protected virtual void OnStateEnter(State state) { }
    protected virtual void OnStateUpdate(State state) { }
    protected virtual void OnStateExit(State state) { }

    public virtual void Dispose()
    {
        foreach (var s in _states.ToList()) s.Dispose();
        _states.Clear();
    }
}
