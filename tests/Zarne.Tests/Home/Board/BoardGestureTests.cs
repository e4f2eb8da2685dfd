/*
 * Drives the board's map through the headless host and checks the zoom rate, the map's position
 * and the tap callback. The constructor opens the board page for good, so each test starts with a
 * laid-out map at rate 1. Pinches come from a fake touch source placed in a static property, while
 * wheel, click and drag go through the host's pointer. A pinch is measured between frames, which
 * is why the tests set the fingers and then run a frame before they move them again.
 */
using System.Numerics;
using Zarne.Engine.Input;
using Zarne.Home;
using Zarne.Home.Board;
using Zarne.Home.Board.UI;
using Zarne.Tests.Home.Units;

namespace Zarne.Tests.Home.Board;

/// <summary>The board's map driven by the gestures: a pinch of two touches, the wheel, a drag and a tap.</summary>
public sealed class BoardGestureTests : IDisposable
{
    private readonly BoardPage _page = new(Zarne.TestSupport.TestScene.Home());
    private readonly HomePagesBed<BoardFixture> _bed;
    private readonly UnitCallsServer _server;
    private readonly FakeTouches _touches = new();

    /// <summary>
    /// The layout files are copied into the bed's folder before the board opens, since the page
    /// needs them to place its squares. The board feature is unlocked first as well, or the router
    /// would stay on the unit page. The 30 frames let the opening finish.
    /// </summary>
    public BoardGestureTests()
    {
        _bed = new HomePagesBed<BoardFixture>(_page, new FakePage(PageType.UnitDetail), new FakePage(PageType.CharacterQuestQuestSelect));
        var layouts = Path.Combine(_bed.Folder, "ScriptableObjects");
        Directory.CreateDirectory(layouts);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "ScriptableObjects")))
            File.Copy(file, Path.Combine(layouts, Path.GetFileName(file)));
        _server = new UnitCallsServer(Bed.Host);
        _bed.Fixture.UnlockBoard();
        Bed.Go(PageType.UnitDetail);
        Bed.Go(new BoardRequest(BoardFixture.Unit));
        Bed.Host.RunFrames(30);
    }

    /// <summary>
    /// The touch source is static and would otherwise still be the fake one in the next test. The
    /// server goes before the bed, whose host it was made with.
    /// </summary>
    public void Dispose()
    {
        TouchExtensions.ResetSource();
        _server.Dispose();
        _bed.Dispose();
    }

    private HomeTestBed Bed => _bed.Bed;
    private BoardTouchHandler Handler => _page.View!.TouchHandler;

    /// <summary>Two fingers on a device: positions and phases set by the test.</summary>
    private sealed class FakeTouches : ITouchSource
    {
        /// <summary>
        /// Tests replace the whole array to add or lift a finger, and the touch count follows its
        /// length. Mouse and keys report nothing, so a change in the map can only come from these
        /// fingers.
        /// </summary>
        public (Vector2 Position, TouchPhaseKind Phase)[] Fingers = [];
        public bool IsEditor => false;
        public int TouchCount => Fingers.Length;
        public TouchPhaseKind GetPhase(int index) => Fingers[index].Phase;
        public Vector2 GetPosition(int index) => Fingers[index].Position;
        public bool GetMouseButton(int button) => false;
        public bool GetMouseButtonDown(int button) => false;
        public bool GetMouseButtonUp(int button) => false;
        public Vector2 MousePosition => Vector2.Zero;
        public bool GetKey(Key key) => false;
        public bool GetKeyDown(Key key) => false;
        public bool GetKeyUp(Key key) => false;
    }

    /// <summary>
    /// Both fingers are at the same height, so their distance is exactly the number given. One
    /// frame is run so that the handler sees this state before the next one is set.
    /// </summary>
    private void Fingers(float apart, TouchPhaseKind phase)
    {
        _touches.Fingers = [(new Vector2(500, 400), phase), (new Vector2(500 + apart, 400), phase)];
        Bed.Host.RunFrame();
    }

    /// <summary>
    /// A change of 250 pixels is worth 1.0 of the rate: 50 pixels give 0.2 and 125 give 0.5.
    /// </summary>
    [Theory]
    [InlineData(300f, 175f, 0.5f)]  // narrowed by 125: down by 0.5, not below the least rate
    [InlineData(300f, 250f, 0.8f)]  // narrowed by 50: down by 0.2
    public void Two_fingers_narrowing_zoom_the_map_out(float from, float to, float expected)
    {
        TouchExtensions.Source = _touches;
        // One drag start for each finger, sent by hand because the fake touches do not pass
        // through the host's pointer.
        Handler.OnBeginDrag(new PointerEventData());
        Handler.OnBeginDrag(new PointerEventData());

        Fingers(from, TouchPhaseKind.Began);
        Assert.Equal(1f, Handler.rate.Value);
        // The fingers then rest for 30 frames with the phase still Moved. The rate must not sink
        // further, so only the change in distance since the last frame may count.
        Fingers(to, TouchPhaseKind.Moved);
        Bed.Host.RunFrames(30);

        Assert.Equal(expected, Handler.rate.Value, 3);
        Assert.Equal(expected, Handler.Content.LocalScale.X, 3);
    }

    [Fact]
    public void A_finger_lifted_ends_the_pinch_and_two_fingers_again_start_afresh()
    {
        TouchExtensions.Source = _touches;
        Handler.OnBeginDrag(new PointerEventData());
        Handler.OnBeginDrag(new PointerEventData());
        Fingers(300, TouchPhaseKind.Began);
        Fingers(250, TouchPhaseKind.Moved);
        Bed.Host.RunFrames(10);
        // Leaves one finger down for a frame, which ends the pinch. If the old distance of 250
        // were kept, the return at 400 would widen it by 150 and raise the rate by 0.6; it has to
        // stay at 0.8.
        _touches.Fingers = [_touches.Fingers[0]];
        Bed.Host.RunFrame();

        // The fingers come back far apart: the first frame only measures.
        Fingers(400, TouchPhaseKind.Began);
        Bed.Host.RunFrames(10);
        Assert.Equal(0.8f, Handler.rate.Value, 3);
    }

    /// <summary>
    /// Two notches make 50 pixels and lower the rate from 1 to 0.8. Nine make 225, which would lead
    /// to 0.1, but the least rate of 0.5 holds.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0.8f)]
    [InlineData(-9f, 0.5f)]
    public void The_wheel_over_the_map_is_a_pinch_of_25_pixels_a_notch(float notches, float expected)
    {
        // The pointer must be over the map before scrolling, as the wheel acts on what lies under
        // it.
        Bed.Host.MovePointer(Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(Handler.GameObject));
        Bed.Host.Scroll(new Vector2(0, notches));
        Bed.Host.RunFrames(10);
        Assert.Equal(expected, Handler.rate.Value, 3);
    }

    [Fact]
    public void A_press_released_in_place_taps_the_map_and_a_drag_does_not()
    {
        int taps = 0;
        Handler.SetTap(() => taps++);
        // the map's bottom left corner, where no square stands
        var centre = Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(Handler.GameObject) + new Vector2(-330, 240);
        Bed.Host.ClickAt(centre);
        Assert.Equal(1, taps);

        // The position is taken after the tap, so the comparison covers the drag alone. Of the 80
        // pixels dragged at least 40 must show as movement, and the tap count must remain 1.
        var before = Handler.Content.LocalPosition;
        Bed.Host.DragAt(centre, new Vector2(-80, 0));
        Bed.Host.RunFrames(5);
        Assert.Equal(1, taps);
        Assert.True(Handler.Content.LocalPosition.X < before.X - 40, $"moved from {before.X} to {Handler.Content.LocalPosition.X}");
    }
}
