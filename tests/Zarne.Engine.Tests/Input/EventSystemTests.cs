/*
 * Checks which objects receive pointer, drag, wheel and key events, and in what order. Images on a
 * canvas carry probe components that all write entries such as Button.Down into one list, the
 * headless host plays the input, and the tests compare that list with the expected sequence. Since
 * the list is shared, it also records the order of events between different objects. KeyWatcher
 * covers the keyboard, which it polls in Update rather than through a probe.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Input;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;

namespace Zarne.Engine.Tests.Input;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test, so the host, the canvas and the log
    /// start fresh each time.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = new();
    private readonly Canvas _canvas;

    public EventSystemTests() => _canvas = UiFixture.Canvas(_host);
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Adds a probe to the graphic's object and points it at the shared log. This must happen
    /// before any input is played, or its events would not reach the list the tests read.
    /// </summary>
    private T Probe<T>(Graphic g) where T : PointerProbe, new()
    {
        var p = g.GameObject.AddComponent<T>();
        p.Log = _log;
        return p;
    }

    /// <summary>The log without hover events, repeated entries collapsed.</summary>
    private List<string> Presses()
    {
        var list = new List<string>();
        foreach (var l in _log)
        {
            // An entry is compared with the last one kept, not with its direct predecessor in the
            // log. Drag, Exit, Enter, Drag therefore collapses to a single Drag, because the hover
            // entries between them are dropped first.
            if (!l.EndsWith(".Enter", StringComparison.Ordinal) && !l.EndsWith(".Exit", StringComparison.Ordinal) && (list.Count == 0 || list[^1] != l))
                list.Add(l);
        }
        return list;
    }

    [Fact]
    public void A_click_goes_down_up_click_to_the_pressed_object()
    {
        var button = UiFixture.Image(_canvas.Transform, "Button", Vector2.Zero, new Vector2(200, 80));
        Probe<PointerProbe>(button);
        _host.Click(button.GameObject);
        // The whole log is compared, hover included, so an extra event or a second click would
        // fail too.
        Assert.Equal(["Button.Enter", "Button.Down", "Button.Up", "Button.Click"], _log);
    }

    [Fact]
    public void Release_over_another_object_gives_no_click()
    {
        var a = UiFixture.Image(_canvas.Transform, "A", new Vector2(-300, 0), new Vector2(100, 100));
        var b = UiFixture.Image(_canvas.Transform, "B", new Vector2(300, 0), new Vector2(100, 100));
        Probe<PointerProbe>(a);
        Probe<PointerProbe>(b);
        _host.MovePointer(HeadlessHost.ScreenPointOf(a.GameObject));
        _host.PointerDown();
        _host.MovePointer(HeadlessHost.ScreenPointOf(b.GameObject));
        _host.PointerUp();
        // The release is reported to A, which was pressed, although the pointer is already over B.
        // B sees only the hover, and since the press and release objects differ there is no click.
        Assert.Equal(["A.Enter", "A.Down", "A.Exit", "B.Enter", "A.Up"], _log);
    }

    [Fact]
    public void At_release_of_a_drag_the_order_is_up_drop_end_drag_and_no_click()
    {
        var source = UiFixture.Image(_canvas.Transform, "Source", new Vector2(-300, 0), new Vector2(100, 100));
        var target = UiFixture.Image(_canvas.Transform, "Target", new Vector2(300, 0), new Vector2(100, 100));
        Probe<DragProbe>(source);
        Probe<PointerProbe>(target);
        // The distance between the two centres in screen points, so the drag ends exactly on the
        // target's middle.
        var delta = HeadlessHost.ScreenPointOf(target.GameObject) - HeadlessHost.ScreenPointOf(source.GameObject);
        _host.Drag(source.GameObject, delta);

        // The drop goes to the object under the pointer, while the up and the end of the drag go
        // to the source. The drop must arrive before EndDrag, so that a target can act while the
        // drag is still open.
        Assert.Equal(["Source.Down", "Source.BeginDrag", "Source.Drag", "Source.Up", "Target.Drop", "Source.EndDrag"], Presses());
        Assert.DoesNotContain("Source.Click", _log);
    }

    [Fact]
    public void A_drag_on_a_button_inside_a_scroll_view_goes_to_the_scroll_view()
    {
        var view = UiFixture.Image(_canvas.Transform, "ScrollView", Vector2.Zero, new Vector2(600, 400));
        var scroll = Probe<DragProbe>(view);
        var button = UiFixture.Image(view.Transform, "Button", Vector2.Zero, new Vector2(200, 80));
        // The button's probe takes presses but not drags. The drag therefore has to look for a
        // handler further up and finds the view's DragProbe.
        Probe<PointerProbe>(button);

        _host.Drag(button.GameObject, new Vector2(0, 120), steps: 6);

        // The button gets its up as soon as the view's drag begins, before the first Drag entry,
        // so it is not left pressed while the list scrolls. Drop entries are filtered out because
        // this test is not about them.
        Assert.Equal(["Button.Down", "ScrollView.BeginDrag", "Button.Up", "ScrollView.Drag", "ScrollView.EndDrag"],
            Presses().Where(l => !l.EndsWith("Drop", StringComparison.Ordinal)));
        // The view must be told of the full 120, so none of the six steps may get lost, not even
        // the one that starts the drag.
        Assert.Equal(120, scroll.Moved.Y, 2);
        Assert.DoesNotContain("Button.Click", _log);
    }

    [Fact]
    public void Small_moves_under_the_threshold_still_click()
    {
        var button = UiFixture.Image(_canvas.Transform, "Button", Vector2.Zero, new Vector2(200, 80));
        // A DragProbe would log BeginDrag, so its absence shows that 5 pixels did not start a
        // drag, and not merely that nobody listened.
        var p = Probe<DragProbe>(button);
        _host.Drag(button.GameObject, new Vector2(5, 0));
        Assert.Contains("Button.Click", _log);
        Assert.DoesNotContain("Button.BeginDrag", _log);
    }

    [Theory]
    [InlineData(false, true, "Back")]   // group lets rays pass: the object behind gets the click
    [InlineData(true, false, "")]       // group blocks but is not interactable: nobody gets it
    [InlineData(true, true, "Front")]
    public void Canvas_groups_pass_or_block_hits(bool blocksRaycasts, bool interactable, string clicked)
    {
        var back = UiFixture.Image(_canvas.Transform, "Back", Vector2.Zero, new Vector2(300, 300));
        var panel = new GameObject("Panel", _canvas.Transform);
        panel.RectTransform!.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        // Front covers Back completely and belongs to the later sibling, so it is hit first unless
        // its group lets rays through.
        var front = UiFixture.Image(panel.Transform, "Front", Vector2.Zero, new Vector2(300, 300));
        Probe<PointerProbe>(back);
        Probe<PointerProbe>(front);

        _host.ClickAt(HeadlessHost.ScreenPointOf(front.GameObject));
        var clicks = _log.Where(l => l.EndsWith(".Click", StringComparison.Ordinal)).Select(l => l.Split('.')[0]);
        // An empty name stands for no click at all. The comparison covers the whole sequence, so
        // both images answering one click would fail as well.
        Assert.Equal(clicked == "" ? [] : new[] { clicked }, clicks);
    }

    [Fact]
    public void Masked_out_parts_of_a_child_do_not_hit()
    {
        var viewport = UiFixture.Image(_canvas.Transform, "Viewport", Vector2.Zero, new Vector2(200, 200));
        // The viewport itself cannot be hit; it only masks. Any entry in the log must therefore
        // come from the item.
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        // The item spans y from 0 to 400 and the viewport from -100 to 100, so only the item's
        // part from 0 to 100 can be hit.
        var item = UiFixture.Image(viewport.Transform, "Item", new Vector2(0, 200), new Vector2(200, 400));
        Probe<PointerProbe>(item);
        float s = _canvas.ScaleFactor;
        var centre = HeadlessHost.ScreenPointOf(_canvas.GameObject);

        // The offsets are in canvas units and the click is in screen pixels, hence the scale. At
        // 250 the point is on the item but masked, at 50 it is on both.
        _host.ClickAt(centre + new Vector2(0, 250 * s));   // on the item, outside the viewport
        // The log must be quite empty: a masked part does not even get a hover.
        Assert.Empty(_log);
        _host.ClickAt(centre + new Vector2(0, 50 * s));    // on the item, inside
        Assert.Contains("Item.Click", _log);
    }

    [Fact]
    public void The_topmost_canvas_takes_the_hit_whatever_the_creation_order()
    {
        // High is made before Low, so an order by age would not separate them in the same way as
        // the sorting order does.
        var high = UiFixture.Canvas(_host, "High", sortingOrder: 10);
        var low = UiFixture.Canvas(_host, "Low", sortingOrder: -5);
        var onHigh = UiFixture.Image(high.Transform, "OnHigh", Vector2.Zero, new Vector2(100, 100));
        var onLow = UiFixture.Image(low.Transform, "OnLow", Vector2.Zero, new Vector2(100, 100));
        var onDefault = UiFixture.Image(_canvas.Transform, "OnDefault", Vector2.Zero, new Vector2(100, 100));
        Probe<PointerProbe>(onHigh);
        Probe<PointerProbe>(onLow);
        Probe<PointerProbe>(onDefault);
        // The object only supplies the screen point. All three images share the centre, so the
        // click lands on whichever canvas is on top.
        _host.Click(onLow.GameObject);
        Assert.Contains("OnHigh.Click", _log);
        Assert.DoesNotContain("OnLow.Click", _log);
        Assert.DoesNotContain("OnDefault.Click", _log);
    }

    [Fact]
    public void Wheel_scrolls_the_nearest_scroll_handler_and_keys_report_down_and_up()
    {
        var view = UiFixture.Image(_canvas.Transform, "View", Vector2.Zero, new Vector2(300, 300));
        Probe<PointerProbe>(view);
        // The child has no probe, so the wheel event has to climb to its parent to be logged.
        var child = UiFixture.Image(view.Transform, "Child", Vector2.Zero, new Vector2(50, 50));
        _host.MovePointer(HeadlessHost.ScreenPointOf(child.GameObject));
        _host.Scroll(new Vector2(0, 1));
        Assert.Contains("View.Scroll", _log);

        var seen = new List<string>();
        var watcher = new GameObject("Watcher", _host.Context).AddComponent<KeyWatcher>();
        // Set after AddComponent but before the next frame, so the updates that see the key write
        // into this test's list.
        watcher.Seen = seen;
        _host.Key(Key.Escape);
        // The exact pair shows that each edge is reported in one update only, with no repeats.
        Assert.Equal(["down", "up"], seen);
    }

    private sealed class KeyWatcher : MonoBehaviour
    {
        public List<string> Seen { get; set; } = new();
        protected override void Update()
        {
            if (Context.Input.GetKeyDown(Key.Escape)) Seen.Add("down");
            if (Context.Input.GetKeyUp(Key.Escape)) Seen.Add("up");
        }
    }
}
