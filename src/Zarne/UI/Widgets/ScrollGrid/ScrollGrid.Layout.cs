/*
 * Builds the pool of cells and holds the arithmetic that ties a cell's column and row to a list
 * index and a position. InitializeScrollView has to run first, because it sets runtimeItemSpace
 * and runtimeItemCount, which the position methods read. The move index methods give the index
 * change for a cell that jumps by one pool length, so they must stay in step with the order laid
 * out by GetFirstViewListIndex.
 */
using System.Numerics;

namespace Zarne.UI.Widgets;

public sealed partial class ScrollGrid
{
    /// <summary>Sizes the pool from the viewport, the cell size and the spacing, reusing it when the size holds.</summary>
    private void InitializeScrollView()
    {
        var item = ItemSize;
        var (columns, gapX) = AxisPool(horizontalSpace, ScrollRectWidth, item.X, IsHorizontal);
        var (rows, gapY) = AxisPool(verticalSpace, ScrollRectHeight, item.Y, IsVertival);
        runtimeItemSpace = new Vector2(MathF.Max(0f, gapX), MathF.Max(0f, gapY));

        // Cells are destroyed only when the pool's shape changes; otherwise they stay and just get
        // their starting index again below.
        if (listViewInfo is not null && (runtimeItemCount.X != columns || runtimeItemCount.Y != rows))
        {
            ForEachCell((_, _, cell) => Destroy(cell.uiTransform.GameObject));
            listViewInfo = null;
        }
        runtimeItemCount = new Vector2Int(columns, rows);
        var content = Content;
        content.Position = Viewport.Position;
        if (listViewInfo is null)
        {
            listViewInfo = new ViewInfo[rows][];
            for (int y = 0; y < rows; y++) listViewInfo[y] = new ViewInfo[columns];
        }
        for (int x = 0; x < columns; x++)
        {
            for (int y = 0; y < rows; y++)
            {
                var cell = listViewInfo[y][x];
                if (cell is null)
                {
                    var go = ViewCloner.Instantiate(itemTemplate!.GameObject, content);
                    var rt = go.RectTransform!;
                    rt.SizeDelta = item;
                    go.SetActive(false);
                    go.Name = "Item_" + x + "_" + y;
                    cell = listViewInfo[y][x] = new ViewInfo { uiTransform = rt };
                }
                cell.listIndex = GetFirstViewListIndex(x, y);
            }
        }
    }

    private static (int Pool, float Gap) AxisPool(ItemSpace space, int viewSize, float itemSize, bool scrolls)
    {
        switch (space.spaceType)
        {
            case ItemSpaceType.Auto:
                int count = space.itemCount;
                // Gaps also lie before the first and after the last cell: a view of 500 with 4
                // cells of 100 gives 100 / 5 = 20. Cells too large for the view give a negative
                // gap, which the caller raises to 0.
                return (scrolls ? count + 1 : count, (viewSize - itemSize * count) / (count + 1));
            case ItemSpaceType.Custom:
                // A view of 500 with cells of 100 and a gap of 20 gives 4 + 1 = 5, hence a pool of
                // 6. The count is written back into the ItemSpace.
                space.itemCount = (int)(viewSize / (itemSize + space.space)) + 1;
                return (space.itemCount + 1, space.space);
            default:
                return (0, 0f);
        }
    }

    /// <summary>The list index a pool cell shows before any scrolling: indices fill the grid page by page.</summary>
    private int GetFirstViewListIndex(int x, int y)
    {
        int h = HorizontalItemCount, v = VerticalItemCount;
        switch (gridDirection)
        {
            case ScrollGridDirection.Horizontal:
            {
                int page = x / h;
                // With pages of 4 columns and 3 rows, column 4 of row 1 opens the second page: 12
                // + 4 = 16. Past the first page only the page start is added, which suits a single
                // extra column.
                return (page < 1 ? x : h * v * page) + y * h;
            }
            case ScrollGridDirection.Vertical:
            {
                int page = y / v;
                return (page < 1 ? y : h * v * page) + x * v;
            }
            default:
                return -1;
        }
    }

    /// <summary>
    /// The cell jumps one page width plus one column. With 4 by 3 pages in horizontal order, index
    /// 2 goes to 2 + 13 = 15, one page on and one column right; index 3, in the last column, goes
    /// to 3 + 21 = 24. GetLeftMoveIndex undoes exactly these steps.
    /// </summary>
    private int GetRightMoveIndex(int i) => gridDirection switch
    {
        ScrollGridDirection.Horizontal => i % HorizontalItemCount == HorizontalItemCount - 1 ? WidePageStep(HorizontalItemCount) : PageViewItemCount + 1,
        ScrollGridDirection.Vertical => VerticalItemCount + PageViewItemCount,
        _ => 0,
    };

    private int GetLeftMoveIndex(int i) => gridDirection switch
    {
        ScrollGridDirection.Horizontal => i % HorizontalItemCount == 0 ? WidePageStep(HorizontalItemCount) : PageViewItemCount + 1,
        ScrollGridDirection.Vertical => VerticalItemCount + PageViewItemCount,
        _ => 0,
    };

    private int GetTopMoveIndex(int i) => gridDirection switch
    {
        ScrollGridDirection.Horizontal => runtimeItemCount.X * runtimeItemCount.Y,
        ScrollGridDirection.Vertical => i % VerticalItemCount == 0 ? WidePageStep(VerticalItemCount) : PageViewItemCount + 1,
        _ => 0,
    };

    private int GetBottomMoveIndex(int i) => gridDirection switch
    {
        ScrollGridDirection.Horizontal => runtimeItemCount.X * runtimeItemCount.Y,
        ScrollGridDirection.Vertical => i % VerticalItemCount == VerticalItemCount - 1 ? WidePageStep(VerticalItemCount) : PageViewItemCount + 1,
        _ => 0,
    };

    /// <summary>
    /// The step between the last line of a page and the first line of the page after next, which
    /// passes over a whole page: 2 * 12 - 4 + 1 = 21 for lines of 4.
    /// </summary>
    private int WidePageStep(int lineCount) => 2 * PageViewItemCount - lineCount + 1;

    private int GetHorizontalItemLineCount()
    {
        int n = ListCount;
        // Without this, an empty list could count as one line, since (0 - 1) / v rounds to 0 for v
        // above 1.
        if (n <= 0) return 0;
        int h = HorizontalItemCount, v = VerticalItemCount, r = n % PageViewItemCount;
        return gridDirection switch
        {
            ScrollGridDirection.Horizontal => h * (PageCount - 1) + (r == 0 ? h : Math.Min(r, h)),
            ScrollGridDirection.Vertical => (n - 1) / v + 1,
            _ => 0,
        };
    }

    private int GetVerticalItemLineCount()
    {
        int n = ListCount;
        if (n <= 0) return 0;
        int h = HorizontalItemCount, v = VerticalItemCount, r = n % PageViewItemCount;
        return gridDirection switch
        {
            ScrollGridDirection.Horizontal => (n - 1) / h + 1,
            ScrollGridDirection.Vertical => v * (PageCount - 1) + (r == 0 ? v : Math.Min(r, v)),
            _ => 0,
        };
    }

    /// <summary>A cell's centre, local to the content, for cell pivots at the centre.</summary>
    public Vector3 GetPosition(int x, int y)
    {
        var view = Viewport.Rect;
        var item = ItemSize;
        var gap = runtimeItemSpace;
        return new Vector3(
            view.XMin + paddingLeft + gap.X + (item.X + gap.X) * x + item.X / 2f,
            view.YMax - paddingTop - (gap.Y + (item.Y + gap.Y) * y + item.Y / 2f),
            0f);
    }

    /// <summary>
    /// The index counts pool cells row by row, not list elements: with 5 columns, 5 is the first
    /// cell of the second row. Zero columns would otherwise divide by zero.
    /// </summary>
    public Vector3 GetPosition(int index) =>
        runtimeItemCount.X == 0 ? Vector3.Zero : GetPosition(index % runtimeItemCount.X, index / runtimeItemCount.X);

    public Vector3 GetWorldPosition(int x, int y)
    {
        var p = GetPosition(x, y);
        var scale = Viewport.LossyScale;
        var origin = Content.Position;
        // Adding the content's current position makes the result follow the scrolling.
        return new Vector3(p.X * scale.X + origin.X, p.Y * scale.Y + origin.Y, 0f);
    }

    public Vector3 GetWorldPosition(int index) =>
        runtimeItemCount.X == 0 ? Vector3.Zero : GetWorldPosition(index % runtimeItemCount.X, index / runtimeItemCount.X);
}
