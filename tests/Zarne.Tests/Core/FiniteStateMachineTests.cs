/*
 * Pins down the step order of the state machine: what one StartFSM or UpdateState call runs, which
 * transition wins, and when a state is entered again. States register with a machine when they are
 * constructed, and transitions are added before the start. A step enters a pending state, updates
 * it and, if a transition fires, exits it, leaving the target to be entered in the next step. The
 * last test follows the disposables of a presenter state through repeated entries.
 */
using Zarne.FSM;

namespace Zarne.Tests.Core;

public class FiniteStateMachineTests
{
    /// <summary>
    /// Makes a state that logs its name with each callback, so one shared list shows the order
    /// across several states.
    /// </summary>
    private static DelegateState Recording(FiniteStateMachine fsm, string name, List<string> log) =>
        new(fsm, (_, _) => log.Add(name + ".enter"), () => log.Add(name + ".update"), (_, _) => log.Add(name + ".exit"));

    [Fact]
    public void Enter_and_update_in_one_step_target_entered_next_step()
    {
        var fsm = new FiniteStateMachine();
        var log = new List<string>();
        var a = Recording(fsm, "A", log);
        var b = Recording(fsm, "B", log);
        a.SetTransition(b);
        fsm.StartFSM(a);
        // A's transition has no condition, so the starting step already exits it. B is only
        // pending, and CurrentState remains A until the next call enters B.
        Assert.Equal(new[] { "A.enter", "A.update", "A.exit" }, log);
        Assert.Same(a, fsm.CurrentState);
        log.Clear();
        fsm.UpdateState();
        Assert.Equal(new[] { "B.enter", "B.update" }, log);
        Assert.Same(b, fsm.CurrentState);
    }

    [Fact]
    public void First_added_transition_wins_and_absent_condition_never_fires()
    {
        var fsm = new FiniteStateMachine();
        var a = new StateEntry(fsm);
        var b = new StateEntry(fsm);
        var c = new StateEntry(fsm);
        // The null condition to c is skipped although it was added first. The next two are both
        // true, and b wins because it was added before the second c.
        a.SetTransition(c, null).SetTransition(b, () => true).SetTransition(c, () => true);
        fsm.StartFSM(a);
        fsm.UpdateState();
        Assert.Same(b, fsm.CurrentState);
    }

    [Fact]
    public void Update_before_start_and_reentrant_update_do_nothing()
    {
        var fsm = new FiniteStateMachine();
        int updates = 0;
        // The callback calls UpdateState from inside an update. The inner call must return at
        // once, or the count would go past one per step and the recursion would not end.
        var a = new DelegateState(fsm, onStateUpdate: () => { updates++; fsm.UpdateState(); });
        fsm.UpdateState();
        Assert.Equal(0, updates);
        fsm.StartFSM(a);
        Assert.Equal(1, updates);
        fsm.UpdateState();
        Assert.Equal(2, updates);
    }

    [Fact]
    public void Start_refusals()
    {
        var fsm = new FiniteStateMachine();
        var other = new FiniteStateMachine();
        // A state belongs to the machine given to its constructor, so another machine refuses it
        // and keeps CurrentState null.
        var foreign = new StateEntry(other);
        var e = Assert.Throws<InvalidOperationException>(() => fsm.StartFSM(foreign));
        Assert.Equal("指定されたentryStateはこのステートマシンに追加されていません", e.Message);
        Assert.Null(fsm.CurrentState);
        var a = new StateEntry(fsm);
        fsm.StartFSM(a);
        var b = new StateEntry(fsm);
        fsm.StartFSM(b); // logged and ignored
        Assert.Same(a, fsm.CurrentState);
    }

    /// <summary>
    /// With false the self transition is not taken, leaving the one entry from the start. With true
    /// the start also exits the state and the next step enters it again, giving two.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Interruptible_transition_to_self(bool canTransitionToSelf, int enters)
    {
        var fsm = new FiniteStateMachine();
        int entered = 0;
        var a = new DelegateState(fsm, onStateEnter: (_, _) => entered++);
        a.SetTransition(() => a, canTransitionToSelf);
        fsm.StartFSM(a);
        fsm.UpdateState();
        Assert.Equal(enters, entered);
    }

    private sealed class Presenter : LifecycleStatePresenter
    {
        public int First, Every, Exits;
        public readonly List<System.Reactive.Disposables.CompositeDisposable> Holders = new();
        public Presenter(FiniteStateMachine fsm) : base(fsm) { }
        protected override void OnFirstStateEnter(State? from, ITransition? via) => First++;
        /// <summary>
        /// Stores the disposable of each entry, so the test can check later which ones were
        /// disposed.
        /// </summary>
        protected override void OnEveryStateEnter(State? from, ITransition? via) { Every++; Holders.Add(OnStateDisposable!); }
        protected override void OnEveryStateExit(State? to, ITransition? via) => Exits++;
    }

    [Fact]
    public void Presenter_entered_three_times()
    {
        var fsm = new FiniteStateMachine();
        var p = new Presenter(fsm);
        bool go = false;
        // A null target means no transition, so the go flag decides in which step the presenter
        // leaves itself.
        p.SetTransition(() => go ? p : null, true);
        fsm.StartFSM(p);
        go = true;
        fsm.UpdateState(); // exits
        fsm.UpdateState(); // enters again, exits
        go = false;
        fsm.UpdateState(); // enters a third time
        Assert.Equal(1, p.First);
        // The entries happen in the start, in the second update and in the third. The first update
        // only exits, so there are two exits for three entries.
        Assert.Equal(3, p.Every);
        Assert.Equal(2, p.Exits);
        Assert.True(p.Holders[0].IsDisposed);
        Assert.True(p.Holders[1].IsDisposed);
        // The third entry has not been exited, so its disposable is still live until the machine
        // itself is disposed.
        Assert.False(p.Holders[2].IsDisposed);
        fsm.Dispose();
        Assert.True(p.Holders[2].IsDisposed);
    }
}
