/*
 * Adds snapping to the endless list. The end of a drag or ReserveAutoSnap only sets needSnap;
 * LateUpdate then chooses the neighbour of CenterItem or the nearest item, and SnapTo records
 * where the content starts and must end. StepSnap eases the content there over the following late
 * updates and raises OnSnap on arrival, while the inherited Update goes on recycling views as the
 * content moves. The Init that takes a snap position must be called, because it connects the drag
 * events.
 */
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine.Tweening;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>A carousel: an endless list that brings one item to rest at a fixed position, one item per swipe.</summary>
public sealed class InfiniteScrollSnap : InfiniteScroll
{
    /// <summary>
    /// Zero or less makes a snap land on its first step.
    /// </summary>
    public float snapLerpTimeSec = 0.2f;
    public Ease snapEaseType = Ease.Linear;
    public bool oneByOneScroll = true;
    /// <summary>
    /// Share of an item a drag must exceed to turn the page; used only with oneByOneScroll.
    /// </summary>
    public float nextPageRatio = 0.5f;
    private readonly Subject<RectTransform> _onSnap = new();
    // The snap under way, stepped in the late update: a snap every few seconds (the home page's banners turning)
    // makes no routine, tween or wait.
    private RectTransform? snapTarget;
    private float snapFrom;
    private float snapTo;
    private float snapElapsed;
    private bool needSnap;
    private float dragStart;
    /// <summary>
    /// Drag distance in item sizes, as start minus end; its sign picks the direction of the page
    /// turn.
    /// </summary>
    private float movement;
    /// <summary>
    /// Late updates left before inertia returns; -1 means nothing is pending.
    /// </summary>
    private int inertiaDelayFrames = -1;
    private CompositeDisposable disposables = new();

    /// <summary>
    /// Set when a snap starts, not when it arrives. While it is null, SnapTo by index does nothing.
    /// </summary>
    public RectTransform? CenterItem { get; set; }
    public float SnapTargetPos { get; set; }
    public IObservable<RectTransform> OnSnap => _onSnap.AsObservable();
    public IObservable<Unit> OnBeginDrag => ScrollRect.OnBeginDragAsObservable;
    public IObservable<Unit> OnEndDrag => ScrollRect.OnEndDragAsObservable;

    public void Init(int contentCount, float snapTargetPos, int? overrideItemSize = null)
    {
        SnapTargetPos = snapTargetPos;
        // An int? does not convert to float, so this reaches the inherited Init. A caller passing
        // a plain int second on this type gets the snap position overload instead.
        Init(contentCount, overrideItemSize);
        // Drops the subscriptions of an earlier Init, which would otherwise handle each drag
        // twice.
        disposables.Dispose();
        disposables = new CompositeDisposable();
        // A hand on the list takes over from a snap still under way, which would pull the content back.
        disposables.Add(ScrollRect.OnBeginDragAsObservable.Subscribe(_ =>
        {
            StopSnap();
            dragStart = AxisPosition;
        }));
        disposables.Add(ScrollRect.OnEndDragAsObservable.Subscribe(_ =>
        {
            // In a horizontal list with items of 100, a drag from 0 to -60 gives 0.6, which passes
            // a ratio of 0.5 and turns to the next item.
            movement = (dragStart - AxisPosition) / ItemSize;
            needSnap = true;
        }));
        disposables.Add(OnSnap.Subscribe(_ => movement = 0));
    }

    /// <summary>
    /// The raw position on the axis; unlike the inherited scroll offset, the vertical value is not
    /// negated.
    /// </summary>
    private float AxisPosition => direction == Direction.Horizontal ? OwnRect.AnchoredPosition.X : OwnRect.AnchoredPosition.Y;

    /// <summary>Asks for a snap to the nearest item in the next late update.</summary>
    public void ReserveAutoSnap()
    {
        // Without movement the ratio test in LateUpdate fails, so the nearest item is chosen.
        movement = 0;
        needSnap = true;
    }

    protected override void LateUpdate()
    {
        // Runs before new requests are handled, so a snap chosen in this late update starts to
        // move in the next one.
        StepSnap(Context.Time.DeltaTime);
        // A counter set to 1 drops to 0 in the next late update; the one after that turns inertia
        // on and leaves the counter at -1.
        if (inertiaDelayFrames >= 0 && inertiaDelayFrames-- == 0) ScrollRect.Inertia = true;
        if (!GameObject.ActiveInHierarchy || !needSnap) return;
        // Leftover inertia would move the content against the snap.
        ScrollRect.Inertia = false;
        if (oneByOneScroll && MathF.Abs(movement) > nextPageRatio) SnapTo(movement > 0 ? 1 : -1);
        else AutoSnap();
        inertiaDelayFrames = 1; // inertia comes back one frame later
        needSnap = false;
    }

    public void AutoSnap()
    {
        RectTransform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var item in itemList)
        {
            // Horizontally, content at -250 and an item at 300 with target 0 are 50 apart. The
            // vertical case compares the item's Position, so SnapTargetPos must be given in that
            // space. On a tie the earlier item wins.
            float d = direction == Direction.Horizontal
                ? MathF.Abs(SnapTargetPos - OwnRect.AnchoredPosition.X - item.AnchoredPosition.X)
                : MathF.Abs(SnapTargetPos - item.Position.Y);
            if (d < bestDistance) { bestDistance = d; best = item; }
        }
        if (best is not null) SnapTo(best);
    }

    /// <summary>Snaps to the item <paramref name="addIndex"/> places after the centre one, wrapping at both ends.</summary>
    public void SnapTo(int addIndex)
    {
        if (CenterItem is null) return;
        var items = itemList.ToList();
        // A centre item that has left the list has index -1, so a step of 1 picks the first item.
        int k = addIndex + items.IndexOf(CenterItem);
        // Wrapping goes to the end item and not round by the excess: in a list of 5, index 4 plus
        // 2 gives 0.
        if (k < 0) k = items.Count - 1;
        if (k >= items.Count) k = 0;
        SnapTo(items[k]);
    }

    public void SnapTo(RectTransform snapTarget)
    {
        ArgumentNullException.ThrowIfNull(snapTarget);
        // A snap under way is dropped without raising OnSnap, and the new one starts from wherever
        // the content now is.
        StopSnap();
        CenterItem = snapTarget;
        this.snapTarget = snapTarget;
        snapFrom = AxisPosition;
        snapTo = SnapEnd(snapTarget);
        snapElapsed = 0f;
    }

    /// <summary>
    /// Moves the content at once and raises OnSnap before returning.
    /// </summary>
    public void SnapToImmediate(RectTransform snapTarget)
    {
        StopSnap();
        CenterItem = snapTarget;
        if (direction == Direction.Horizontal) OwnRect.AnchoredPosition = OwnRect.AnchoredPosition with { X = SnapEnd(snapTarget) };
        else OwnRect.AnchoredPosition = OwnRect.AnchoredPosition with { Y = SnapEnd(snapTarget) };
        _onSnap.OnNext(snapTarget);
    }

    /// <summary>
    /// The content position that brings the item to the target. Horizontally, an item at 300 with
    /// target 0 needs -300. Vertically the current position is shifted by the remaining distance:
    /// content at 50 and an item at 80 with target 100 give 70.
    /// </summary>
    private float SnapEnd(RectTransform target) => direction == Direction.Horizontal
        ? SnapTargetPos - target.AnchoredPosition.X
        : OwnRect.AnchoredPosition.Y + SnapTargetPos - target.Position.Y;

    private void StepSnap(float deltaTime)
    {
        if (snapTarget is not { } target) return;
        snapElapsed += deltaTime;
        // Capped at 1 so a long frame ends at the target; the first case also avoids dividing by
        // zero.
        float t = snapLerpTimeSec <= 0f ? 1f : Math.Min(1f, snapElapsed / snapLerpTimeSec);
        float at = snapFrom + (snapTo - snapFrom) * Easing.Evaluate(snapEaseType, t);
        OwnRect.AnchoredPosition = direction == Direction.Horizontal ? OwnRect.AnchoredPosition with { X = at } : OwnRect.AnchoredPosition with { Y = at };
        if (t < 1f) return;
        // Cleared before subscribers are told, so a snap started from within OnSnap is not wiped
        // out.
        snapTarget = null;
        _onSnap.OnNext(target);
    }

    private void StopSnap() => snapTarget = null;

    protected override void OnDestroy()
    {
        StopSnap();
        _onSnap.Dispose();
        disposables.Dispose();
        base.OnDestroy();
    }
}
