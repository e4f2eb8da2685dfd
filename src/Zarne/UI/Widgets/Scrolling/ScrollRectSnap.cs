/*
 * Rests a scroll view on page positions in the normalized 0 to 1 range. The page counts give each
 * page's share, and the current indices times those shares give targetPosition, towards which
 * Update eases whenever no drag is under way. Ending a drag picks new indices through UpdateIndex;
 * setting an index property only raises a flag that makes Update refresh the target. After a page
 * count changes, CalculatePagePercent must run before the target is computed again.
 */
using System.Numerics;
using Zarne.Engine.Input;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>A scroll view that comes to rest on whole pages, eased towards the page every frame.</summary>
public sealed class ScrollRectSnap : ScrollRect
{
    /// <summary>
    /// Set it through the property, which recomputes the page share; a direct write leaves the old
    /// share in use until CalculatePagePercent runs.
    /// </summary>
    public int horizontalPageCount = 2;
    public int verticalPageCount = 2;
    /// <summary>
    /// Counted from 0. A direct write does not refresh the target, while the property does.
    /// </summary>
    public int horizontalIndex;
    public int verticalIndex;
    public float nextPageRatio = 0.3f;
    /// <summary>
    /// Share of the remaining distance covered per second before capping: at 10, a frame of 0.016
    /// seconds covers 16 percent.
    /// </summary>
    public float smooth = 10f;
    private Vector2 targetPosition;
    private float hPerPage, vPerPage;
    private bool forcePositionUpdate;

    public bool Dragging { get; set; }
    public Vector2 TargetPosition => targetPosition;

    public int HorizontalPageCount
    {
        get => horizontalPageCount;
        set { horizontalPageCount = value; CalculatePagePercent(); }
    }

    public int VerticalPageCount
    {
        get => verticalPageCount;
        set { verticalPageCount = value; CalculatePagePercent(); }
    }

    public int HorizontalIndex
    {
        get => horizontalIndex;
        // The value is taken as given; only UpdateIndex clamps to the page range. The target
        // changes at the end of the next Update, so easing towards it begins in the one after.
        set { horizontalIndex = value; forcePositionUpdate = true; }
    }

    public int VerticalIndex
    {
        get => verticalIndex;
        set { verticalIndex = value; forcePositionUpdate = true; }
    }

    protected override void Awake() => CalculatePagePercent();

    /// <summary>
    /// Sets only the target, so the content eases to the starting page from where it is.
    /// </summary>
    protected override void Start() => targetPosition = GetSnapPosition();

    /// <summary>
    /// One page's share of the normalized range. A single page has no range to share: its fraction is
    /// 0, so the target stays at the start instead of becoming not-a-number.
    /// </summary>
    public void CalculatePagePercent()
    {
        // Five pages have four steps between them, so each is 0.25 of the range.
        hPerPage = horizontalPageCount > 1 ? 1f / (horizontalPageCount - 1) : 0f;
        vPerPage = verticalPageCount > 1 ? 1f / (verticalPageCount - 1) : 0f;
    }

    public Vector2 GetSnapPosition()
    {
        // An axis that does not page takes its current position as target. On a paging one, index
        // 2 of 5 pages gives 0.5.
        var current = NormalizedPosition;
        return new Vector2(
            Horizontal && horizontalPageCount > 0 ? hPerPage * horizontalIndex : current.X,
            Vertical && verticalPageCount > 0 ? vPerPage * verticalIndex : current.Y);
    }

    protected override void Update()
    {
        if (!Dragging && NormalizedPosition != targetPosition)
        {
            // Capped so a long frame cannot overshoot: 10 * 0.2 would be 2. Unscaled time keeps
            // pages turning while game time is slowed or paused.
            float t = MathF.Min(1f, smooth * Context.Time.UnscaledDeltaTime);
            var next = Vector2.Lerp(NormalizedPosition, targetPosition, t);
            // Easing by a share only creeps closer, so the last small distance is closed in one
            // step and the comparison above can become equal.
            if (Vector2.Distance(next, targetPosition) < 0.009f) next = targetPosition;
            NormalizedPosition = next;
        }
        if (forcePositionUpdate)
        {
            forcePositionUpdate = false;
            targetPosition = GetSnapPosition();
        }
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        base.OnBeginDrag(eventData);
        Dragging = true;
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        // The index must be settled before the target is read from it, and Dragging is cleared
        // last so that easing resumes towards the new page.
        UpdateIndex();
        targetPosition = GetSnapPosition();
        Dragging = false;
    }

    /// <summary>Moves to the next or previous page once the release is far enough past the current one.</summary>
    public void UpdateIndex()
    {
        if (Horizontal && horizontalPageCount > 0 && hPerPage > 0f)
        {
            if (NewIndex(HorizontalNormalizedPosition / hPerPage, horizontalIndex) is not { } next) return;
            horizontalIndex = Math.Clamp(next, 0, horizontalPageCount - 1);
        }
        if (Vertical && verticalPageCount > 0 && vPerPage > 0f)
        {
            if (NewIndex(VerticalNormalizedPosition / vPerPage, verticalIndex) is { } next)
                verticalIndex = Math.Clamp(next, 0, verticalPageCount - 1);
        }
    }

    /// <summary>
    /// Here q is the position measured in pages. With a ratio of 0.3 and index 1, 1.4 goes on to 2
    /// and 0.6 goes back to 0, while 1.2 and 0.8 give null and keep the page. One call moves by one
    /// page at most.
    /// </summary>
    private int? NewIndex(float q, int index)
    {
        float f = q - MathF.Floor(q);
        int? result = null;
        if (f > nextPageRatio && q > index) result = index + 1;
        if (f < 1f - nextPageRatio && q < index) result = index - 1;
        return result;
    }
}
