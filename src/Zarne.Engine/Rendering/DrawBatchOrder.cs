namespace Zarne.Engine.Rendering;

/// <summary>
/// Orders a run of draws (one clip, no shader between them) so that draws of one texture and blend follow each other
/// where that cannot show: a draw moves back to the last batch of its texture only past batches it does not touch,
/// so whatever overlaps keeps its order. Each texture change is a draw call of its own for the GPU.
/// </summary>
public sealed class DrawBatchOrder
{
    /// <summary>How many batches back a draw looks for its own: enough for a screen's lists, bounded in cost.</summary>
    public const int Reach = 24;

    // Bounds this close count as touching: rounding must never let two draws that share a pixel change order.
    private const float Slack = 0.5f;

    private struct Batch
    {
        public object Texture;
        public BlendMode Blend;
        public Rect Bounds;
        public int First;
        public int Last;
    }

    private Batch[] _batches = new Batch[32];
    private int _count;
    private int[] _next = new int[64];
    private int _draws;

    /// <summary>Draws added so far.</summary>
    public int Count => _draws;

    public void Clear()
    {
        _count = 0;
        _draws = 0;
    }

    /// <summary>Adds the next draw in the order given; <paramref name="bounds"/> covers every pixel it may touch.</summary>
    public void Add(object texture, BlendMode blend, Rect bounds)
    {
        int index = _draws++;
        if (_next.Length < _draws) Array.Resize(ref _next, _next.Length * 2);
        _next[index] = -1;
        int stop = Math.Max(0, _count - Reach);
        for (int j = _count - 1; j >= stop; j--)
        {
            ref var b = ref _batches[j];
            if (ReferenceEquals(b.Texture, texture) && b.Blend == blend)
            {
                _next[b.Last] = index;
                b.Last = index;
                b.Bounds = Union(b.Bounds, bounds);
                return;
            }
            if (Touch(b.Bounds, bounds)) break;
        }
        if (_count == _batches.Length) Array.Resize(ref _batches, _count * 2);
        _batches[_count++] = new Batch { Texture = texture, Blend = blend, Bounds = bounds, First = index, Last = index };
    }

    /// <summary>The batches made, in drawing order.</summary>
    public int Batches => _count;

    /// <summary>Writes the draws' indices in the order to draw them into <paramref name="order"/> (at least <see cref="Count"/> long).</summary>
    public void Order(Span<int> order)
    {
        int w = 0;
        for (int j = 0; j < _count; j++)
            for (int i = _batches[j].First; i >= 0; i = _next[i]) order[w++] = i;
    }

    private static bool Touch(in Rect a, in Rect b) =>
        a.XMin < b.XMax + Slack && b.XMin < a.XMax + Slack && a.YMin < b.YMax + Slack && b.YMin < a.YMax + Slack;

    private static Rect Union(in Rect a, in Rect b) =>
        Rect.FromMinMax(new(Math.Min(a.XMin, b.XMin), Math.Min(a.YMin, b.YMin)), new(Math.Max(a.XMax, b.XMax), Math.Max(a.YMax, b.YMax)));
}
