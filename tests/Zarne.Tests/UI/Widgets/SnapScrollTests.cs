/*
 * Drives scrolling widgets inside a WidgetBed and checks where their content comes to rest: a list
 * that recycles its views, the snapping form of that list, a paged scroll rect and a strip with
 * fixed steps. MakeList and MakePages build the widget, a test then moves the content or sends
 * drag events, and frames are run before the result is read. List tests have to call Init
 * themselves before they use ItemList. xUnit makes a new instance of the class for each test, so
 * the bed held in the field is not shared between them.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Input;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI.Widgets;

public sealed class SnapScrollTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Init is left to the test, which chooses the view count, item size and snap position. On a
    /// new list the 100 by 100 template sets the spacing when Init gets no override, so the 500
    /// wide viewport holds exactly five views.
    /// </summary>
    private T MakeList<T>(InfiniteScroll.Direction direction) where T : InfiniteScroll, new() => _bed.Build(() =>
    {
        var go = WidgetBed.Box(_bed.Root, "List", new Vector2(500, 500), new Vector2(0, 1));
        var scroll = go.AddComponent<ObservableScrollRect>();
        // Elastic or clamped movement would bring the content back into bounds and inertia would
        // let it drift on; either would spoil the positions the tests set by hand.
        scroll.MovementType = MovementType.Unrestricted;
        scroll.Inertia = false;
        var content = new GameObject("Content", go.Transform, rectTransform: true);
        // With the pivot at the top left, items run towards positive x or negative y from the
        // content's origin, as the position checks expect.
        content.RectTransform!.Pivot = new Vector2(0, 1);
        var template = ViewCloner.Build(content.Transform, p => WidgetBed.Box(p, "Item", new Vector2(100, 100)));
        var list = content.AddComponent<T>();
        list.scrollRect = scroll;
        list.itemOriginal = template.RectTransform;
        list.direction = direction;
        return list;
    });

    [Fact]
    public void Views_that_leave_one_end_come_back_at_the_other_with_their_item_numbers()
    {
        var list = MakeList<InfiniteScroll>(InfiniteScroll.Direction.Horizontal);
        list.Init(5);
        var events = new List<(int, string)>();
        list.OnUpdateItem.Subscribe(e => events.Add((e.ItemNo, e.View.Name)));
        var content = list.GameObject.RectTransform!;

        // 250 / 100 gives 2 whole items, so views 0 and 1 have left the viewport while view 2
        // still shows its last 50 units. The two take the next numbers, 5 and 6, and item 6 lies
        // at 6 * 100 = 600.
        content.AnchoredPosition = new Vector2(-250, 0);
        _bed.Host.RunFrame();
        Assert.Equal(new[] { (5, "0"), (6, "1") }, events);
        Assert.Equal(2, list.CurrentItemNo);
        Assert.Equal(new[] { "2", "3", "4", "0", "1" }, list.ItemList.Select(v => v.Name));
        Assert.Equal(600, list.ItemList.Last!.Value.AnchoredPosition.X);

        events.Clear();
        // On the way back the views return last one first: number 6 becomes 1 before 5 becomes 0.
        content.AnchoredPosition = Vector2.Zero;
        _bed.Host.RunFrame();
        Assert.Equal(new[] { (1, "1"), (0, "0") }, events);
        Assert.Equal(0, list.ItemList.First!.Value.AnchoredPosition.X);
    }

    [Fact]
    public void Init_again_rebuilds_the_views_and_restarts_the_numbering()
    {
        var list = MakeList<InfiniteScroll>(InfiniteScroll.Direction.Vertical);
        list.Init(4, overrideItemSize: 80);
        // 170 / 80 = 2.125, so two whole items have passed and the current number is 2.
        list.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, 170);
        _bed.Host.RunFrame();
        Assert.Equal(2, list.CurrentItemNo);
        list.GameObject.RectTransform!.AnchoredPosition = Vector2.Zero;
        // No size is passed here, yet the spacing stays at the 80 of the first Init and does not
        // return to the template's 100. The content is already back at zero, so the next frame has
        // nothing to recycle.
        list.Init(3);
        _bed.Host.RunFrame();
        Assert.Equal(new[] { "0", "1", "2" }, list.ItemList.Select(v => v.Name));
        Assert.Equal(new[] { 0f, -80f, -160f }, list.ItemList.Select(v => v.AnchoredPosition.Y));
    }

    /// <summary>
    /// The event data is given no position, so a swipe exists only as the change a test makes to
    /// the content between the begin and end calls.
    /// </summary>
    private static PointerEventData Pointer() => new();

    [Theory]
    [InlineData(2, -60f, "3")]  // swiped left past the ratio: the next view
    [InlineData(2, -40f, "2")]  // not far enough: the nearest
    [InlineData(2, 60f, "1")]   // swiped right: the previous view
    [InlineData(4, -60f, "0")]  // from the last view to the first
    public void A_swipe_snaps_one_item_at_a_time(int start, float swipe, string expected)
    {
        var list = MakeList<InfiniteScrollSnap>(InfiniteScroll.Direction.Horizontal);
        list.Init(5, snapTargetPos: 200);
        // Copied to a list because ItemList changes order as views are recycled, while these
        // indexes must keep meaning the same views.
        var items = list.ItemList.ToList();
        list.SnapToImmediate(items[start]);
        var content = list.GameObject.RectTransform!;
        string? snapped = null;
        list.OnSnap.Subscribe(v => snapped = v.Name);

        list.ScrollRect.OnBeginDrag(Pointer());
        // An item is 100 wide, so a swipe of 60 covers 0.6 of it and moves on by one view, while
        // 40 covers 0.4 and falls back.
        content.AnchoredPosition += new Vector2(swipe, 0);
        list.ScrollRect.OnEndDrag(Pointer());
        _bed.Host.RunUntil(() => snapped is not null, 60, "the snap");
        Assert.Equal(expected, snapped);
        Assert.Same(list.CenterItem, items.Single(i => i.Name == expected));
    }

    [Fact]
    public void A_drag_during_a_snap_takes_over_and_the_snap_never_pulls_the_content_back()
    {
        var list = MakeList<InfiniteScrollSnap>(InfiniteScroll.Direction.Horizontal);
        // A snap this long is still under way after five frames, so the drag begins in the middle
        // of it.
        list.snapLerpTimeSec = 1f;
        list.Init(5, snapTargetPos: 200);
        var items = list.ItemList.ToList();
        list.SnapToImmediate(items[2]);
        var snapped = new List<string>();
        list.OnSnap.Subscribe(v => snapped.Add(v.Name));
        list.SnapTo(1);
        _bed.Host.RunFrames(5);
        var content = list.GameObject.RectTransform!;

        list.ScrollRect.OnBeginDrag(Pointer());
        var held = content.AnchoredPosition;
        // A snap still running would show up as a change from the held position, and its finish as
        // an entry in the list.
        _bed.Host.RunFrames(30);
        Assert.Equal(held, content.AnchoredPosition);
        Assert.Empty(snapped);

        list.ScrollRect.OnEndDrag(Pointer());
        // Let go with no swipe, barely off the view it started from: the nearest view is taken.
        _bed.Host.RunUntil(() => snapped.Count > 0, 120, "the snap after the drag");
        Assert.Equal(["2"], snapped);
    }

    [Fact]
    public void Snapping_back_from_the_first_view_wraps_to_the_last()
    {
        var list = MakeList<InfiniteScrollSnap>(InfiniteScroll.Direction.Horizontal);
        list.Init(5, snapTargetPos: 0);
        var items = list.ItemList.ToList();
        list.SnapToImmediate(items[0]);
        RectTransform? snapped = null;
        list.OnSnap.Subscribe(v => snapped = v);
        // No view lies before index 0, so the choice has to wrap round the five views to index 4.
        list.SnapTo(-1);
        _bed.Host.RunUntil(() => snapped is not null, 60, "the snap");
        Assert.Same(items[4], snapped);
    }

    /// <summary>
    /// The content is one viewport wide per page, so it can scroll 400 * (pages - 1). Three pages
    /// give 800, with the pages at normalized positions 0, 0.5 and 1.
    /// </summary>
    private ScrollRectSnap MakePages(int pages) => _bed.Build(() =>
    {
        var go = WidgetBed.Box(_bed.Root, "Pages", new Vector2(400, 300));
        var snap = go.AddComponent<ScrollRectSnap>();
        snap.Vertical = false;
        snap.Content = WidgetBed.Box(go.Transform, "Content", new Vector2(400 * pages, 300)).RectTransform;
        snap.HorizontalPageCount = pages;
        return snap;
    });

    /// <summary>
    /// 160 / 800 = 0.2 of the range; pages lie 0.5 apart, so that is 0.4 of the way to page 1 and
    /// above 0.3. A drag of 80 gets 0.2 of the way and stays below it.
    /// </summary>
    [Theory]
    [InlineData(160f, 1, 0.5f)] // released at 0.2: a fifth past page 0 is over the 0.3 ratio of the fraction
    [InlineData(80f, 0, 0f)]    // released at 0.1: back to page 0
    public void A_release_eases_to_the_page_the_ratio_chooses(float drag, int page, float rest)
    {
        var snap = MakePages(3);
        _bed.Host.RunUntil(() => snap.HorizontalNormalizedPosition == 0f, 120, "rest on page 0");
        var from = HeadlessHostPoint(snap);
        _bed.Host.DragAt(from, new Vector2(-drag, 0), steps: 4);
        Assert.Equal(page, snap.HorizontalIndex);
        // The comparison is exact, so the ease has to end on the page's position and not merely
        // come close.
        _bed.Host.RunUntil(() => snap.HorizontalNormalizedPosition == rest, 120, "rest on the page");
    }

    [Fact]
    public void Setting_the_index_moves_the_view_there_and_a_single_page_stays_put()
    {
        var snap = MakePages(3);
        _bed.Host.RunFrame();
        snap.HorizontalIndex = 2;
        _bed.Host.RunUntil(() => snap.HorizontalNormalizedPosition == 1f, 120, "the last page");

        var single = MakePages(1);
        _bed.Host.RunFrames(3);
        Assert.Equal(Vector2.Zero, single.GetSnapPosition() with { Y = 0 });
        // One page leaves zero steps between pages, and dividing zero by that count would give
        // NaN.
        Assert.False(float.IsNaN(single.TargetPosition.X));
    }

    private static Vector2 HeadlessHostPoint(Component c) => Zarne.Engine.Hosting.HeadlessHost.ScreenPointOf(c.GameObject);

    /// <summary>
    /// In steps of 200, -350 is -1.75 and goes to -2, -250 is -1.25 and goes to -1, and -300 is
    /// -1.5 and goes to -2.
    /// </summary>
    [Theory]
    [InlineData(-350f, -400f)]
    [InlineData(-250f, -200f)]
    [InlineData(-300f, -400f)] // an exact half step goes away from zero
    public void A_slow_release_snaps_to_the_nearest_step(float x, float expected)
    {
        var (snap, content) = _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Strip", new Vector2(400, 200));
            var scroll = go.AddComponent<ScrollRect>();
            scroll.MovementType = MovementType.Unrestricted;
            scroll.Inertia = false;
            var c = WidgetBed.Box(go.Transform, "Content", new Vector2(1200, 200)).RectTransform!;
            scroll.Content = c;
            var s = go.AddComponent<ScrollSnap>();
            s.horizontalSnap = 200;
            return (s, c);
        });
        _bed.Host.RunFrame();
        snap.OnBeginDrag(Pointer());
        content.LocalPosition = new Vector3(x, 0, 0);
        snap.OnEndDrag(Pointer());
        _bed.Host.RunFrames(15);
        Assert.Equal(expected, content.LocalPosition.X, 2);

        // Five steps would move 1000 further, but 1200 of content in a 400 wide viewport ends at
        // 400 - 1200 = -800. One step right from there gives -600.
        snap.Left(5); // clamped to the end of the content
        _bed.Host.RunFrames(15);
        Assert.Equal(-800f, content.LocalPosition.X, 2);
        snap.Right(1);
        _bed.Host.RunFrames(15);
        Assert.Equal(-600f, content.LocalPosition.X, 2);
    }
}
