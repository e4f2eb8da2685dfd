/*
 * Drives a screen of slots and draggable figures with simulated pointer input, and checks the
 * reported slot pairs, the sounds and the state each figure is left in. BuildScreen lays out four
 * slots but gives the screen only three, leaving the fourth for tests that add one later. A drop
 * is only reported as a pair of slot numbers; the figure itself returns to its own slot. Sounds
 * accumulate over a test, so their order tells how each drag ended.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;
using Zarne.Engine.UI;

namespace Zarne.Tests.UI.Widgets;

public sealed class SlotSwapTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private DragAndDropTest _screen;
    private readonly List<DroppableArea> _slots = new();
    private readonly List<DraggableComponent> _figures = new();

    public SlotSwapTests()
    {
        _screen = BuildScreen();
        // Sounds are counted from here on, so anything played while the screen was being built
        // does not enter a test's list.
        _bed.Sounds.Clear();
    }

    // The deck's four slots with a figure each; the screen starts with the first three.
    private DragAndDropTest BuildScreen()
    {
        // Also called to open the screen a second time, when the lists would otherwise still begin
        // with the destroyed slots and figures.
        _slots.Clear();
        _figures.Clear();
        var root = _bed.Canvas.PageParent;
        var go = new GameObject("DragAndDropTest", root, rectTransform: true);
        go.RectTransform!.Stretch();
        var screen = go.AddComponent<DragAndDropTest>();
        for (int i = 0; i < 4; i++)
        {
            var slot = WidgetBed.Box(go.Transform, "Slot" + i, new Vector2(150, 150));
            slot.RectTransform!.AnchoredPosition = new Vector2(-450 + 300 * i, 0);
            _slots.Add(slot.AddComponent<DroppableArea>());
            _figures.Add(WidgetBed.Box(slot.Transform, "Figure" + i, new Vector2(100, 100)).AddComponent<DraggableComponent>());
        }
        screen.droppableAreas.AddRange(_slots.Take(3));
        screen.draggableComponents.AddRange(_figures.Take(3));
        screen.cloneParent = new GameObject("MoveParent", go.Transform, rectTransform: true).Transform;
        // The lists and the move parent are filled before this, the first frame the new screen
        // gets; the presenter is used only afterwards.
        _bed.Host.RunFrame();
        return screen;
    }

    public void Dispose() => _bed.Dispose();

    private HeadlessHost Host => _bed.Host;
    /// <summary>
    /// Read through the current screen each time, so it follows when a test replaces the screen.
    /// </summary>
    private DragAndDropCharacterReplacePresenter Presenter => _screen.Presenter!;

    /// <summary>
    /// Starts at the figure's present place on the screen and spreads the travel over eight steps,
    /// so the drag passes through intermediate positions.
    /// </summary>
    private void DragFigure(int from, Vector2 to) => Host.DragAt(HeadlessHost.ScreenPointOf(_figures[from].GameObject),
        to - HeadlessHost.ScreenPointOf(_figures[from].GameObject), 8);

    private Vector2 SlotPoint(int slot) => HeadlessHost.ScreenPointOf(_slots[slot].GameObject);

    /// <summary>
    /// Being home means more than the right parent: the turn, the shrinking and the disabled
    /// raycasts of a drag must be undone too, or the figure could not be picked up again.
    /// </summary>
    private void AssertHome(int figure)
    {
        var t = _figures[figure].Transform;
        Assert.Same(_slots[figure].Transform, t.Parent);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.True(_figures[figure].GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void A_figure_dropped_on_another_slot_reports_both_slots_and_goes_home_without_the_cancel_sound()
    {
        DragFigure(0, SlotPoint(2));
        Assert.Equal([(0, 2)], _screen.Changes);
        // One sound for the pick-up and one for the drop.
        Assert.Equal(["TabChange", "TabChange"], _bed.Sounds);
        AssertHome(0);
    }

    [Fact]
    public void While_dragged_a_figure_is_turned_and_shrunk_under_the_move_parent_and_lets_hits_through()
    {
        var at = HeadlessHost.ScreenPointOf(_figures[1].GameObject);
        Host.MovePointer(at);
        Host.PointerDown();
        // Moves in small steps with the button held, so the figure is still being dragged when the
        // checks run.
        for (int i = 1; i <= 4; i++) Host.MovePointer(at + new Vector2(10 * i, 0));
        var t = _figures[1].Transform;
        Assert.Same(_screen.cloneParent, t.Parent);
        Assert.Equal(15f, t.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(0.85f), t.LocalScale);
        Assert.False(_figures[1].GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.True(Presenter.Areas[1].isDragging);
        Host.PointerUp();
        AssertHome(1);
    }

    [Theory]
    [InlineData(false)] // back onto its own slot: the drop filter ignores it
    [InlineData(true)]  // outside every slot
    public void A_figure_not_dropped_on_another_slot_goes_home_with_the_cancel_sound(bool outside)
    {
        // The offset of 30 keeps the pointer inside the figure's own slot while still giving the
        // drag some travel.
        DragFigure(1, outside ? new Vector2(660, 700) : SlotPoint(1) + new Vector2(30, 30));
        Assert.Empty(_screen.Changes);
        Assert.Equal(["TabChange", "Cancel"], _bed.Sounds);
        AssertHome(1);
    }

    [Fact]
    public void The_dragged_figure_moves_by_the_pointer_travel_in_canvas_units()
    {
        Presenter.SetScreenSizeRate(new Vector2(1334, 750), new Vector2(667, 375));
        var at = HeadlessHost.ScreenPointOf(_figures[0].GameObject);
        Host.MovePointer(at);
        Host.PointerDown();
        for (int i = 1; i <= 5; i++) Host.MovePointer(at + new Vector2(20 * i, -8 * i));
        var home = _slots[0].Transform.Parent!.LocalPosition;
        // Screen to canvas is 2 to 1 here, so a travel of (100, -40) becomes (50, -20). It is
        // counted from the local position of the slots' parent, not from the slot's own -450.
        Assert.Equal(new Vector3(50 + home.X, -20 + home.Y, 0), _figures[0].Transform.LocalPosition);
        Host.PointerUp();
    }

    [Fact]
    public void A_slot_added_after_init_leaves_every_slot_subscribed_once()
    {
        // The fourth figure was not among those given to the screen, so its area number is set by
        // hand before it is added.
        _figures[3].AreaId = 3;
        Presenter.Add(_slots[3].Transform, 3, _figures[3], _slots[3]);
        DragFigure(0, SlotPoint(3));
        DragFigure(3, SlotPoint(1));
        // Two drags must give two pairs and four sounds; a slot subscribed twice would report or
        // sound more often.
        Assert.Equal([(0, 3), (3, 1)], _screen.Changes);
        Assert.Equal(4, _bed.Sounds.Count);
        AssertHome(3);
    }

    [Fact]
    public void A_disposed_presenter_reacts_to_nothing_even_after_an_add()
    {
        Presenter.Dispose();
        // Adding a slot must not bring the subscriptions back once the presenter has been
        // disposed.
        Presenter.Add(_slots[3].Transform, 3, _figures[3], _slots[3]);
        DragFigure(0, SlotPoint(2));
        Assert.Empty(_screen.Changes);
        Assert.Empty(_bed.Sounds);
    }

    /// <summary>
    /// Can be dragged but is not a figure. The empty handler is there so that the event system
    /// treats the object as draggable and delivers a drop to the slot.
    /// </summary>
    private sealed class OtherDrag : MonoBehaviour, IDragHandler
    {
        public void OnDrag(PointerEventData eventData) { }
    }

    [Fact]
    public void A_drop_of_something_else_plays_the_drop_sound_and_changes_nothing()
    {
        var other = WidgetBed.Box(_bed.Canvas.PageParent, "Other", new Vector2(80, 80));
        other.RectTransform!.AnchoredPosition = new Vector2(0, 250);
        other.AddComponent<OtherDrag>();
        Host.RunFrame();
        var from = HeadlessHost.ScreenPointOf(other);
        Host.DragAt(from, SlotPoint(2) - from, 8);
        Assert.Empty(_screen.Changes);
        // Only the slot's drop sound is heard, because nothing plays a pick-up sound for this
        // object.
        Assert.Equal(["TabChange"], _bed.Sounds);
        // The presenter keeps the sound flag it left: its next end of a drag plays no cancel and clears it.
        DragFigure(1, new Vector2(660, 700));
        DragFigure(1, new Vector2(660, 700));
        // After the foreign drop come the pick-up of the first figure drag, which ends silently,
        // and then the pick-up and cancel of the second.
        Assert.Equal(["TabChange", "TabChange", "TabChange", "Cancel"], _bed.Sounds);
    }

    [Fact]
    public void A_screen_opened_again_keeps_nothing_of_the_drop_the_last_one_saw()
    {
        var other = WidgetBed.Box(_bed.Canvas.PageParent, "Other", new Vector2(80, 80));
        other.RectTransform!.AnchoredPosition = new Vector2(0, 250);
        other.AddComponent<OtherDrag>();
        Host.RunFrame();
        var from = HeadlessHost.ScreenPointOf(other);
        Host.DragAt(from, SlotPoint(2) - from, 8);
        GameObject.Destroy(_screen.GameObject);
        GameObject.Destroy(other);
        // Lets the destruction take effect before a second screen is built under the same parent.
        Host.RunFrame();

        _screen = BuildScreen();
        DragFigure(1, new Vector2(660, 700));

        // The first sound is the foreign drop on the old screen. On the new one the very first
        // failed drag already plays the cancel, so the flag did not carry over.
        Assert.Equal(["TabChange", "TabChange", "Cancel"], _bed.Sounds);
        AssertHome(1);
    }
}
