/*
 * Shows a long list through a small pool of cells. SetScrollItem is the entry point: it prepares
 * the pool, stores the list and handler, sizes the content from the line counts, places the cells
 * and then announces each one. The pool is walked by runtimeItemCount, and each cell carries the
 * list index it stands for; ScrollViewItemChanged turns that index into either a hidden cell or a
 * handler call with the element. Awake connects the scroll view's value changes to OnScroll, and
 * OnDestroy disconnects them.
 */
using System.Collections;
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.UI.Widgets;

/// <summary>
/// A list or grid of any length over a small pool of cells: cells that leave the viewport jump a
/// whole pool width to the other side and take a new list index; the screen refills them in one handler.
/// Sits on the scroll view's object; the list is the screen's, read by index and never copied.
/// </summary>
public sealed partial class ScrollGrid : MonoBehaviour
{
    public float paddingLeft, paddingRight, paddingBottom, paddingTop;
    public RectTransform? itemTemplate;
    /// <summary>
    /// Overrides the template's size per axis; an axis at zero or below keeps the template's own.
    /// </summary>
    public Vector2 itemResize;
    public ScrollGridDirection gridDirection = ScrollGridDirection.Horizontal;
    public ItemSpace horizontalSpace = new();
    public ItemSpace verticalSpace = new();
    public bool ignoreHorizontalScroll, ignoreVerticalScroll;
    /// <summary>
    /// Lower bound for the content before padding is added: a minimum of 500 with paddings of 10
    /// and 10 gives at least 520.
    /// </summary>
    public Vector2 minContantSize;

    private ScrollRect? scroll;
    private RectTransform? uiTransform;
    private IList? listItem;
    /// <summary>
    /// Row first, then column: the cell at column x and row y is listViewInfo[y][x]. Its dimensions
    /// must match runtimeItemCount, which bounds the loops.
    /// </summary>
    private ViewInfo[][]? listViewInfo;
    private ScrollViewItemChangeHandler? onScrollViewItemChanged;
    private Vector2Int runtimeItemCount;
    private Vector2 runtimeItemSpace;
    private Vector2 checkedScrollPos;
    /// <summary>
    /// Keeps a repeated Awake from adding a second listener, and tells OnDestroy whether there is
    /// one to remove.
    /// </summary>
    private bool listening;

    public float PaddingLeft { get => paddingLeft; set => paddingLeft = value; }
    public float PaddingRight { get => paddingRight; set => paddingRight = value; }
    public float PaddingBottom { get => paddingBottom; set => paddingBottom = value; }
    public float PaddingTop { get => paddingTop; set => paddingTop = value; }
    public RectTransform? ItemTemplate { get => itemTemplate; set => itemTemplate = value; }
    public Vector2 ItemResize { get => itemResize; set => itemResize = value; }
    public ScrollGridDirection GridDirection { get => gridDirection; set => gridDirection = value; }
    public ItemSpace HorizontalSpace => horizontalSpace;
    public ItemSpace VerticalSpace => verticalSpace;
    public bool IgnoreHorizontalScroll { get => ignoreHorizontalScroll; set => ignoreHorizontalScroll = value; }
    public bool IgnoreVerticalScroll { get => ignoreVerticalScroll; set => ignoreVerticalScroll = value; }
    public Vector2 MinContantSize { get => minContantSize; set => minContantSize = value; }

    /// <summary>
    /// Looked up on first use and cached, so it also works before Awake has run.
    /// </summary>
    public ScrollRect Scroll => scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: a ScrollGrid needs a ScrollRect on the same object");
    public RectTransform UITransform => uiTransform ??= GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GameObject.Path}: a ScrollGrid needs a RectTransform");
    public IList? ItemList => listItem;

    public int HorizontalItemCount => horizontalSpace.itemCount;
    public int VerticalItemCount => verticalSpace.itemCount;
    public RectTransform Content => Scroll.Content
        ?? throw new InvalidOperationException($"{GameObject.Path}: the scroll view has no content");
    public RectTransform Viewport => Scroll.ViewRect;
    /// <summary>
    /// The cast drops the fraction: a viewport 750.8 wide counts as 750.
    /// </summary>
    public int ScrollRectWidth => (int)Viewport.Rect.Width;
    public int ScrollRectHeight => (int)Viewport.Rect.Height;

    /// <summary>
    /// Each axis is chosen on its own: a resize of (120, 0) over a 100 by 80 template gives 120 by
    /// 80.
    /// </summary>
    public Vector2 ItemSize
    {
        get
        {
            var template = itemTemplate ?? throw new InvalidOperationException($"{GameObject.Path}: the ScrollGrid has no item template");
            var size = template.Rect.Size;
            return new Vector2(itemResize.X > 0 ? itemResize.X : size.X, itemResize.Y > 0 ? itemResize.Y : size.Y);
        }
    }

    /// <summary>
    /// An axis counts as scrolling only if the scroll view allows it and this grid does not ignore
    /// it.
    /// </summary>
    public bool IsHorizontal => !ignoreHorizontalScroll && Scroll.Horizontal;
    public bool IsVertival => !ignoreVerticalScroll && Scroll.Vertical;
    public int PageViewItemCount => HorizontalItemCount * VerticalItemCount;
    /// <summary>
    /// Rounds up: 7 items at 6 per page give 6 / 6 + 1 = 2. An empty list still gives 1 at that
    /// page size, because -1 / 6 truncates to 0. Both item counts must be non-zero for the
    /// division.
    /// </summary>
    public int PageCount => (ListCount - 1) / PageViewItemCount + 1;

    /// <summary>Pool columns (x) and rows (y).</summary>
    public Vector2Int RuntimeItemCount => runtimeItemCount;
    public Vector2 RuntimeItemSpace => runtimeItemSpace;

    /// <summary>
    /// Zero while no list is bound, which puts each cell's index out of range.
    /// </summary>
    private int ListCount => listItem?.Count ?? 0;

    protected override void Awake()
    {
        if (!listening)
        {
            Scroll.OnValueChanged.AddListener(OnScroll);
            listening = true;
        }
        // An active template in the scene would show as an extra cell beside the pool.
        if (itemTemplate is { } t && t.GameObject.ActiveInHierarchy) t.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Reads the field rather than the property, so teardown neither looks the component up nor
        // throws when it is absent.
        if (listening && scroll is { IsDestroyed: false }) scroll.OnValueChanged.RemoveListener(OnScroll);
    }

    /// <summary>Binds a list and a handler and lays everything out from the top-left.</summary>
    public void SetScrollItem(IList? itemList, ScrollViewItemChangeHandler? onChanged)
    {
        // Comes first because the steps below read the pool, its counts and its spacing.
        InitializeScrollView();
        onScrollViewItemChanged = onChanged;
        listItem = itemList;
        var content = Content;
        if (itemList is null)
        {
            // With no list the cells are hidden directly, without a handler call, and the content
            // shrinks to nothing.
            ForEachCell((_, _, cell) => cell.uiTransform.GameObject.SetActive(false));
            content.SizeDelta = Vector2.Zero;
            return;
        }
        var item = ItemSize;
        var current = content.Rect.Size;
        // One gap leads and one follows each line: items of 100 with a gap of 10 in 3 lines give
        // 10 + 110 * 3 = 340. An axis that does not scroll keeps its present size.
        float width = IsHorizontal ? runtimeItemSpace.X + (item.X + runtimeItemSpace.X) * GetHorizontalItemLineCount() : current.X;
        float height = IsVertival ? runtimeItemSpace.Y + (item.Y + runtimeItemSpace.Y) * GetVerticalItemLineCount() : current.Y;
        width = MathF.Max(width, minContantSize.X);
        height = MathF.Max(height, minContantSize.Y);
        // With both anchors on one point, SizeDelta is the real size, and the top-left pivot makes
        // the content grow right and down.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        // The content is never smaller than the viewport, so a short list still fills it.
        content.SizeDelta = new Vector2(
            MathF.Max(ScrollRectWidth, width + paddingLeft + paddingRight),
            MathF.Max(ScrollRectHeight, height + paddingBottom + paddingTop));
        content.LocalPosition = Vector3.Zero;
        checkedScrollPos = Scroll.NormalizedPosition;
        // All cells are placed before the first handler call, so a handler that looks at positions
        // finds the layout finished.
        ForEachCell((x, y, cell) => cell.uiTransform.LocalPosition = GetPosition(x, y));
        ForEachCell((x, y, _) => ScrollViewItemChanged(x, y));
        CheckItemPositionHorizontal(Vector2.Zero);
    }

    /// <summary>Column by column, each column top to bottom.</summary>
    private void ForEachCell(Action<int, int, ViewInfo> action)
    {
        if (listViewInfo is null) return;
        for (int x = 0; x < runtimeItemCount.X; x++)
        {
            for (int y = 0; y < runtimeItemCount.Y; y++)
                action(x, y, listViewInfo[y][x]);
        }
    }

    private void ScrollViewItemChanged(int x, int y)
    {
        var cell = listViewInfo![y][x];
        // A pool cell can lie beyond the list: with 10 items and 12 cells, indices 10 and 11 are
        // hidden and the handler hears nothing of them.
        if (cell.listIndex < 0 || cell.listIndex >= ListCount)
        {
            cell.uiTransform.GameObject.SetActive(false);
            return;
        }
        // Activated before the handler runs, so the screen fills a cell that is already live.
        cell.uiTransform.GameObject.SetActive(true);
        onScrollViewItemChanged?.Invoke(new ItemInfo(cell.listIndex, cell.uiTransform, listItem![cell.listIndex]));
    }
}
