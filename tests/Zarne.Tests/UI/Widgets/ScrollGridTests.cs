/*
 * Checks a scrolling grid that shows a long list through a small pool of cells, moving and
 * rebinding them as the content scrolls. MakeGrid builds the scroll view, content and cell
 * template; a test then binds rows with SetScrollItem, scrolls, and runs a frame so that the cells
 * are recycled. The binding callback adds its arguments to _calls, which tests clear after the
 * first binding to see only what scrolling caused.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Tests.UI.Widgets;

public sealed class ScrollGridTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly List<ScrollGrid.ItemInfo> _calls = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The settings callback runs after the template is assigned and before any list is bound,
    /// because the pool is sized by the first binding. Clamped movement without inertia keeps the
    /// content where a test puts it.
    /// </summary>
    private ScrollGrid MakeGrid(Vector2 view, Vector2 cell, bool horizontal, bool vertical, Action<ScrollGrid>? configure = null) =>
        _bed.Build(() =>
        {
            var go = WidgetBed.Box(_bed.Root, "Scroll", view, new Vector2(0, 1));
            var scroll = go.AddComponent<ScrollRect>();
            scroll.Horizontal = horizontal;
            scroll.Vertical = vertical;
            scroll.MovementType = MovementType.Clamped;
            scroll.Inertia = false;
            var content = new GameObject("Content", go.Transform, rectTransform: true);
            scroll.Content = content.RectTransform;
            var template = ViewCloner.Build(content.Transform, p => WidgetBed.Box(p, "Cell", cell));
            var grid = go.AddComponent<ScrollGrid>();
            grid.itemTemplate = template.RectTransform;
            configure?.Invoke(grid);
            return grid;
        });

    /// <summary>
    /// Each string is created at run time, so a row can also be recognised by reference.
    /// </summary>
    private static List<string> Rows(int n) => Enumerable.Range(0, n).Select(i => "row" + i).ToList();

    /// <summary>
    /// Auto shares the spare width among count + 1 gaps and drops the fraction: (360.7 - 300) / 4
    /// gives 15, and 360 - 400 gives 0 instead of a negative gap. Scrolling sideways adds a spare
    /// column, 3 + 1 = 4. Custom ignores the count of 1: with a pitch of 110, a width of 360
    /// reaches into a fourth column, so the count is 4, and the pool has a spare column even
    /// without sideways scrolling.
    /// </summary>
    [Theory]
    [InlineData(ScrollGrid.ItemSpaceType.Auto, 3, 0f, 360.7f, 100f, true, 4, 3, 15f)]
    [InlineData(ScrollGrid.ItemSpaceType.Auto, 3, 0f, 360.7f, 100f, false, 3, 3, 15f)]
    [InlineData(ScrollGrid.ItemSpaceType.Auto, 4, 0f, 360f, 100f, true, 5, 4, 0f)]    // gap would be negative
    [InlineData(ScrollGrid.ItemSpaceType.Custom, 1, 10f, 360f, 100f, false, 5, 4, 10f)] // count from the viewport
    public void The_pool_is_sized_from_the_viewport(ScrollGrid.ItemSpaceType type, int count, float space, float viewWidth,
        float cellWidth, bool horizontal, int poolColumns, int itemCount, float gap)
    {
        var grid = MakeGrid(new Vector2(viewWidth, 100), new Vector2(cellWidth, 100), horizontal, false, g =>
        {
            g.horizontalSpace.spaceType = type;
            g.horizontalSpace.itemCount = count;
            g.horizontalSpace.space = space;
        });
        grid.SetScrollItem(Rows(20), null);
        Assert.Equal(poolColumns, grid.RuntimeItemCount.X);
        Assert.Equal(itemCount, grid.HorizontalItemCount);
        Assert.Equal(gap, grid.RuntimeItemSpace.X, 3);
    }

    [Fact]
    public void The_first_binding_creates_the_named_pool_and_a_second_reuses_it()
    {
        var grid = MakeGrid(new Vector2(360, 100), new Vector2(100, 100), true, false, g => g.horizontalSpace.itemCount = 3);
        // Still takes effect here, since no list has been bound yet. Two rows without vertical
        // scrolling and 3 + 1 columns make eight cells.
        grid.verticalSpace.itemCount = 2;
        grid.SetScrollItem(Rows(30), null);
        var first = grid.GetItemTransforms();
        // Cells are named by column, then row, and are listed row by row.
        Assert.Equal(new[] { "Item_0_0", "Item_1_0", "Item_2_0", "Item_3_0", "Item_0_1", "Item_1_1", "Item_2_1", "Item_3_1" },
            first.Select(t => t.Name));
        grid.SetScrollItem(Rows(5), null);
        Assert.Equal(first, grid.GetItemTransforms());
        // Five rows need fewer cells than the pool holds, yet none is destroyed or added.
        Assert.Equal(9, grid.Content.Transform.ChildCount); // the template and eight cells
    }

    [Fact]
    public void Vertical_direction_fills_columns_top_to_bottom_page_by_page()
    {
        var grid = MakeGrid(new Vector2(500, 400), new Vector2(100, 100), false, true, g =>
        {
            g.gridDirection = ScrollGrid.ScrollGridDirection.Vertical;
            g.horizontalSpace.itemCount = 5;
            g.verticalSpace.itemCount = 4;
        });
        grid.SetScrollItem(Rows(100), _calls.Add);
        var cells = grid.GetItemTransforms();
        // The pool is five columns wide, so cell (x, y) is at y * 5 + x. Single also proves that
        // the binding notified this cell exactly once.
        int Index(int x, int y) => _calls.Single(c => c.UITransform == cells[y * 5 + x]).ListIndex;
        Assert.Equal(new[] { 0, 1, 2, 3 }, Enumerable.Range(0, 4).Select(y => Index(0, y)));
        Assert.Equal(new[] { 4, 5, 6, 7 }, Enumerable.Range(0, 4).Select(y => Index(1, y)));
        // The fifth pool row already belongs to the second page. A page holds 5 * 4 = 20 items and
        // each column takes 4, so column 3 starts at 20 + 3 * 4 = 32.
        Assert.Equal(new[] { 20, 24, 28, 32, 36 }, Enumerable.Range(0, 5).Select(x => Index(x, 4)));
    }

    [Fact]
    public void Horizontal_pages_give_the_content_its_column_count()
    {
        // h = 3, v = 2, 14 items: 3 pages, the last holding 2 columns, 8 columns in all.
        var grid = MakeGrid(new Vector2(360, 240), new Vector2(100, 100), true, false, g =>
        {
            g.horizontalSpace.itemCount = 3;
            g.verticalSpace.itemCount = 2;
        });
        grid.SetScrollItem(Rows(14), null);
        // The gap is (360 - 300) / 4 = 15, which makes the pitch 115: one leading gap and eight
        // pitches give 935.
        Assert.Equal(15 + 115 * 8, grid.Content.SizeDelta.X, 3);
    }

    [Fact]
    public void An_empty_list_hides_every_cell_and_sizes_the_content_to_the_viewport()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g =>
        {
            g.paddingTop = 20;
            g.minContantSize = new Vector2(0, 500);
        });
        grid.SetScrollItem(new List<string>(), _calls.Add);
        Assert.Empty(_calls);
        Assert.All(grid.GetItemTransforms(), t => Assert.False(t.GameObject.ActiveSelf));
        // The width is the viewport's 360; the height is the minimum of 500 plus the top padding
        // of 20.
        Assert.Equal(new Vector2(360, 520), grid.Content.SizeDelta);

        // A null list differs from an empty one: the content shrinks to zero, the minimum size and
        // padding included, and the cells keep no item.
        grid.SetScrollItem(null, _calls.Add);
        Assert.Equal(Vector2.Zero, grid.Content.SizeDelta);
        Assert.All(grid.GetViewItemList(true), i => Assert.Null(i.ItemData));
    }

    [Fact]
    public void A_short_list_hides_the_cells_past_its_end_and_scrolling_wraps_none()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g =>
        {
            g.verticalSpace.itemCount = 2;
            // Two rows fill only 200, so without this minimum there would be nothing to scroll.
            // With it the view can move 400 down, more than the pool's height of 300.
            g.minContantSize = new Vector2(0, 600);
        });
        grid.SetScrollItem(Rows(2), _calls.Add);
        Assert.Equal(new[] { 0, 1 }, _calls.Select(c => c.ListIndex));
        Assert.Equal(1, grid.GetItemTransforms().Count(t => !t.GameObject.ActiveSelf));
        _calls.Clear();
        grid.Scroll.VerticalNormalizedPosition = 0;
        _bed.Host.RunFrame();
        Assert.Empty(_calls);
        // The hidden third cell still carries index 2, one past the end of the list, and passing
        // true includes it.
        Assert.Equal(new[] { 0, 1, 2 }, grid.GetViewItemList(true).Select(i => i.ListIndex));
    }

    /// <summary>
    /// The content is 10000 high with 9800 hidden. Position 0.5 puts row 49 at the top, 4900 down,
    /// and the pool holds rows 48 to 50. Position 0 shows rows 98 and 99, and the third cell takes
    /// row 97 because there is no row 100.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 48, 49, 50 })]
    [InlineData(0f, new[] { 97, 98, 99 })] // a log jumps to its newest lines
    public void A_far_jump_moves_each_cell_many_pool_heights_and_notifies_it_once(float position, int[] shown)
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g => g.verticalSpace.itemCount = 2);
        var rows = Rows(100);
        grid.SetScrollItem(rows, _calls.Add);
        _calls.Clear();
        grid.Scroll.VerticalNormalizedPosition = position;
        _bed.Host.RunFrame();

        // Comparing the whole sorted list also limits the number of calls: a cell notified at each
        // pool height it passed would add entries.
        Assert.Equal(shown, _calls.Select(c => c.ListIndex).Order());
        Assert.Equal(3, _calls.Select(c => c.UITransform).Distinct().Count());
        foreach (var call in _calls)
        {
            Assert.Equal(rows[call.ListIndex], call.ItemData);
            // The cell stands where its row lies in the content.
            Assert.Equal(-(call.ListIndex * 100 + 50), call.UITransform!.LocalPosition.Y, 2);
        }
    }

    [Fact]
    public void Sideways_the_cells_recycle_to_the_end_of_the_list_and_back_to_its_start()
    {
        var grid = MakeGrid(new Vector2(200, 100), new Vector2(100, 100), true, false, g =>
        {
            g.gridDirection = ScrollGrid.ScrollGridDirection.Horizontal;
            g.horizontalSpace.itemCount = 2;
            g.verticalSpace.itemCount = 1;
        });
        var rows = Rows(100);
        grid.SetScrollItem(rows, _calls.Add);
        _calls.Clear();

        grid.Scroll.HorizontalNormalizedPosition = 1f;
        _bed.Host.RunFrame();
        // The two visible columns are 98 and 99; the spare cell stays on 97 rather than running
        // past the end.
        Assert.Equal(new[] { 97, 98, 99 }, grid.GetViewItemList(false).Select(i => i.ListIndex).Order());
        Assert.Equal(3, _calls.Select(c => c.UITransform).Distinct().Count());
        Assert.All(_calls, call => Assert.Equal(rows[call.ListIndex], call.ItemData));

        grid.Scroll.HorizontalNormalizedPosition = 0f;
        _bed.Host.RunFrame();
        Assert.Equal(new[] { 0, 1, 2 }, grid.GetViewItemList(false).Select(i => i.ListIndex).Order());
    }

    [Fact]
    public void Scrolling_back_to_the_top_restores_the_first_rows()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g => g.verticalSpace.itemCount = 2);
        grid.SetScrollItem(Rows(100), _calls.Add);
        grid.Scroll.VerticalNormalizedPosition = 0.3f;
        _bed.Host.RunFrame();
        // For the vertical position 1 is the top and 0 the bottom, so the earlier 0.3 stood 0.7 *
        // 9800 = 6860 down.
        grid.Scroll.VerticalNormalizedPosition = 1f;
        _bed.Host.RunFrame();
        Assert.Equal(new[] { 0, 1, 2 }, grid.GetViewItemList(false).Select(i => i.ListIndex).Order());
        Assert.Equal(0, grid.GetViewItemMinIndex());
    }

    [Fact]
    public void Dragging_the_list_keeps_every_cell_on_its_row()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g => g.verticalSpace.itemCount = 2);
        var rows = Rows(40);
        grid.SetScrollItem(rows, _calls.Add);
        _bed.Host.Drag(grid.GameObject, new Vector2(0, 450), steps: 3);
        _bed.Host.RunFrame();
        float contentY = grid.Content.LocalPosition.Y;
        // The pool is three rows, 300 high; only a drag beyond that shows that cells were recycled
        // on the way.
        Assert.True(contentY > 300, $"content at {contentY}");
        foreach (var info in grid.GetViewItemList(false))
        {
            Assert.Equal(-(info.ListIndex * 100 + 50), info.UITransform!.LocalPosition.Y, 2);
            Assert.Same(rows[info.ListIndex], info.ItemData);
        }
        // The view shows the rows under it.
        int top = (int)(contentY / 100);
        // Dividing by the row height gives the row at the upper edge: at 450 it is row 4, which
        // must be among the bound cells.
        Assert.Contains(top, grid.GetViewItemList(false).Select(i => i.ListIndex));
    }

    [Fact]
    public void GetItem_finds_the_very_object_and_its_cell()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g => g.verticalSpace.itemCount = 2);
        var rows = Rows(10);
        grid.SetScrollItem(rows, null);
        // The cast picks the overload that searches by object instead of by index.
        var item = grid.GetItem((object)rows[1])!;
        Assert.Equal(1, item.ListIndex);
        Assert.NotNull(item.UITransform);
        // An equal string that is a different instance is not found, so the search goes by
        // reference and not by value.
        Assert.Null(grid.GetItem((object)new string("row1".ToCharArray())));
        // Row 9 exists but lies outside the three bound cells, so its item is returned without a
        // transform; index 10 equals the count and throws.
        Assert.Null(grid.GetItem(9).UITransform);
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.GetItem(10));
    }

    [Fact]
    public void MoveScroll_by_items_moves_the_normalized_position_by_the_row_pitch()
    {
        var grid = MakeGrid(new Vector2(360, 200), new Vector2(100, 100), false, true, g => g.verticalSpace.itemCount = 2);
        grid.SetScrollItem(Rows(12), null); // content 1200 high, 1000 hidden
        grid.Scroll.VerticalNormalizedPosition = 0.5f;
        grid.MoveScroll(ScrollGrid.ScrollMoveValueType.Item, 2);
        // Two rows of 100 are 200 of the 1000 hidden units, a step of 0.2, and a positive count
        // moves towards the top. Ten rows would reach 1.7 and stop at 1.
        Assert.Equal(0.7f, grid.Scroll.VerticalNormalizedPosition, 3);
        grid.MoveScroll(ScrollGrid.ScrollMoveValueType.Item, 10);
        Assert.Equal(1f, grid.Scroll.VerticalNormalizedPosition, 3);
    }
}
