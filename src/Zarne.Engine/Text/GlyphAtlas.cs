namespace Zarne.Engine.Text;

/// <summary>
/// One growing RGBA image holding the glyphs drawn so far (white, coverage in alpha), packed in shelves.
/// It doubles when full up to <see cref="MaxSize"/>; past that it is cleared and refilled by whatever is
/// laid out next. A renderer re-uploads when <see cref="Version"/> changes; a text re-lays out when
/// <see cref="Generation"/> changes, since the UVs it holds no longer point at its glyphs.
/// </summary>
public sealed partial class GlyphAtlas
{
    private const int Padding = 1;

    public GlyphAtlas(int initialSize = 256, int maxSize = 4096)
    {
        if (initialSize < 16) throw new ArgumentOutOfRangeException(nameof(initialSize), initialSize, "atlas must be at least 16 pixels");
        if (maxSize < initialSize) throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize, "max size is below the initial size");
        MaxSize = maxSize;
        Image = new ImageData(initialSize, initialSize);
    }

    public ImageData Image { get; private set; }

    /// <summary>Bumps whenever the pixels change or the image is replaced.</summary>
    public int Version { get; private set; }

    /// <summary>Bumps when UVs handed out earlier stop holding: the image grew or was cleared.</summary>
    public int Generation { get; private set; }

    public int MaxSize { get; }

    /// <summary>How many times the atlas was full at its largest and started over.</summary>
    public int ClearCount { get; private set; }

    internal Rect UvOf(Glyph glyph)
    {
        float w = Image.Width, h = Image.Height;
        return new Rect(glyph.AtlasX / w, glyph.AtlasY / h, glyph.Width / w, glyph.Height / h);
    }

    internal bool IsPlaced(Glyph glyph) => glyph.HasPixels && glyph.AtlasEpoch == ClearCount;

    /// <summary>
    /// Makes sure the glyph's pixels are in the atlas, growing it or (when allowed) clearing it for room.
    /// False when the glyph is blank or does not fit.
    /// </summary>
    internal bool TryPlace(Glyph glyph, bool allowClear)
    {
        if (!glyph.HasPixels) return false;
        if (glyph.AtlasEpoch == ClearCount) return true;
        if (glyph.Width + 2 * Padding > MaxSize || glyph.Height + 2 * Padding > MaxSize) return false;
        int x, y;
        while (!Allocate(glyph.Width, glyph.Height, out x, out y))
        {
            if (Image.Width < MaxSize)
            {
                Grow();
            }
            else if (allowClear) { Clear(); allowClear = false; }
            else
            {
                return false;
            }
        }
        glyph.AtlasX = x;
        glyph.AtlasY = y;
        glyph.AtlasEpoch = ClearCount;
        Blit(glyph);
        return true;
    }

    private void Blit(Glyph glyph)
    {
        var coverage = glyph.Coverage!;
        var rgba = Image.Rgba;
        int stride = Image.Width * 4;
        for (int row = 0; row < glyph.Height; row++)
        {
            int src = row * glyph.Width;
            int dst = (glyph.AtlasY + row) * stride + glyph.AtlasX * 4;
            for (int col = 0; col < glyph.Width; col++, dst += 4)
            {
                rgba[dst] = 255; rgba[dst + 1] = 255; rgba[dst + 2] = 255;
                rgba[dst + 3] = coverage[src + col];
            }
        }
        Version++;
    }

    private void Grow()
    {
        var old = Image;
        int size = Math.Min(old.Width * 2, MaxSize);
        var grown = new ImageData(size, size);
        int oldStride = old.Width * 4, newStride = size * 4;
        for (int y = 0; y < old.Height; y++)
            Buffer.BlockCopy(old.Rgba, y * oldStride, grown.Rgba, y * newStride, oldStride);
        Image = grown;
        // Pixels stay where they were, but every UV is now relative to a bigger image.
        Generation++;
        Version++;
    }

    private void Clear()
    {
        Array.Clear(Image.Rgba);
        ResetShelves();
        ClearCount++;
        Generation++;
        Version++;
    }
}
