/*
 * Drives a draggable item in a horizontal scroll view through a headless host and checks when a
 * drag starts, how the dragged copy moves and which events fire. The constructor builds the scene
 * and lets item and target write to one event list, so a test can check the order across both.
 * xUnit makes a new instance for each test, so the list and the scene start fresh. A test picks
 * its trigger first, then presses and moves; the pointer stays down until the test releases it,
 * which lets it look at the drag halfway.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI.Widgets;

public sealed class FreeDragTests : IDisposable
{
    private readonly UiTestBed _bed = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly DraggableObject _item;
    private readonly DroppableObject _target;
    private readonly List<string> _events = new();

    public FreeDragTests()
    {
        var root = _bed.Canvas.PageParent;
        var view = WidgetBed.Box(root, "Scroll", new Vector2(400, 300));
        view.RectTransform!.AnchoredPosition = new Vector2(-300, 0);
        _scroll = view.AddComponent<ScrollRect>();
        // The content is 1200 wide in a 400 wide view, so there is room to scroll sideways.
        // Vertical movement and inertia are off, so the content's position depends on the pointer
        // alone and not on time passing after a movement.
        _scroll.Vertical = false;
        _scroll.Inertia = false;
        _content = new GameObject("Content", view.Transform, rectTransform: true).RectTransform!;
        _content.SizeDelta = new Vector2(1200, 300);
        _scroll.Content = _content;
        using (_bed.Host.Context.BeginConstruction())
        {
            var item = ViewCloner.Build(_content, p => WidgetBed.Box(p, "Item", new Vector2(80, 80)));
            _item = item.AddComponent<DraggableObject>();
        }
        // The copy goes under the page root and not under the scrolled content, so it can travel
        // to the target, which lies outside the scroll view.
        _item.CloneParent = (RectTransform)root;
        _item.OnStartEnter.AddListener(() => _events.Add("start"));
        _item.OnMoveDrag.AddListener(() => _events.Add("move"));
        _item.OnDragFinish.AddListener(() => _events.Add("finish"));
        var target = WidgetBed.Box(root, "Target", new Vector2(160, 160));
        target.RectTransform!.AnchoredPosition = new Vector2(300, 0);
        _target = target.AddComponent<DroppableObject>();
        _target.OnPointEnter.AddListener(() => _events.Add("enter"));
        _target.OnPointExit.AddListener(() => _events.Add("exit"));
        _target.OnDropObject.AddListener(() => _events.Add("drop"));
        // A frame runs before any test body, so the scene has been through an update when screen
        // points are read from it.
        _bed.Host.RunFrame();
    }

    public void Dispose() => _bed.Dispose();

    private HeadlessHost Host => _bed.Host;

    private Vector2 ItemPoint => HeadlessHost.ScreenPointOf(_item.GameObject);

    /// <summary>
    /// Switches the item from starting on a long press to starting on movement. Each axis has its
    /// own trigger distance, and 0 turns that axis off. Call it before the press; a test that
    /// leaves it out gets the long press, which the item has by default.
    /// </summary>
    private void DragTrigger(int x = 1, int y = 1)
    {
        _item.IsDragTrigger = true;
        _item.IsLongTapTrigger = false;
        _item.MoveTrigger = new Vector2Int(x, y);
    }

    /// <summary>Presses on the item and moves in equal steps without releasing.</summary>
    private Vector2 PressAndMove(Vector2 step, int steps)
    {
        // The start point is read once and the steps add up from there, so the path stays straight
        // even if the list scrolls and carries the item away.
        var at = ItemPoint;
        Host.MovePointer(at);
        Host.PointerDown();
        for (int i = 0; i < steps; i++) Host.MovePointer(at += step);
        return at;
    }

    [Fact]
    public void A_copy_follows_the_pointer_onto_a_target_of_its_group_which_sees_the_drop()
    {
        DragTrigger();
        var home = _item.Transform.Position;
        var to = HeadlessHost.ScreenPointOf(_target.GameObject);
        var from = ItemPoint;
        // Twenty equal steps end exactly on the target's centre. The first one starts the drag,
        // which leaves nineteen for the move events counted below.
        var step = (to - from) / 20;
        PressAndMove(step, 20);

        var copy = _item.DraggingObject!;
        Assert.NotSame(_item.Transform, copy);
        Assert.Same(_item.CloneParent, copy.Parent);
        // As the last sibling the copy is drawn above the rest of the page.
        Assert.Equal(copy.Parent!.ChildCount - 1, copy.GetSiblingIndex());
        Assert.Null(copy.GameObject.GetComponent<DraggableObject>());
        // The copy lies under the pointer, so if it caught raycasts it would hide the target and
        // no enter or drop could fire.
        Assert.False(copy.GameObject.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(home, _item.Transform.Position); // the item itself stays in its list
        // The movement that started the drag is the first one the copy makes: it lags by the threshold only.
        var lag = new Vector3(to - from, 0) - (copy.Position - home);
        Assert.True(lag.Length() <= 2 * step.Length() + 0.01f, $"the copy lags by {lag}");
        // The copy grows to 1.1 over time, so the scale is read only after a wait.
        _bed.Wait(0.3f);
        Assert.Equal(1.1f, copy.LocalScale.X, 3);

        Host.PointerUp();
        // The copy is gone as soon as the release returns, with no frame in between, while the
        // item's own flag is checked one frame later.
        Assert.True(copy.GameObject.IsDestroyed);
        // The item's finish comes before the target's drop, and a drop on the target raises no
        // exit.
        Assert.Equal(["start", "enter", "finish", "drop"], _events.Where(e => e != "move").ToArray());
        Assert.Equal(19, _events.Count(e => e == "move")); // every movement after the one that started the drag
        Assert.Same(_item, _target.CurrentDraggableObject);
        Host.RunFrame();
        Assert.False(_item.IsDragging);
    }

    [Fact]
    public void A_target_of_another_group_fires_nothing()
    {
        DragTrigger();
        // Only the target changes group, so the item's own start and finish still fire while
        // enter, exit and drop stay silent.
        _target.GroupId = 1;
        var to = HeadlessHost.ScreenPointOf(_target.GameObject);
        PressAndMove((to - ItemPoint) / 10, 10);
        Host.PointerUp();
        Assert.Equal(["start", "finish"], _events.Where(e => e != "move").ToArray());
    }

    /// <summary>
    /// Only the first movement is measured, not the sum. With a trigger of 7 and four steps of 6
    /// the pointer travels 24 in all, yet the drag never starts because the first step fell short.
    /// </summary>
    [Theory]
    [InlineData(6, 0, 6, true)]   // exactly the trigger starts it
    [InlineData(7, 0, 6, false)]
    [InlineData(0, 6, 6, false)]  // a switched-off x axis never starts, whatever y asks
    [InlineData(0, 0, 30, false)] // a trigger of (0, 0) never starts by movement
    public void The_first_movement_starts_the_drag_when_it_reaches_the_trigger(int tx, int ty, float step, bool starts)
    {
        DragTrigger(tx, ty);
        PressAndMove(new Vector2(step, 0), 4);
        Assert.Equal(starts, _item.IsDragging);
        Host.PointerUp();
        Assert.Equal(starts ? 1 : 0, _events.Count(e => e == "finish"));
    }

    /// <summary>
    /// The limit applies to a single movement. Eight steps of 5 travel 40 and still scroll nothing,
    /// while steps of 6 scroll. The trigger of (0, 0) keeps the item's own drag out of the way, so
    /// any change of the content comes from scrolling.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void An_unstarted_gesture_scrolls_only_past_the_block_value(float step, bool scrolls)
    {
        DragTrigger(0, 0);
        var start = _content.AnchoredPosition;
        PressAndMove(new Vector2(step, 0), 8);
        Assert.Equal(scrolls, _content.AnchoredPosition != start);
        Assert.False(_item.IsDragging);
        Host.PointerUp();
        Assert.False(_scroll.IsDragging);
    }

    [Fact]
    public void A_long_press_starts_the_drag_and_the_copy_then_follows_the_pointer_without_scrolling_the_list()
    {
        Host.MovePointer(ItemPoint);
        Host.PointerDown();
        // The two waits bracket the long press: after 0.4 seconds it has not started, after 0.55
        // it has.
        _bed.Wait(0.4f);
        Assert.False(_item.IsDragging);
        _bed.Wait(0.15f);
        Assert.True(_item.IsDragging);
        var copy = _item.DraggingObject!;
        var at = copy.Position;
        var content = _content.AnchoredPosition;
        // The pointer goes to 8, 16 and so on up to 80. The first 8 are spent on the threshold, so
        // the copy moves 80 - 8 = 72 and nine move events fire. The item's point can be read again
        // each time because neither item nor list moves.
        for (int i = 1; i <= 10; i++) Host.MovePointer(ItemPoint + new Vector2(8 * i, 0));
        // the engine's drag threshold takes the first step; every later one moves the copy with the pointer
        Assert.Equal(at.X + 72, copy.Position.X, 1);
        Assert.Equal(at.Y, copy.Position.Y, 1);
        Assert.Equal(content, _content.AnchoredPosition); // the list does not scroll under the drag
        Host.PointerUp();
        Assert.Equal(["start", .. Enumerable.Repeat("move", 9), "finish"], _events);
    }

    [Fact]
    public void A_release_before_the_long_press_and_a_disabled_item_start_nothing()
    {
        Host.MovePointer(ItemPoint);
        Host.PointerDown();
        _bed.Wait(0.3f);
        Host.PointerUp();
        // Press and wait add up to 0.8 seconds, so a press timer that kept running after the
        // release would start a drag here. The disabled item is then held for 0.6, longer than the
        // 0.55 that is enough for an enabled one.
        _bed.Wait(0.5f);
        _item.interactable = false;
        Host.PointerDown();
        _bed.Wait(0.6f);
        Host.PointerUp();
        Assert.Empty(_events);
    }
}
