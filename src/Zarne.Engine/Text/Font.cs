namespace Zarne.Engine.Text;

/// <summary>
/// A TrueType/OpenType font read once into memory, with glyphs drawn on demand at any size into one
/// shared <see cref="GlyphAtlas"/>. Not thread-safe: used from the frame loop.
/// </summary>
public sealed class Font : IDisposable
{
    private readonly FontFile _file;
    private readonly GlyphRasterizer _rasterizer;
    private readonly Dictionary<GlyphKey, Glyph> _glyphs = new();
    private readonly Dictionary<int, int> _glyphIndices = new();
    private bool _disposed;

    private Font(string path, byte[] data, GlyphAtlas atlas)
    {
        Path = path;
        _file = new FontFile(data, path);
        _rasterizer = new GlyphRasterizer(data, _file);
        Atlas = atlas;
    }

    public static Font Load(string path) => Load(path, new GlyphAtlas());

    /// <summary>Loads a font that draws into the given atlas (tests use a small one).</summary>
    public static Font Load(string path, GlyphAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(atlas);
        if (!File.Exists(path)) throw new FileNotFoundException($"Font file not found: '{path}'", path);
        byte[] bytes;
        using (var stream = File.OpenRead(path))
        {
            if (stream.Length > int.MaxValue) throw new FontFormatException(path, "the file is too large");
            // Pinned so the rasteriser can hand the bytes to native code without copying them per glyph.
            bytes = GC.AllocateUninitializedArray<byte>((int)stream.Length, pinned: true);
            stream.ReadExactly(bytes);
        }
        return new Font(path, bytes, atlas);
    }

    public string Path { get; }
    public GlyphAtlas Atlas { get; }
    public int UnitsPerEm => _file.UnitsPerEm;

    /// <summary>Height above the baseline at a size, in pixels.</summary>
    public float Ascent(int size) => _file.Ascender * _file.ScaleFor(size);

    /// <summary>Depth below the baseline at a size, in pixels (positive).</summary>
    public float Descent(int size) => -_file.Descender * _file.ScaleFor(size);

    public float LineHeight(int size) => Ascent(size) + Descent(size);

    public bool HasGlyph(int codepoint) => GlyphIndexOf(codepoint) != 0;

    /// <summary>The glyph's advance at a size, in pixels; a missing glyph advances like the font's notdef.</summary>
    public float Advance(int codepoint, int size, bool bold = false) => GetGlyph(codepoint, size, bold).Advance;

    internal Glyph GetGlyph(int codepoint, int size, bool bold)
    {
        var key = new GlyphKey(codepoint, size, bold);
        if (_glyphs.TryGetValue(key, out var glyph)) return glyph;
        ObjectDisposedException.ThrowIf(_disposed, this);
        int index = GlyphIndexOf(codepoint);
        float advance = _file.AdvanceWidth(index) * _file.ScaleFor(size);
        if (bold && index != 0) advance += GlyphRasterizer.BoldStrength(size);
        glyph = new Glyph(key, index, advance);
        _glyphs.Add(key, glyph);
        return glyph;
    }

    /// <summary>The glyph with its coverage drawn but not placed in the atlas: for painting text into pictures.</summary>
    public (int OffsetX, int Top, int Width, int Height, byte[]? Coverage, float Advance) Rasterize(int codepoint, int size, bool bold = false)
    {
        var glyph = GetGlyph(codepoint, size, bold);
        if (!glyph.Rasterized)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _rasterizer.Rasterize(glyph);
        }
        return (glyph.OffsetX, glyph.Top, glyph.Width, glyph.Height, glyph.Coverage, glyph.Advance);
    }

    /// <summary>The glyph with its pixels drawn and placed in the atlas, if it has any and they fit.</summary>
    internal bool EnsureInAtlas(Glyph glyph, bool allowClear)
    {
        if (!glyph.Rasterized)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _rasterizer.Rasterize(glyph);
        }
        return Atlas.TryPlace(glyph, allowClear);
    }

    private int GlyphIndexOf(int codepoint)
    {
        if (_glyphIndices.TryGetValue(codepoint, out int index)) return index;
        index = _file.GlyphIndex(codepoint);
        _glyphIndices.Add(codepoint, index);
        return index;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _glyphs.Clear();
        _glyphIndices.Clear();
    }
}
