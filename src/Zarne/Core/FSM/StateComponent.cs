/*
 * Lets a scene component take part in a state machine through the single BehaviourState that
 * AsState creates. That state routes the machine's calls into Enter, the update hook and Exit,
 * which keep the active property, the first-activation flag and the two streams in step with the
 * hooks. Destroying the object disposes the property, the streams and the state.
 */
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;

namespace Zarne.FSM;

/// <summary>A scene-object component that can act as a state of a machine.</summary>
public partial class StateComponent : MonoBehaviour
{
    private BehaviourState? behaviourState;
    private readonly ReactiveProperty<bool> isActive = new(false);
    private readonly Subject<StateTransitionInfo> enterSubject = new();
    private readonly Subject<StateTransitionInfo> exitSubject = new();
    /// <summary>
    /// Remembers that no entry has happened yet, whereas isFirstActivation lasts from the first
    /// entry until that visit's exit.
    /// </summary>
    private bool isFirstTime = true;

    public IReadOnlyReactiveProperty<bool> isActiveState => isActive;
    public bool isFirstActivation { get; private set; }
    public IObservable<StateTransitionInfo> onStateEnter => enterSubject.AsObservable();
    public IObservable<StateTransitionInfo> onStateExit => exitSubject.AsObservable();

    /// <summary>The component's state, made on the first call with <paramref name="fsm"/>; later calls return it.</summary>
    public BehaviourState AsState(FiniteStateMachine fsm) => behaviourState ??= new BehaviourState(fsm, this);

    protected override void Awake()
    {
        // A subclass overriding Awake must call the base, or this cleanup is not registered.
        this.OnDestroyAsObservable().Subscribe(_ =>
        {
            isActive.Dispose();
            enterSubject.Dispose();
            exitSubject.Dispose();
            // Null when AsState was not called. This releases the state's transitions but does not
            // remove it from the machine's list.
            behaviourState?.Dispose();
        });
    }

    // A state acts only at the moments it overrides.
    protected virtual void OnBehaviourStateEnter(State? from, ITransition? via) { }
    protected virtual void OnBehaviourStateUpdate() { }
    protected virtual void OnBehaviourStateExit(State? to, ITransition? via) { }

    private void Enter(State? from, ITransition? via)
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            isFirstActivation = true;
        }
        // The flags are set before the stream and the hook run, so both already see an active
        // component.
        isActive.Value = true;
        // The previous state is passed as null when there is none or when it is not a
        // BehaviourState; the hook below receives it unconverted.
        enterSubject.OnNext(new StateTransitionInfo(from as BehaviourState, via));
        OnBehaviourStateEnter(from, via);
    }

    private void Exit(State? to, ITransition? via)
    {
        // Mirrors Enter: the hook still sees the component active, while subscribers to the exit
        // stream find both flags cleared.
        OnBehaviourStateExit(to, via);
        isActive.Value = false;
        isFirstActivation = false;
        exitSubject.OnNext(new StateTransitionInfo(to as BehaviourState, via));
    }
}
