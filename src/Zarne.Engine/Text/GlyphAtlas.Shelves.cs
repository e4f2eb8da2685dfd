namespace Zarne.Engine.Text;

public sealed partial class GlyphAtlas
{
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY = Padding;

    private bool Allocate(int w, int h, out int x, out int y)
    {
        int width = Image.Width, height = Image.Height;
        Shelf? best = null;
        foreach (var shelf in _shelves)
        {
            // The tightest shelf tall enough, without spending a tall shelf on a much smaller glyph.
            if (shelf.Height < h || shelf.Height > h * 2 + 4 || shelf.X + w + Padding > width) continue;
            if (best is null || shelf.Height < best.Height) best = shelf;
        }
        if (best is null && _nextShelfY + h + Padding <= height)
        {
            best = new Shelf(_nextShelfY, h);
            _shelves.Add(best);
            _nextShelfY += h + Padding;
        }
        if (best is null) { x = y = 0; return false; }
        x = best.X;
        y = best.Y;
        best.X += w + Padding;
        return true;
    }

    private void ResetShelves()
    {
        _shelves.Clear();
        _nextShelfY = Padding;
    }

    private sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int X { get; set; } = Padding;
    }
}
