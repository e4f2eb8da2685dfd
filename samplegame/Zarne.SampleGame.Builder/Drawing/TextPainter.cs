using Zarne.Engine;
using Zarne.Engine.Text;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.SampleGame.Builder.Drawing;

/// <summary>
/// Paints text into pictures with the client's shipped CJK font: titles of banners, names on cards,
/// numbers on icons. One line, shrunk to fit a width when asked.
/// </summary>
public sealed class TextPainter : IDisposable
{
    public const string FontFileName = "ipaexg.ttf";

    private readonly Font _font;
    // The font caches glyphs and is not thread-safe; pictures are painted in parallel.
    private readonly Lock _gate = new();

    private TextPainter(Font font) => _font = font;

    /// <summary>The font beside the sources ("fonts/"), or in the repository's "assets/fonts/" above them.</summary>
    public static TextPainter Open(string sourceFolder)
    {
        string[] candidates =
        [
            Path.Combine(sourceFolder, "fonts", FontFileName),
            Path.Combine(sourceFolder, "..", "assets", "fonts", FontFileName),
        ];
        var path = candidates.FirstOrDefault(File.Exists)
            ?? throw new SampleGameSourceException($"The font {FontFileName} is neither in {candidates[0]} nor in {candidates[1]}");
        return new TextPainter(Font.Load(path));
    }

    public float Measure(string text, int size, bool bold = false)
    {
        lock (_gate) return text.EnumerateRunes().Sum(r => _font.Advance(r.Value, size, bold));
    }

    /// <summary>Draws one line with its left end at <paramref name="x"/> and its baseline at <paramref name="baseline"/>.</summary>
    public void Draw(Canvas canvas, string text, float x, float baseline, int size, Color color, bool bold = false)
    {
        var pen = x;
        foreach (var rune in text.EnumerateRunes())
        {
            (int OffsetX, int Top, int Width, int Height, byte[]? Coverage, float Advance) glyph;
            lock (_gate) glyph = _font.Rasterize(rune.Value, size, bold);
            if (glyph.Coverage is { } coverage)
            {
                int left = (int)MathF.Round(pen) + glyph.OffsetX, top = (int)MathF.Round(baseline) - glyph.Top;
                for (var gy = 0; gy < glyph.Height; gy++)
                {
                    for (var gx = 0; gx < glyph.Width; gx++)
                    {
                        var a = coverage[gy * glyph.Width + gx];
                        if (a > 0) canvas.Blend(left + gx, top + gy, color, a / 255f);
                    }
                }
            }
            pen += glyph.Advance;
        }
    }

    /// <summary>
    /// One line centred on (cx, cy), made smaller until it fits <paramref name="maxWidth"/>, with an
    /// outline of <paramref name="outlineWidth"/> pixels when an outline colour is given.
    /// </summary>
    public void DrawCentered(Canvas canvas, string text, float cx, float cy, int size, Color color, float maxWidth = float.MaxValue,
        Color? outline = null, int outlineWidth = 2, bool bold = true)
    {
        while (size > 6 && Measure(text, size, bold) > maxWidth) size--;
        var width = Measure(text, size, bold);
        var x = cx - width / 2f;
        var baseline = cy + (_font.Ascent(size) - _font.Descent(size)) / 2f;
        if (outline is { } o)
        {
            for (var dy = -outlineWidth; dy <= outlineWidth; dy++)
            {
                for (var dx = -outlineWidth; dx <= outlineWidth; dx++)
                {
                    if ((dx != 0 || dy != 0) && dx * dx + dy * dy <= outlineWidth * outlineWidth + 1)
                        Draw(canvas, text, x + dx, baseline + dy, size, o, bold);
                }
            }
        }
        Draw(canvas, text, x, baseline, size, color, bold);
    }

    public void Dispose() => _font.Dispose();
}
