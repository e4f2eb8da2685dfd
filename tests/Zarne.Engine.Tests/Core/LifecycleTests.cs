/*
 * Checks when behaviours get their callbacks and when destruction takes effect. Probes write
 * "object.callback" lines into one shared log, and the tests compare that log after activating,
 * disabling or destroying objects and stepping frames. Awake and OnEnable come at once on an
 * active object, while Start waits for a frame; destruction asked for with Destroy is carried out
 * at the end of a frame. The log is cleared before a step whose callbacks are to be read alone.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rx;
using Zarne.Engine.Tests.Support;

namespace Zarne.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds a probe that writes to the shared log. The construction scope closes as the method
    /// returns, so on an active object Awake and OnEnable are already logged when the caller gets
    /// the probe; on an inactive one nothing is.
    /// </summary>
    private Probe Add(GameObject go)
    {
        // Wire the log before Awake runs.
        using var _ = _host.Context.BeginConstruction();
        var p = go.AddComponent<Probe>();
        p.Log = _log;
        return p;
    }

    [Fact]
    public void Hooks_run_awake_enable_then_start_on_the_first_frame_before_update()
    {
        var go = new GameObject("A", _host.Context);
        Add(go);
        Assert.Equal(["A.Awake", "A.OnEnable"], _log);

        _host.RunFrame();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.AfterUpdate"], _log);

        _log.Clear();
        _host.RunFrame();
        Assert.Equal(["A.Update", "A.LateUpdate", "A.AfterUpdate"], _log);
    }

    [Fact]
    public void Inactive_objects_get_no_awake_and_no_updates_until_activated()
    {
        var parent = new GameObject("P", _host.Context);
        var child = new GameObject("C", parent.Transform);
        // Switches off the parent only: the child keeps its own flag set but is inactive in the
        // hierarchy, and that is enough to hold back Awake.
        parent.SetActive(false);
        Add(child);
        _host.RunFrames(2);
        Assert.Empty(_log);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(["C.Awake", "C.OnEnable"], _log);
        _host.RunFrame();
        Assert.Contains("C.Start", _log);

        _log.Clear();
        parent.SetActive(false);
        Assert.Equal(["C.OnDisable"], _log);
        _host.RunFrames(3);
        Assert.Equal(["C.OnDisable"], _log);
    }

    [Fact]
    public void Disabled_behaviour_keeps_its_awake_but_waits_with_start_until_enabled()
    {
        var go = new GameObject("A", _host.Context);
        var p = Add(go);
        // Disabled before any frame has run, so Start is still owed; it comes in the first frame
        // after enabling, and Awake is not repeated.
        p.Enabled = false;
        _host.RunFrame();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable"], _log);

        p.Enabled = true;
        _host.RunFrame();
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.AfterUpdate"], _log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_the_subtree_and_the_stream()
    {
        var root = new GameObject("R", _host.Context);
        var child = new GameObject("C", root.Transform);
        Add(root);
        Add(child);
        _host.RunFrame();
        int destroyedSignals = 0;
        bool completed = false;
        // Counts the values and notes the completion separately: the stream must give one value
        // and then end.
        child.OnDestroyAsObservable().Subscribe(_ => destroyedSignals++, () => completed = true);

        _log.Clear();
        // K is made without the helper above, so its own callbacks stay out of the compared log,
        // which must be empty once R and C are gone.
        var killer = new GameObject("K", _host.Context).AddComponent<Probe>();
        killer.OnUpdate = _ => GameObject.Destroy(root);
        _host.RunFrame();

        // Still updated in the frame it was destroyed in, then disabled and destroyed children first.
        Assert.Contains("R.LateUpdate", _log);
        // Cuts off the ordinary callbacks of the frame and keeps the log from the first OnDisable
        // on. Disabling goes from parent to child, destroying from child to parent.
        var tail = _log.SkipWhile(l => !l.EndsWith("OnDisable", StringComparison.Ordinal)).ToList();
        Assert.Equal(["R.OnDisable", "C.OnDisable", "C.OnDestroy", "R.OnDestroy"], tail);
        Assert.True(root.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Equal(1, destroyedSignals);
        Assert.True(completed);
        Assert.DoesNotContain(root.Transform, _host.Context.Scenes.ActiveScene.Roots);

        _log.Clear();
        _host.RunFrame();
        Assert.Empty(_log);
        Assert.Equal(1, destroyedSignals);
    }

    [Fact]
    public void Destroyed_stream_of_an_already_destroyed_object_signals_at_once()
    {
        var go = new GameObject("A", _host.Context);
        // Takes effect without a frame, so the subscription below comes after the end of the
        // object and must still get its signal.
        _host.Context.DestroyImmediate(go);
        int n = 0;
        go.OnDestroyAsObservable().Subscribe(_ => n++);
        Assert.Equal(1, n);
    }

    [Fact]
    public void AddTo_disposes_with_the_owner()
    {
        var go = new GameObject("A", _host.Context);
        var d = new BooleanDisposableProbe();
        d.AddTo(go);
        GameObject.Destroy(go);
        // Destroy has only marked the object so far; what is tied to it lives until the frame has
        // run.
        Assert.False(d.Disposed);
        _host.RunFrame();
        Assert.True(d.Disposed);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        var go = new GameObject("A", _host.Context);
        var p = Add(go);
        _host.RunFrame();
        _log.Clear();
        // The probe still gets all updates of the coming frame and is disabled and destroyed after
        // them.
        Component.Destroy(p);
        _host.RunFrame();
        Assert.Equal(["A.Update", "A.LateUpdate", "A.AfterUpdate", "A.OnDisable", "A.OnDestroy"], _log);
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void Construction_scope_defers_awake_until_the_tree_is_wired()
    {
        string? seen = null;
        using (_host.Context.BeginConstruction())
        {
            var go = new GameObject("A", _host.Context);
            var w = go.AddComponent<Wired>();
            // Label is set after this hook and after AddComponent. Awake can see it only because
            // it is held back until the using block ends.
            w.OnAwake = () => seen = w.Label;
            w.Label = "wired";
            Assert.Null(seen);
        }
        Assert.Equal("wired", seen);
    }

    /// <summary>
    /// Hands its Awake to the test as a delegate, so the test can record what was set at that
    /// moment.
    /// </summary>
    private sealed class Wired : MonoBehaviour
    {
        public string? Label { get; set; }
        public Action? OnAwake { get; set; }
        protected override void Awake() => OnAwake?.Invoke();
    }

    private sealed class BooleanDisposableProbe : IDisposable
    {
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }
}
