/*
 * Checks how layout groups, the content size fitter and a forced rebuild size and place UI
 * rectangles, using real components on a canvas in a headless host. A test builds boxes with Box,
 * gives them sizes through Element or a text, runs a frame so that layout happens, then reads back
 * the result, for rows through Span. Positions are settled only after a frame or a forced rebuild,
 * so the assertions follow one of the two. xUnit makes a new instance for each case, so cases
 * share neither host nor canvas.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using UiText = Zarne.Engine.UI.Text;

namespace Zarne.Engine.Tests.Layout;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public LayoutTests() => _canvas = UiFixture.Canvas(_host);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Parents are the canvas transform or a box under it, and the ! relies on the new object
    /// having a RectTransform of its own.
    /// </summary>
    private RectTransform Box(Transform parent, string name, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.RectTransform!.SizeDelta = size;
        return go.RectTransform;
    }

    /// <summary>
    /// A width left at -1 is written to the component as it is. Tests that pass only a preferred
    /// width of 50 still expect the child to take up 50.
    /// </summary>
    private static LayoutElement Element(RectTransform rt, float min = -1, float preferred = -1, float flexible = -1)
    {
        var e = rt.GameObject.AddComponent<LayoutElement>();
        e.MinWidth = min;
        e.PreferredWidth = preferred;
        e.FlexibleWidth = flexible;
        return e;
    }

    /// <summary>
    /// X is measured from the parent's left edge, so expected values do not depend on where the row
    /// sits on the canvas.
    /// </summary>
    private static (float X, float W) Span(RectTransform parent, RectTransform child)
    {
        var p = parent.WorldRect;
        var c = child.WorldRect;
        return (c.X - p.X, c.Width);
    }

    // Children: (min, preferred, flexible) widths; the row is 10 + 10 padding with spacing 5.
    [Theory]
    [InlineData(300f, new[] { 0f, 50f, 0f, 0f, 100f, 0f }, new[] { 10f, 50f, 65f, 100f })]          // surplus, nothing flexible: left-aligned at preferred
    [InlineData(300f, new[] { 0f, 50f, 1f, 0f, 100f, 0f }, new[] { 10f, 175f, 190f, 100f })]        // the flexible child takes the surplus
    [InlineData(300f, new[] { 0f, 50f, 1f, 0f, 50f, 3f }, new[] { 10f, 93.75f, 108.75f, 181.25f })]   // surplus of 175 split 1:3
    [InlineData(100f, new[] { 20f, 50f, 0f, 40f, 100f, 0f }, new[] { 10f, 20f + 30f * 15f / 90f, 0f, 0f })] // squeezed between min and preferred
    public void A_horizontal_group_sizes_children_from_preferred_and_flexible_widths(float rowWidth, float[] sizes, float[] expected)
    {
        var row = Box(_canvas.Transform, "Row", new Vector2(rowWidth, 40));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 0, 0);
        group.Spacing = 5;
        group.ChildForceExpandWidth = false;
        // Both boxes start 1 wide, so any other width read later must have come from the group.
        var a = Box(row, "A", new Vector2(1, 1));
        var b = Box(row, "B", new Vector2(1, 1));
        Element(a, sizes[0], sizes[1], sizes[2]);
        Element(b, sizes[3], sizes[4], sizes[5]);
        _host.RunFrame();

        // Worked widths: a row of 300 leaves 300 - 20 - 5 = 275 for the children. With preferred
        // 50 and 100 the surplus is 125, so a single flexible A becomes 175 and B starts at 10 +
        // 175 + 5 = 190. The row of 100 leaves 75, which is 15 above the minimum total of 60,
        // while the preferred total is 90 above it; A therefore gets 15/90 of its own 30, ending
        // at 25.
        var (ax, aw) = Span(row, a);
        Assert.Equal(expected[0], ax, 2);
        Assert.Equal(expected[1], aw, 2);
        // The squeezed case ends here: its last two expected values are fillers, not B's real
        // place and width.
        if (rowWidth < 200) return;
        var (bx, bw) = Span(row, b);
        Assert.Equal(expected[2], bx, 2);
        Assert.Equal(expected[3], bw, 2);
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_place()
    {
        var row = Box(_canvas.Transform, "Row", new Vector2(300, 40));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = false;
        var a = Box(row, "A", Vector2.One); Element(a, preferred: 50);
        var ignored = Box(row, "Ignored", new Vector2(30, 30)); Element(ignored, preferred: 80).IgnoreLayout = true;
        var hidden = Box(row, "Hidden", Vector2.One); Element(hidden, preferred: 80); hidden.GameObject.SetActive(false);
        var b = Box(row, "B", Vector2.One); Element(b, preferred: 50);
        _host.RunFrame();

        // B follows A's 50 directly. Counting one of the 80 wide children would put it at 130,
        // counting both at 210.
        Assert.Equal(50f, Span(row, b).X, 2);
        // An ignored child must also keep its own size, not just give up its place.
        Assert.Equal(new Vector2(30, 30), ignored.SizeDelta);
    }

    [Fact]
    public void A_row_relays_when_a_child_is_shown_later()
    {
        var row = Box(_canvas.Transform, "Row", new Vector2(300, 40));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        var a = Box(row, "A", Vector2.One); Element(a, preferred: 50);
        a.GameObject.SetActive(false);
        var b = Box(row, "B", Vector2.One); Element(b, preferred: 50);
        _host.RunFrame();
        Assert.Equal(0f, Span(row, b).X, 2);

        // Nothing asks for a rebuild here: activating the child has to be enough for the next
        // frame to move B from 0 to 50.
        a.GameObject.SetActive(true);
        _host.RunFrame();
        Assert.Equal(50f, Span(row, b).X, 2);
    }

    /// <summary>
    /// Column and row count from the grid's upper left whatever the start corner. Seven cells in
    /// three columns need three rows, so cell 4 lands in column 1, row 1 both when filling across
    /// and when filling down in threes, and LowerLeft puts cell 0 in row 2.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 4, 1, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 2, 2, 0)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, 0, 2, 0)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 4, 1, 1)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, 0, 0, 2)]
    public void A_grid_with_three_columns_places_cell_i_by_corner_and_axis(GridCorner corner, GridAxis axis, int index, int column, int row)
    {
        var grid = Box(_canvas.Transform, "Grid", new Vector2(400, 400));
        var g = grid.GameObject.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 20);
        g.Padding = new RectOffset(5, 0, 7, 0);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.StartCorner = corner;
        g.StartAxis = axis;
        var cells = Enumerable.Range(0, 7).Select(i => Box(grid, $"Cell{i}", Vector2.One)).ToList();
        _host.RunFrame();

        var gridRect = grid.WorldRect;
        var cell = cells[index].WorldRect;
        Assert.Equal(new Vector2(100, 50), cell.Size);
        // A column step is 100 + 10 and a row step 50 + 20. With UpperRight, cell 0 is at 5 + 220
        // = 225, the third column, and not against the right edge of the 400 wide grid.
        Assert.Equal(5 + 110 * column, cell.X - gridRect.X, 2);
        // Y grows upwards, so the distance down to a row is taken between the top edges.
        Assert.Equal(7 + 70 * row, gridRect.YMax - cell.YMax, 2);
        // Three steps include one spacing too many, hence the - 10 here and the - 20 below: 325 by
        // 197.
        Assert.Equal(5 + 330 - 10, g.PreferredWidth, 2);
        Assert.Equal(7 + 3 * 70 - 20, g.PreferredHeight, 2);
    }

    [Fact]
    public void A_content_size_fitter_wraps_a_text_and_follows_its_changes()
    {
        var label = UiFixture.Image(_canvas.Transform, "Label", Vector2.Zero, new Vector2(10, 10)).GameObject;
        // The fixture is used for its placed object; its Image is destroyed and a frame run before
        // the text goes onto the same object.
        Component.Destroy(label.GetComponent<Image>());
        _host.RunFrame();
        var text = label.AddComponent<UiText>();
        text.FontSize = 24;
        text.HorizontalOverflow = Zarne.Engine.Text.HorizontalWrapMode.Overflow;
        text.Value = "ミッション";
        var fitter = label.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        _host.RunFrame();

        var rt = label.RectTransform!;
        Assert.Equal(text.PreferredWidth, rt.Rect.Width, 2);
        Assert.Equal(text.PreferredHeight, rt.Rect.Height, 2);
        // Five full-width characters at font size 24 come to about 120, with 2 allowed for the
        // font's own metrics.
        Assert.InRange(rt.Rect.Width, 24 * 5 - 2, 24 * 5 + 2);
        float shortWidth = rt.Rect.Width;

        text.Value = "ミッション開始";
        _host.RunFrame();
        // Two more characters add about 48, so 40 leaves some slack while still proving that the
        // fitter followed the text.
        Assert.True(rt.Rect.Width > shortWidth + 40);
        Assert.Equal(text.PreferredWidth, rt.Rect.Width, 2);
    }

    [Fact]
    public void A_vertical_list_with_a_fitter_grows_with_its_rows_and_texts_give_their_height()
    {
        var content = Box(_canvas.Transform, "Content", new Vector2(300, 0));
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
        {
            var row = Box(content, $"Row{i}", Vector2.One);
            row.GameObject.AddComponent<UiText>().Value = $"Row {i}";
        }
        _host.RunFrame();
        // The row height is read from a text, not written as a number, so the test holds for
        // whatever font is loaded.
        float rowHeight = content.Find("Row0")!.GameObject.GetComponent<UiText>()!.PreferredHeight;
        Assert.True(rowHeight > 0);
        // Three rows have two gaps of 4, which is the 8; the fourth row below brings a third gap
        // and makes it 12.
        Assert.Equal(rowHeight * 3 + 8, content.Rect.Height, 2);

        var fourth = Box(content, "Row3", Vector2.One);
        fourth.GameObject.AddComponent<UiText>().Value = "Row 3";
        _host.RunFrame();
        Assert.Equal(rowHeight * 4 + 12, content.Rect.Height, 2);
    }

    [Fact]
    public void A_forced_rebuild_lays_out_in_the_same_frame_and_a_tweened_child_is_left_alone()
    {
        var row = Box(_canvas.Transform, "Row", new Vector2(300, 40));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().ChildForceExpandWidth = false;
        var a = Box(row, "A", Vector2.One); Element(a, preferred: 50);
        var b = Box(row, "B", Vector2.One); Element(b, preferred: 50);

        // No frame has run yet, so B can only be at 50 if this call did the layout itself.
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(50f, Span(row, b).X, 2);

        // This frame lets any pending layout finish, so that placed is a settled position. Moving
        // B afterwards must not mark the row for layout, or the next frames would undo the offset
        // of 30.
        _host.RunFrame();
        var placed = b.AnchoredPosition;
        b.AnchoredPosition += new Vector2(0, 30);
        _host.RunFrames(2);
        Assert.Equal(placed + new Vector2(0, 30), b.AnchoredPosition);
    }
}
