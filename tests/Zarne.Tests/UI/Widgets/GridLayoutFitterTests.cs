/*
 * Checks that the fitter hands the grid the parameter row of the screen's class, and that a fitter
 * with no rows returns false and changes nothing. The first test lets a real canvas classify each
 * screen size, applies the fitter with that class and, after layout, reads the result from the
 * cells themselves.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI.Layout;

namespace Zarne.Tests.UI.Widgets;

/// <summary>A grid of cells taking its screen class's parameters from its fitter, on a wide and a 4:3 screen.</summary>
public sealed class GridLayoutFitterTests
{
    /// <summary>
    /// There is no row for the wide Android class, so that case has to fall back to the default
    /// row.
    /// </summary>
    private static readonly AspectTypeGridParameter[] Parameters =
    [
        new() { aspectType = AspectType.Default, cellSize = new Vector2(200, 120), spacing = new Vector2(10, 10), ConsraintCount = 5, padding = [20, 20, 10,
            10] },
        new() { aspectType = AspectType.IPad, cellSize = new Vector2(240, 150), spacing = new Vector2(16, 16), ConsraintCount = 4, padding = [8, 8, 8, 8] },
    ];

    [Theory]
    [InlineData(1334, 750, AspectType.Default, 5, 200f)]
    [InlineData(2048, 1536, AspectType.IPad, 4, 240f)]
    [InlineData(2160, 1080, AspectType.AndroidWide, 5, 200f)]  // no row of its own: the default's
    public void The_grid_takes_the_parameters_of_the_screen_class(int width, int height, AspectType aspect, int columns, float cell)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(width, height));
        // The attached context has to be detached again even if an assertion throws, or it would
        // stay attached for later tests. The finally block does so before the host is disposed.
        EngineRoot.Attach(host.Context);
        try
        {
            var canvas = CanvasManager.Build(host.Context);
            host.RunFrame();
            Assert.Equal(aspect, canvas.UIAspect);
            var list = new GameObject("List", canvas.DefaultCanvasUIArea, rectTransform: true);
            list.RectTransform!.Stretch();
            var grid = list.AddComponent<GridLayoutGroup>();
            var fitter = list.AddComponent<GridLayoutFitter>();
            fitter.parameters = Parameters;
            // Seven cells overflow the first row in each case, 5 + 2 or 4 + 3, so the length of
            // that row shows the column count.
            var cells = Enumerable.Range(0, 7).Select(i => new GameObject("Cell" + i, list.Transform, rectTransform: true)).ToList();

            Assert.True(fitter.ApplyTo(grid, canvas.UIAspect));
            host.RunFrames(2);

            Assert.Equal(cell, cells[0].RectTransform!.Rect.Width);
            // Cells within half a unit of the first cell's height count as its row, which absorbs
            // rounding.
            var firstRow = cells.Count(c => MathF.Abs(c.RectTransform!.LocalPosition.Y - cells[0].RectTransform!.LocalPosition.Y) < 0.5f);
            Assert.Equal(columns, firstRow);
        }
        finally
        {
            EngineRoot.Detach(host.Context);
        }
    }

    [Fact]
    public void A_fitter_without_parameters_leaves_the_grid_alone()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("List", host.Context, rectTransform: true);
        var grid = go.AddComponent<GridLayoutGroup>();
        // This size matches neither parameter row, so any write by the fitter would show.
        grid.CellSize = new Vector2(33, 44);
        Assert.False(go.AddComponent<GridLayoutFitter>().ApplyTo(grid, AspectType.IPad));
        Assert.Equal(new Vector2(33, 44), grid.CellSize);
    }
}
