/*
 * Checks touch counting, pinch distances and pan or tap gestures. The first tests script a
 * FakeTouches source, installed through the static TouchExtensions.Source, and read results
 * through TouchExtensions or OperatePinch. The gesture tests instead send pointer events through
 * the headless host to a handler on an 800 × 600 board. The constructor installs the fake for
 * every test, and Dispose must undo that because the source is shared beyond the instance.
 */
using System.Numerics;
using Zarne.Engine.Input;

namespace Zarne.Tests.UI.Widgets;

public sealed class TouchTests : IDisposable
{
    private readonly FakeTouches _touches = new();
    private readonly WidgetBed _bed = new();

    /// <summary>
    /// Field initializers run before this body, so the fake already exists when it is installed.
    /// </summary>
    public TouchTests() => TouchExtensions.Source = _touches;

    public void Dispose()
    {
        TouchExtensions.ResetSource();
        _bed.Dispose();
    }

    private sealed class FakeTouches : ITouchSource
    {
        public bool IsEditor { get; set; }
        public List<(TouchPhaseKind Phase, Vector2 Position)> Touches { get; } = new();
        /// <summary>
        /// Indexed by mouse button, so only 0 to 2 are valid; a larger index throws.
        /// </summary>
        public bool[] Held = new bool[3], Down = new bool[3], Up = new bool[3];
        public HashSet<Key> Keys { get; } = new();
        public int TouchCount => Touches.Count;
        public TouchPhaseKind GetPhase(int index) => Touches[index].Phase;
        public Vector2 GetPosition(int index) => Touches[index].Position;
        public bool GetMouseButton(int button) => Held[button];
        public bool GetMouseButtonDown(int button) => Down[button];
        public bool GetMouseButtonUp(int button) => Up[button];
        public Vector2 MousePosition { get; set; }
        public bool GetKey(Key key) => Keys.Contains(key);
        public bool GetKeyDown(Key key) => false;
        public bool GetKeyUp(Key key) => false;
    }

    /// <summary>
    /// Replaces the whole set of touches, so each call describes one complete frame. The order of
    /// the arguments gives the finger index.
    /// </summary>
    private void Fingers(params (TouchPhaseKind, float, float)[] touches)
    {
        _touches.Touches.Clear();
        foreach (var (phase, x, y) in touches) _touches.Touches.Add((phase, new Vector2(x, y)));
    }

    [Fact]
    public void A_pinch_reports_the_change_of_distance_from_its_second_frame()
    {
        var changes = new List<float>();
        var pinch = new OperatePinch(changes.Add);
        Fingers((TouchPhaseKind.Began, 100, 100), (TouchPhaseKind.Began, 400, 100));
        // The argument is only the finger count; positions come from the installed source. This
        // first call has nothing to compare with, so it stores a distance of 300 and reports
        // nothing. The next frame measures 420 - 80 = 340 and reports 40.
        pinch.Pinch(2);
        Fingers((TouchPhaseKind.Moved, 80, 100), (TouchPhaseKind.Moved, 420, 100));
        pinch.Pinch(2);
        Assert.Equal(new[] { 40f }, changes);

        Fingers((TouchPhaseKind.Moved, 80, 100));
        pinch.Pinch(1); // a finger lifted: the distance is forgotten
        Fingers((TouchPhaseKind.Began, 80, 100), (TouchPhaseKind.Began, 180, 100));
        // The new pair is 100 apart. Had the old distance of 340 survived the single-finger frame,
        // this call would report -240 and the list would hold two entries.
        pinch.Pinch(2);
        Assert.Single(changes);
    }

    [Fact]
    public void A_stationary_finger_keeps_its_last_moved_position()
    {
        var changes = new List<float>();
        var pinch = new OperatePinch(changes.Add);
        Fingers((TouchPhaseKind.Began, 0, 0), (TouchPhaseKind.Began, 100, 0));
        pinch.Pinch(2);
        // The stationary touch reports a drifted position that must not count.
        Fingers((TouchPhaseKind.Moved, -50, 0), (TouchPhaseKind.Stationary, 900, 0));
        pinch.Pinch(2);
        // The first finger moves to -50 while the second still counts as 100, so the distance
        // grows from 100 to 150. Using the drifted 900 would give 850 instead of 50.
        Assert.Equal(new[] { 50f }, changes);
    }

    [Fact]
    public void On_the_device_a_touch_past_the_count_is_cancelled_at_the_origin()
    {
        Fingers((TouchPhaseKind.Moved, 5, 5), (TouchPhaseKind.Stationary, 6, 6));
        Assert.Equal(2, TouchExtensions.GetTouchCount());
        // Index 2 is one past the end, where the fake's own list would throw. The caller must get
        // Canceled and a zero position instead of that exception.
        Assert.Equal(TouchPhaseKind.Canceled, TouchExtensions.GetTouch(2));
        Assert.Equal(Vector3.Zero, TouchExtensions.GetTouchPosition(2));
        Assert.Equal(new Vector3(6, 6, 0), TouchExtensions.GetTouchPosition(1));
    }

    /// <summary>
    /// The mouse counts as one finger while held or in its release frame, and Z adds a second only
    /// on top of it. Held with Z gives 2, while Z alone gives 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, 2)]
    [InlineData(true, false, false, 1)]
    [InlineData(false, true, false, 1)]
    [InlineData(false, false, true, 0)]
    public void In_the_editor_the_mouse_stands_in_and_Z_adds_a_finger(bool held, bool up, bool z, int count)
    {
        _touches.IsEditor = true;
        _touches.Held[0] = held;
        _touches.Up[0] = up;
        _touches.MousePosition = new Vector2(30, 40);
        if (z) _touches.Keys.Add(Key.Z);
        Assert.Equal(count, TouchExtensions.GetTouchCount());
        // The second finger has no position of its own: it reads zero even in the row where the
        // count is 2.
        Assert.Equal(Vector3.Zero, TouchExtensions.GetTouchPosition(1));
        Assert.Equal(count > 0 ? new Vector3(30, 40, 0) : Vector3.Zero, TouchExtensions.GetTouchPosition(0));
    }

    // Forwards the pointer events as the maps do; the pan and tap rules are the maps' own gesture set.
    private sealed class Handler : TouchHandlerBase
    {
        public readonly List<Vector3> Steps = new();
        public int Taps;
        private MapGestures? _gestures;
        /// <summary>
        /// Created on first use because a field initializer cannot refer to the instance's Steps
        /// and Taps. The middle callback is ignored, as these tests look only at steps and taps.
        /// </summary>
        private MapGestures Gestures => _gestures ??= new MapGestures(Steps.Add, _ => { }, () => Taps++);
        public override void OnPointerDown(PointerEventData e) => Gestures.PointerDown();
        public override void OnPointerUp(PointerEventData e) => Gestures.PointerUp();
        public override void OnBeginDrag(PointerEventData e) => Gestures.BeginDrag(e);
        public override void OnDrag(PointerEventData e) => Gestures.Drag(e);
        public override void OnEndDrag(PointerEventData e) => Gestures.EndDrag(e);
    }

    private Handler MakeHandler() => _bed.Build(() => WidgetBed.Box(_bed.Root, "Board", new Vector2(800, 600)).AddComponent<Handler>());

    [Fact]
    public void A_swipe_step_runs_from_the_current_position_back_to_the_previous()
    {
        var handler = MakeHandler();
        var host = _bed.Host;
        host.MovePointer(new Vector2(600, 300));
        host.PointerDown();
        host.MovePointer(new Vector2(630, 300)); // starts the drag: only a position is recorded
        host.MovePointer(new Vector2(620, 320));
        host.PointerUp();
        // The list opens with a zero step, then holds previous minus current: (630, 300) - (620,
        // 320) = (10, -20). The sign is the reverse of the pointer's movement.
        Assert.Equal(new[] { Vector3.Zero, new Vector3(10, -20, 0) }, handler.Steps);
        Assert.Equal(0, handler.Taps);
    }

    [Fact]
    public void A_press_released_without_a_drag_is_one_tap()
    {
        var handler = MakeHandler();
        _bed.Host.Click(handler);
        Assert.Equal(1, handler.Taps);
        _bed.Host.Drag(handler.GameObject, new Vector2(60, 0));
        // Taps accumulates, so an unchanged 1 means the drag added none.
        Assert.Equal(1, handler.Taps);
    }

    [Fact]
    public void The_board_s_own_handler_taps_on_a_press_released_in_place_and_not_after_a_drag()
    {
        var taps = 0;
        var board = _bed.Build(() => WidgetBed.Box(_bed.Root, "BoardMap", new Vector2(800, 600)).AddComponent<Zarne.Home.Board.UI.BoardTouchHandler>());
        board.SetTap(() => taps++);

        _bed.Host.Click(board);
        Assert.Equal(1, taps);
        _bed.Host.Drag(board.GameObject, new Vector2(60, 0));
        Assert.Equal(1, taps);
        // A click after the drag must count again, which shows that the drag leaves nothing behind
        // that suppresses later taps.
        _bed.Host.Click(board);
        Assert.Equal(2, taps);
    }
}
