/*
 * Gives rectangles with a texture and a blend mode to DrawBatchOrder and checks the drawing order
 * it works out. Add takes the draws in their original order, Order fills an array with their
 * indices in the new order, and Batches tells how many groups were formed. Small hand-made cases
 * fix the single rules, one test checks the limit of the backward search, and a random crowd
 * checks that overlapping draws keep their order.
 */
using Zarne.Engine.Rendering;

namespace Zarne.Engine.Tests.Rendering;

/// <summary>Draws of one texture are brought together only where no draw they pass touches them.</summary>
public sealed class DrawBatchOrderTests
{
    /// <summary>
    /// Textures are told apart as plain objects, so strings can stand for them here.
    /// </summary>
    private static readonly object A = "A", B = "B", C = "C";

    // Each draw: its texture, blend and span on x (all 100 high). Places 0, 150 and 300 lie apart.
    public static TheoryData<string, (object Texture, BlendMode Blend, float X, float Width)[], int[]> Cases => new()
    {
        { "apart: the second A joins the first", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 150, 100), (A, BlendMode.Alpha, 300, 100)], [0, 2, 1] },
        { "the second A lies on B: the order stays", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 300, 100), (A, BlendMode.Alpha, 300, 100)], [0, 1,
            2] },
        { "B covers the first A only: the second A may still join it", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 0, 100), (A, BlendMode.Alpha, 300,
            100)], [0, 2, 1] },
        { "another blend is another batch", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 150, 100), (A, BlendMode.Additive, 300, 100)], [0, 1, 2] },
        { "a draw it would pass touches it", [(A, BlendMode.Alpha, 300, 100), (B, BlendMode.Alpha, 0, 250), (C, BlendMode.Alpha, 0, 100), (A, BlendMode.Alpha,
            150, 100)], [0, 1, 2, 3] },
        { "it joins the latest batch of its texture", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 150, 100), (A, BlendMode.Alpha, 150, 100), (B,
            BlendMode.Alpha, 300, 100)], [0, 1, 3, 2] },
        { "edges that meet count as touching", [(A, BlendMode.Alpha, 0, 100), (B, BlendMode.Alpha, 150, 100), (A, BlendMode.Alpha, 100, 50)], [0, 1, 2] },
    };

    /// <summary>
    /// The expected array lists draw indices by place: [0, 2, 1] means that draw 2 moves ahead of
    /// draw 1 to follow draw 0. In the case of meeting edges, A ends at 100 + 50 = 150, where B
    /// starts, and that alone keeps it behind B.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_are_grouped_by_texture_where_their_order_cannot_show(string why, (object Texture, BlendMode Blend, float X, float Width)[] draws,
        int[] expected)
    {
        var order = new DrawBatchOrder();
        foreach (var (texture, blend, x, width) in draws) order.Add(texture, blend, new Rect(x, 0, width, 100));
        var result = new int[draws.Length];
        order.Order(result);
        Assert.True(expected.SequenceEqual(result), $"{why}: drawn in the order {string.Join(", ", result)}");
    }

    /// <summary>
    /// Every draw in between has its own texture and lies 10 units from the next, so no overlap
    /// stops the last A. It still opens a new batch because the first A is too far back: one batch
    /// for the first A, Reach in between, one for the last.
    /// </summary>
    [Fact]
    public void A_draw_looks_back_only_so_far_for_its_texture()
    {
        var order = new DrawBatchOrder();
        order.Add(A, BlendMode.Alpha, new Rect(0, 0, 10, 10));
        for (int i = 0; i < DrawBatchOrder.Reach; i++) order.Add(i, BlendMode.Alpha, new Rect(100 + i * 20, 0, 10, 10));
        order.Add(A, BlendMode.Alpha, new Rect(0, 50, 10, 10));
        Assert.Equal(DrawBatchOrder.Reach + 2, order.Batches);
    }

    [Fact]
    public void No_two_draws_that_touch_change_order_in_a_crowd_of_them()
    {
        // The fixed seed repeats the same sequence, so a failure can be reproduced.
        var random = new Random(2718);
        object[] textures = [A, B, C, "D"];
        var rects = new Rect[300];
        var order = new DrawBatchOrder();
        for (int i = 0; i < rects.Length; i++)
        {
            rects[i] = new Rect(random.Next(0, 1200), random.Next(0, 700), random.Next(5, 120), random.Next(5, 60));
            order.Add(textures[random.Next(textures.Length)], BlendMode.Alpha, rects[i]);
        }
        var result = new int[rects.Length];
        order.Order(result);

        // Sorted, the result must be 0 to 299, so no draw is lost or repeated.
        Assert.Equal(Enumerable.Range(0, rects.Length), result.Order());
        var position = new int[rects.Length];
        // Turns the order around, from place to draw into draw to place: [0, 2, 1] gives draw 2
        // the position 1.
        for (int p = 0; p < result.Length; p++) position[result[p]] = p;
        for (int i = 0; i < rects.Length; i++)
        {
            for (int j = i + 1; j < rects.Length; j++)
                if (rects[i].Overlaps(rects[j])) Assert.True(position[i] < position[j], $"draw {j} went before draw {i}, which it overlaps");
        }
        // Leaving the draws as they came would pass the checks above, so some grouping is required
        // as well.
        Assert.True(order.Batches < rects.Length, "nothing was grouped");
    }
}
