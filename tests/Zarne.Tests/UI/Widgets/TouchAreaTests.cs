/*
 * Runs touch widgets and key queries against a headless host rather than mocks of the event
 * system. A typical test builds elements under the bed's root, runs a frame, sends pointer or key
 * input, then reads the recorded clicks, the draw list or the touch values. TouchExtensions.Source
 * is static and outlives a test, so Dispose resets it before the bed goes away.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI.Widgets;

/// <summary>The invisible touch area, the touch-transparent element and the key query, on the real event system.</summary>
public sealed class TouchAreaTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose()
    {
        TouchExtensions.ResetSource();
        _bed.Dispose();
    }

    /// <summary>
    /// Adds no graphic: each caller attaches the TouchEvent or Image that its test is about. The
    /// returned list is live, since the subscription appends the name on every later click.
    /// </summary>
    private (Button Button, List<string> Clicks) Tappable(string name, Vector2 size)
    {
        var go = new GameObject(name, _bed.Root, rectTransform: true);
        go.RectTransform!.SizeDelta = size;
        var button = go.AddComponent<Button>();
        var clicks = new List<string>();
        button.OnClickAsObservable().Subscribe(_ => clicks.Add(name));
        return (button, clicks);
    }

    [Fact]
    public void A_touch_event_area_takes_taps_and_draws_nothing()
    {
        var (button, clicks) = Tappable("Area", new Vector2(300, 200));
        button.GameObject.AddComponent<TouchEvent>();
        _bed.Host.RunFrame();

        _bed.Host.Click(button.GameObject);

        Assert.Equal(["Area"], clicks);
        // An entry for the area may exist in the draw list as long as it holds no quads.
        Assert.DoesNotContain(_bed.Host.DrawList, r => r.Source == button.GameObject && r.QuadCount > 0);
    }

    [Theory]
    [InlineData(true, new[] { "Behind" })]
    [InlineData(false, new string[0])]
    public void An_element_with_raycast_disable_lets_taps_through_to_what_lies_behind(bool disabled, string[] expected)
    {
        var (behind, clicks) = Tappable("Behind", new Vector2(300, 200));
        behind.GameObject.AddComponent<Image>();
        // Made after the button under the same parent and larger on both axes (400 × 300 against
        // 300 × 200), so without RaycastDisable it takes the click and the list stays empty.
        var cover = WidgetBed.Box(_bed.Root, "Cover", new Vector2(400, 300));
        if (disabled) cover.AddComponent<RaycastDisable>();
        _bed.Host.RunFrame();

        _bed.Host.Click(behind.GameObject);

        Assert.Equal(expected, clicks);
        // Holds in both cases: RaycastDisable changes what receives the tap, not what is drawn.
        Assert.Contains(_bed.Host.DrawList, r => r.Source == cover);
    }

    /// <summary>
    /// Answers for a single key with three independent flags, so a row can set one state alone,
    /// such as up without held.
    /// </summary>
    private sealed class Keys(Key key, bool held, bool down, bool up) : ITouchSource
    {
        public bool IsEditor => true;
        public int TouchCount => 0;
        public TouchPhaseKind GetPhase(int index) => TouchPhaseKind.Canceled;
        public Vector2 GetPosition(int index) => Vector2.Zero;
        public bool GetMouseButton(int button) => false;
        public bool GetMouseButtonDown(int button) => false;
        public bool GetMouseButtonUp(int button) => false;
        public Vector2 MousePosition => Vector2.Zero;
        public bool GetKey(Key k) => k == key && held;
        public bool GetKeyDown(Key k) => k == key && down;
        public bool GetKeyUp(Key k) => k == key && up;
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(false, false, false, false)]
    public void A_key_counts_while_held_and_in_the_frames_it_goes_down_or_up(bool held, bool down, bool up, bool expected)
    {
        TouchExtensions.Source = new Keys(Key.Z, held, down, up);
        Assert.Equal(expected, InputExtensions.IsKey(Key.Z));
        // X stays false even when a flag is set, because the fake compares the key first.
        Assert.False(InputExtensions.IsKey(Key.X));
    }

    [Fact]
    public void The_engine_source_reads_the_real_mouse_and_z_for_a_second_finger()
    {
        var (button, _) = Tappable("Area", new Vector2(300, 200));
        button.GameObject.AddComponent<TouchEvent>();
        TouchExtensions.Source = new EngineTouchSource(_bed.Context);
        _bed.Host.MovePointer(new Vector2(200, 150));
        _bed.Host.HoldKey(Key.Z);
        _bed.Host.PointerDown();

        Assert.Equal(2, TouchExtensions.GetTouchCount());
        // Read before a frame runs, while the press is still new. After one frame the same finger
        // reports Moved, although the pointer has stayed at (200, 150).
        Assert.Equal(TouchPhaseKind.Began, TouchExtensions.GetTouch(0));
        _bed.Host.RunFrame();
        Assert.Equal(TouchPhaseKind.Moved, TouchExtensions.GetTouch(0));
        Assert.Equal(new Vector3(200, 150, 0), TouchExtensions.GetTouchPosition(0));
        _bed.Host.ReleaseKey(Key.Z);
        _bed.Host.PointerUp();
    }
}
