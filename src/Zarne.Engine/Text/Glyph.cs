namespace Zarne.Engine.Text;

/// <summary>
/// A glyph at one size and weight: metrics from the font tables, coverage pixels once first drawn, and its
/// place in the atlas. The pixels outlive an atlas clear so a rebuild only copies them back.
/// </summary>
internal sealed class Glyph
{
    public Glyph(GlyphKey key, int glyphIndex, float advance)
    {
        Key = key;
        GlyphIndex = glyphIndex;
        Advance = advance;
    }

    public GlyphKey Key { get; }
    /// <summary>0 when the font lacks the codepoint; such a glyph draws nothing.</summary>
    public int GlyphIndex { get; }
    public float Advance { get; internal set; }

    public bool Rasterized { get; private set; }
    /// <summary>Bitmap left edge from the pen, in pixels.</summary>
    public int OffsetX { get; private set; }
    /// <summary>Bitmap top edge above the baseline, in pixels.</summary>
    public int Top { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>Coverage, one byte per pixel, rows top to bottom; null for blank glyphs.</summary>
    public byte[]? Coverage { get; private set; }

    public bool HasPixels => Coverage is not null;

    // Atlas slot, valid while AtlasEpoch matches the atlas's clear count.
    public int AtlasX { get; set; }
    public int AtlasY { get; set; }
    public int AtlasEpoch { get; set; } = -1;

    public void SetBitmap(int offsetX, int top, int width, int height, byte[]? coverage)
    {
        OffsetX = offsetX;
        Top = top;
        Width = coverage is null ? 0 : width;
        Height = coverage is null ? 0 : height;
        Coverage = coverage;
        Rasterized = true;
    }
}
