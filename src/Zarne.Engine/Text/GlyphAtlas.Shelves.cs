/*
 * Packs glyph rectangles into shelves stacked down the atlas image, each filled from left to
 * right. Allocate returns false when nothing fits, leaving TryPlace to grow or clear the image.
 * ResetShelves belongs with clearing, since it forgets the used space.
 */
namespace Zarne.Engine.Text;

public sealed partial class GlyphAtlas
{
    private const int ShelfStep = 8;
    private readonly List<Shelf> _shelves = new();
    private int _nextShelfY = Padding;

    private bool Allocate(int w, int h, out int x, out int y)
    {
        // Read on each call, so existing shelves gain room on the right once the image has grown.
        int width = Image.Width, height = Image.Height;
        // Shelves come in heights of whole steps, so glyphs of one size share them instead of each
        // slightly taller glyph opening a new one.
        int shelfHeight = (h + ShelfStep - 1) / ShelfStep * ShelfStep;
        Shelf? best = null;
        foreach (var shelf in _shelves)
        {
            // Only an equal stepped height matches: a 17-pixel glyph needs a 24-pixel shelf and
            // skips a 32-pixel one.
            if (shelf.Height == shelfHeight && shelf.X + w + Padding <= width) { best = shelf; break; }
        }
        if (best is null && _nextShelfY + shelfHeight + Padding <= height)
        {
            best = new Shelf(_nextShelfY, shelfHeight);
            _shelves.Add(best);
            _nextShelfY += shelfHeight + Padding;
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
