using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.FSM;

namespace Zarne.Tests.Core;

public sealed class StateComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Probe : StateComponent
    {
        public readonly List<string> Log = new();
        protected override void OnBehaviourStateEnter(State? from,
            ITransition? via) => Log.Add($"enter first={isFirstActivation} active={isActiveState.Value}");
        protected override void OnBehaviourStateExit(State? to, ITransition? via) => Log.Add($"exit active={isActiveState.Value}");
    }

    [Fact]
    public void A_component_state_knows_its_first_activation_and_publishes_both_ends()
    {
        var a = new GameObject("A", _host.Context).AddComponent<Probe>();
        var b = new GameObject("B", _host.Context).AddComponent<Probe>();
        using var fsm = new FiniteStateMachine();
        var sa = a.AsState(fsm);
        var sb = b.AsState(fsm);
        Assert.Same(sa, a.AsState(new FiniteStateMachine()));
        bool go = true;
        sa.SetTransition(sb, () => go);
        sb.SetTransition(sa, () => go);
        var entered = new List<StateTransitionInfo>();
        var exited = new List<StateTransitionInfo>();
        b.onStateEnter.Subscribe(entered.Add);
        a.onStateExit.Subscribe(exited.Add);

        fsm.StartFSM(sa);
        Assert.Equal(new[] { "enter first=True active=True", "exit active=True" }, a.Log);
        Assert.False(a.isFirstActivation);
        Assert.False(a.isActiveState.Value);
        Assert.Same(sb, exited.Single().state);

        fsm.UpdateState();
        Assert.Same(sa, entered.Single().state);
        fsm.UpdateState();
        Assert.Equal("enter first=False active=True", a.Log[2]);
    }

    [Fact]
    public void Its_streams_end_with_the_object()
    {
        var a = new GameObject("A", _host.Context).AddComponent<Probe>();
        _host.Context.DestroyImmediate(a.GameObject);
        Assert.Throws<ObjectDisposedException>(() => a.isActiveState.Subscribe(_ => { }));
        Assert.Throws<ObjectDisposedException>(() => a.onStateEnter.Subscribe(_ => { }));
    }
}
