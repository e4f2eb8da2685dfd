using Raylib_cs;

namespace Zarne.Engine.Text;

/// <summary>
/// Draws glyph coverage with Raylib's CPU-side font loader (stb_truetype underneath, no window needed).
/// </summary>
internal sealed unsafe class GlyphRasterizer
{
    private readonly byte[] _pinnedData;
    private readonly FontFile _file;

    public GlyphRasterizer(byte[] pinnedData, FontFile file)
    {
        _pinnedData = pinnedData;
        _file = file;
    }

    public void Rasterize(Glyph glyph)
    {
        if (glyph.GlyphIndex == 0) { glyph.SetBitmap(0, 0, 0, 0, null); return; }
        int codepoint = glyph.Key.Codepoint, size = glyph.Key.Size;
        GlyphInfo* info;
        fixed (byte* data = _pinnedData)
            info = Raylib.LoadFontData(data, _pinnedData.Length, size, &codepoint, 1, FontType.Default);
        if (info == null) { glyph.SetBitmap(0, 0, 0, 0, null); return; }
        try
        {
            Image image = info->Image;
            // The loader draws a blank box for the ASCII space; treat it like any other blank glyph.
            if (image.Data == null || codepoint == ' ' || image.Width <= 0 || image.Height <= 0)
            {
                glyph.SetBitmap(0, 0, 0, 0, null);
                return;
            }
            int w = image.Width, h = image.Height;
            var coverage = new ReadOnlySpan<byte>(image.Data, w * h);
            // The loader measures y from the line top (baseline plus truncated ascent); undo that.
            int ascentShift = (int)(_file.Ascender * _file.ScaleFor(size));
            int top = ascentShift - info->OffsetY;
            if (glyph.Key.Bold)
            {
                int k = BoldStrength(size);
                glyph.SetBitmap(info->OffsetX, top, w + k, h, Embolden(coverage, w, h, k));
            }
            else
            {
                glyph.SetBitmap(info->OffsetX, top, w, h, coverage.ToArray());
            }
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    /// <summary>Extra pixels of stroke for synthetic bold; the font has no bold face.</summary>
    public static int BoldStrength(int size) => Math.Max(1, (int)MathF.Round(size / 24f));

    // Horizontal dilation: each pixel takes the strongest coverage of itself and the k pixels to its left.
    private static byte[] Embolden(ReadOnlySpan<byte> src, int w, int h, int k)
    {
        int nw = w + k;
        var dst = new byte[nw * h];
        for (int y = 0; y < h; y++)
        {
            var row = src.Slice(y * w, w);
            var outRow = dst.AsSpan(y * nw, nw);
            for (int x = 0; x < nw; x++)
            {
                int best = 0;
                int from = Math.Max(0, x - k), to = Math.Min(w - 1, x);
                for (int s = from; s <= to; s++) if (row[s] > best) best = row[s];
                outRow[x] = (byte)best;
            }
        }
        return dst;
    }
}
