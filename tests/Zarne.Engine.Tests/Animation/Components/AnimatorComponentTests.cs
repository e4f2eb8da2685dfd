/*
 * Drives an AnimatorComponent inside a headless host and checks what it does to a small UI tree.
 * xUnit builds a new instance for each test case, so the constructor sets up a fresh host, a Panel
 * with the animator, a CanvasGroup and two event probes, and a child named Body. A test then plays
 * a state, advances the host frame by frame or calls Update(0) on the animator, and reads the pose
 * from the Body and the group. Dispose ends the host.
 */
using System.Numerics;
using Zarne.Engine.Animation;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Animation.Components;

public sealed class AnimatorComponentTests : IDisposable
{
    /// <summary>
    /// Curve paths are relative to the animator's object: "Body" is its child and the empty path is
    /// the Panel itself, which carries the CanvasGroup. A channel may be given as a letter or as a
    /// number. The "open" clip has no loop flag, so its pose stays at the last keys once it ends.
    /// </summary>
    private const string Json = """
        {
          "name": "Panel",
          "clips": [
            { "name": "open", "length": 1,
              "curves": [
                { "path": "Body", "property": "anchoredPosition", "channel": "x", "keys": [ { "t": 0, "v": 0 }, { "t": 1, "v": 120 } ] },
                { "path": "", "property": "canvasGroupAlpha", "channel": 0, "keys": [ { "t": 0, "v": 1 }, { "t": 1, "v": 0.25 } ] } ],
              "events": [ { "t": 0.5, "function": "OnHalf", "int": 7, "string": "half" } ] },
            { "name": "idle", "length": 1, "loop": true } ],
          "layers": [ { "name": "Base", "defaultState": "Idle",
              "states": [ { "name": "Idle", "clip": "idle" }, { "name": "Open", "clip": "open" } ] } ]
        }
        """;

    private readonly HeadlessHost _host = new();
    private readonly AnimatorComponent _animator;
    private readonly RectTransform _body;
    private readonly CanvasGroup _group;
    private readonly EventProbe _probe;
    private readonly PlainProbe _plain;

    public AnimatorComponentTests()
    {
        var canvas = UiFixture.Canvas(_host);
        using (_host.Context.BeginConstruction())
        {
            var panel = new GameObject("Panel", canvas.Transform);
            _animator = panel.AddComponent<AnimatorComponent>();
            _animator.Controller = AnimatorControllerJson.Read(Json, "panel.json");
            _group = panel.AddComponent<CanvasGroup>();
            _probe = panel.AddComponent<EventProbe>();
            _plain = panel.AddComponent<PlainProbe>();
            // Built after the animator: binding happens when the tree is in place.
            _body = UiFixture.Image(panel.Transform, "Body", Vector2.Zero, new Vector2(50, 50)).RectTransform;
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Normalized time of layer 0, where 1 means one full pass of the clip. The "open" clip is one
    /// second long, so here it also equals seconds played.
    /// </summary>
    private float StateTime => _animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

    [Fact]
    public void A_clip_moves_a_childs_anchored_position_and_fades_the_group()
    {
        _animator.Play("Open", 0, 0f);
        _host.RunFrames(30);
        // Thirty frames are half a second: x is halfway from 0 to 120, so 60, and alpha is halfway
        // from 1 to 0.25, so 0.625. The x range allows one frame of drift each way, as a frame
        // moves it by 2.
        Assert.InRange(_body.AnchoredPosition.X, 58f, 62f);
        Assert.InRange(_group.Alpha, 0.6f, 0.66f);

        _host.RunUntil(() => StateTime >= 1f, 120, "the open clip to end");
        Assert.Equal(120f, _body.AnchoredPosition.X, 3);
        Assert.Equal(0.25f, _group.Alpha, 3);
    }

    [Fact]
    public void An_event_calls_the_named_method_of_each_component_once()
    {
        _animator.Play("Open", 0, 0f);
        // Two seconds run well past both the event at 0.5 and the end of the clip, so a second
        // call would show up here.
        _host.RunFrames(120);
        // The int overload wins over the object one; a method without parameters is called too.
        Assert.Equal(["int 7"], _probe.Calls);
        Assert.Equal(1, _plain.Count);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, false)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, true)]
    public void The_update_mode_chooses_the_clock(AnimatorUpdateMode mode, bool moves)
    {
        _animator.UpdateMode = mode;
        // With the time scale at zero the scaled clock stands still. Ten unscaled frames would
        // move the Body by about 20, far above the limit of 1 checked below.
        _host.Context.Time.TimeScale = 0f;
        _animator.Play("Open", 0, 0f);
        _host.RunFrames(10);
        Assert.Equal(moves, _body.AnchoredPosition.X > 1f);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_update_zero_applies_a_play_at_once()
    {
        _animator.Play("Open", 0, 0f);
        _host.RunFrames(15);
        _animator.Enabled = false;
        float held = _body.AnchoredPosition.X;
        _host.RunFrames(15);
        Assert.Equal(held, _body.AnchoredPosition.X);

        // The animator is still disabled here. Play only takes a new state time; Update(0f) is
        // what writes the pose, with no frame run and no time added: 0.5 of 120 is 60.
        _animator.Play("Open", 0, 0.5f);
        _animator.Update(0f);
        Assert.Equal(60f, _body.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Rebind_follows_a_child_that_was_replaced()
    {
        // Lets the animator run a frame with the first Body, so that Rebind has an earlier target
        // to replace.
        _host.RunFrame();
        _host.Context.DestroyImmediate(_body.GameObject);
        var fresh = UiFixture.Image(_animator.Transform, "Body", Vector2.Zero, new Vector2(50, 50)).RectTransform;
        _animator.Rebind();
        _animator.Play("Open", 0, 1f);
        _animator.Update(0f);
        Assert.Equal(120f, fresh.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData(true, true, "Open")]
    [InlineData(false, false, "Idle")]
    public void A_hide_keeps_or_forgets_the_parameters_and_the_state_as_the_animator_is_told(bool keep, bool flagAfter, string stateAfter)
    {
        // Uses a controller of its own, because the shared JSON declares no parameters and SetBool
        // needs "Flag".
        var controller = AnimatorControllerJson.Read(Json, "panel.json").AddParameter("Flag", AnimatorParameterType.Bool);
        _animator.Controller = controller;
        _animator.KeepStateOnDisable = keep;
        _host.RunFrame();
        _animator.SetBool("Flag", true);
        _animator.Play("Open", 0, 0.5f);
        _host.RunFrame();

        // The frame between the two calls lets the host run with the panel hidden. The asserts
        // follow reactivation directly, so the kept or reset values must be there before another
        // frame; a reset gives false and the default state Idle.
        _animator.GameObject.SetActive(false);
        _host.RunFrame();
        _animator.GameObject.SetActive(true);

        Assert.Equal(flagAfter, _animator.GetBool("Flag"));
        Assert.True(_animator.GetCurrentAnimatorStateInfo(0).IsName(stateAfter));
    }

    /// <summary>
    /// Offers two overloads under the event's function name, so the log shows which one the
    /// animator picked.
    /// </summary>
    public sealed class EventProbe : MonoBehaviour
    {
        public List<string> Calls { get; } = [];

        public void OnHalf(int value) => Calls.Add($"int {value}");
        public void OnHalf(object value) => Calls.Add("object");
    }

    public sealed class PlainProbe : MonoBehaviour
    {
        public int Count { get; private set; }
        public void OnHalf() => Count++;
    }
}
