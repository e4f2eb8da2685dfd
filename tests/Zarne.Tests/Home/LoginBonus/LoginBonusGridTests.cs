/*
 * Checks with plain numbers how LoginBonusGrid.Layout splits cells into rows and where each
 * alignment puts them.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Home.LoginBonus;
using Align = Zarne.Home.LoginBonus.LoginBonusGrid.HorizontalAlignment;

namespace Zarne.Tests.Home.LoginBonus;

public sealed class LoginBonusGridTests
{
    /// <summary>
    /// Centred on the origin: x runs from -450 to 450 and y from -150 to 150, which keeps the
    /// expected positions symmetrical.
    /// </summary>
    private static readonly Rect Area = new(-450, -150, 900, 300);

    [Theory]
    [InlineData(9, new[] { 4, 5 })]
    [InlineData(10, new[] { 5, 5 })]
    [InlineData(15, new[] { 5, 5, 5 })]
    [InlineData(7, new[] { 7 })]
    [InlineData(8, new[] { 4, 4 })]
    public void Cells_are_shared_out_evenly_with_the_surplus_in_the_lower_rows(int cells, int[] perRow)
    {
        // Nine cells exceed seven columns, so two rows are needed: 4 each, and the one left over
        // goes to the lower row.
        var positions = LoginBonusGrid.Layout(cells, 7, 100, 100, Area, Align.Center);
        Assert.Equal(perRow, positions.GroupBy(p => p.Y).OrderByDescending(g => g.Key).Select(g => g.Count()));
        // Rows are one cell apart, centred on the rectangle.
        var rows = positions.Select(p => p.Y).Distinct().ToArray();
        // Two rows put the top one at 50, three at 100, and a single row lies at 0.
        Assert.Equal((rows.Length - 1) * 50f, rows[0]);
    }

    [Theory]
    [InlineData(Align.Left, -400f, -400f)]
    [InlineData(Align.Center, -150f, -200f)]
    [InlineData(Align.Right, 100f, 0f)]
    public void Rows_start_at_the_left_edge_the_centre_or_end_at_the_right_edge(Align alignment, float firstOfTop, float firstOfBottom)
    {
        // 9 cells in 7 columns: 4 on top, 5 below.
        var positions = LoginBonusGrid.Layout(9, 7, 100, 100, Area, alignment);
        // Positions are cell centres: the left edge -450 plus half a cell gives -400.
        Assert.Equal(new Vector2(firstOfTop, 50), positions[0]);
        Assert.Equal(new Vector2(firstOfTop + 300, 50), positions[3]);
        Assert.Equal(new Vector2(firstOfBottom, -50), positions[4]);
        // Index 3 ends the top row and 8 the bottom one; both lie at 400.
        if (alignment == Align.Right) Assert.Equal(positions[3].X, positions[8].X);
    }

    [Fact]
    public void No_cells_lay_out_to_nothing() => Assert.Empty(LoginBonusGrid.Layout(0, 7, 100, 100, Area, Align.Center));
}
