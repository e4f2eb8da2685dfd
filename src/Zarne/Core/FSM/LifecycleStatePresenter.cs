/*
 * Gives a state two subscription holders: LifecycleDisposable lasts until Dispose, and
 * OnStateDisposable lasts for one activation. Entry runs the first-entry hook once, makes a new
 * activation holder, signals OnEnter and then calls the every-entry hook. Exit signals OnExit,
 * disposes the activation holder and then calls the exit hook.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Subjects;

namespace Zarne.FSM;

/// <summary>The base of presenter states: a holder for the whole life and one per activation.</summary>
public abstract class LifecycleStatePresenter : State
{
    private bool _firstActivation = true;
    private readonly Subject<Unit> _onEnter = new();
    private readonly Subject<Unit> _onExit = new();

    protected LifecycleStatePresenter(FiniteStateMachine fsm) : base(fsm) { }

    public IObservable<Unit> OnEnter => _onEnter;
    public IObservable<Unit> OnExit => _onExit;
    public CompositeDisposable LifecycleDisposable { get; } = new();
    public CompositeDisposable? OnStateDisposable { get; private set; }

    public override void OnStateEnter(State? from, ITransition? via)
    {
        // On the first entry this hook runs before OnStateDisposable exists, so lasting
        // subscriptions go into LifecycleDisposable. Running first also lets it subscribe to
        // OnEnter in time for this entry's signal.
        if (_firstActivation) OnFirstStateEnter(from, via);
        // Covers an entry that was not preceded by an exit, so the old activation's subscriptions
        // do not outlive it.
        if (OnStateDisposable is { IsDisposed: false }) OnStateDisposable.Dispose();
        OnStateDisposable = new CompositeDisposable();
        _firstActivation = false;
        _onEnter.OnNext(Unit.Default);
        OnEveryStateEnter(from, via);
    }

    // A presenter acts on entry and exit and through its streams, not per frame.
    public override void OnStateUpdate() { }

    public override void OnStateExit(State? to, ITransition? via)
    {
        // Subscribers are told while the activation holder is still live. It is disposed before
        // the hook, so anything the hook adds to it is disposed at once.
        _onExit.OnNext(Unit.Default);
        OnStateDisposable?.Dispose();
        OnEveryStateExit(to, via);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Disposing a subject does not complete its stream, and using it afterwards throws.
        _onEnter.Dispose();
        _onExit.Dispose();
        LifecycleDisposable.Dispose();
        if (OnStateDisposable is { IsDisposed: false }) OnStateDisposable.Dispose();
    }

    protected abstract void OnEveryStateEnter(State? from, ITransition? via);
    protected abstract void OnEveryStateExit(State? to, ITransition? via);
    protected abstract void OnFirstStateEnter(State? from, ITransition? via);
}
