/*
 * Checks scroll changes that are asked for now and applied some frames later. The constructor
 * builds a vertical scroll view, and DuringFrame issues each request from inside a behaviour's
 * Update, so the count of frames starts where it would for a real screen. The tests then step the
 * host frame by frame and read the scroll view's state.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI;

public sealed class ScrollDelayTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly ScrollRect _scroll;

    public ScrollDelayTests()
    {
        var view = ViewFactory.Box(_bed.Canvas.PageParent, "Scroll", new Vector2(400, 300), Vector2.Zero, Color.White);
        _scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        // Anchoring at the top edge makes the content start at its top, which is normalized
        // position 1; at 1200 high in a 300 high view it has 900 to scroll.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400, 1200);
        _scroll.Content = content;
        _scroll.Horizontal = false;
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    // Screens ask for the change from a behaviour's update or a click: run the call in the next frame's update.
    private void DuringFrame(Action action)
    {
        var once = new GameObject("Once", _bed.Canvas.PageParent).AddComponent<OnceInUpdate>();
        once.Action = action;
        _bed.Host.RunFrame();
        // Without this check a request that was never issued would let the "nothing changed yet"
        // assertions pass.
        Assert.True(once.Ran);
    }

    private sealed class OnceInUpdate : MonoBehaviour
    {
        public Action Action { get; set; } = () => { };
        public bool Ran { get; private set; }

        protected override void Update()
        {
            if (Ran) return;
            // Set before the action runs, so later frames don't issue the request a second time,
            // even if the action throws.
            Ran = true;
            Action();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_position_changes_after_the_given_frames_and_not_before(int frames)
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        DuringFrame(() => _scroll.SetNormalizedPositionDelay(new Vector2(0, 0), frames));
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        // With 3 frames, two more pass unchanged and the third applies the change; with 1, no
        // frame runs here.
        _bed.Host.RunFrames(frames - 1);
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        _bed.Host.RunFrame();
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Inertia_is_set_on_the_next_frame()
    {
        DuringFrame(() => _scroll.SetInertiaDelay(false, 1));
        Assert.True(_scroll.Inertia);
        _bed.Host.RunFrame();
        Assert.False(_scroll.Inertia);
    }

    [Fact]
    public void A_change_for_a_view_destroyed_in_the_same_frame_is_dropped()
    {
        var content = _scroll.Content!;
        var before = content.AnchoredPosition;
        DuringFrame(() =>
        {
            _scroll.SetNormalizedPositionDelay(new Vector2(0, 0), 1);
            _scroll.SetInertiaDelay(false, 1);
            // Destroy takes effect later in the frame, so both requests are accepted while the
            // view is still alive.
            GameObject.Destroy(_scroll.GameObject);
        });
        Assert.True(_scroll.IsDestroyed);
        // Three frames go well past the delay of one, so a request that had survived would show.
        _bed.Host.RunFrames(3);
        Assert.Equal(before, content.AnchoredPosition);
        Assert.True(_scroll.Inertia);
    }
}
