/*
 * Turns broken and stacked lines into output: PlaceGlyphs gets the pixels of the shown lines'
 * glyphs into the font's atlas, then Emit writes lines, character cells and quads into a
 * TextLayout. Both work from _lines and _glyphs, so line breaks and baseline depths must be ready
 * first. Emit asks the atlas which glyphs are placed, so PlaceGlyphs has to run before it.
 */
namespace Zarne.Engine.Text;

public sealed partial class TextLayouter
{
    /// <summary>Puts the shown glyphs' pixels in the atlas; if that had to clear it, places them all again.</summary>
    private void PlaceGlyphs(int shown)
    {
        if (shown == 0) return;
        var atlas = _font.Atlas;
        int clears = atlas.ClearCount;
        // Lines follow each other without gaps from character 0, so the last shown line's End
        // bounds the shown characters.
        int end = _lines[shown - 1].End;
        for (int i = 0; i < end; i++)
            if (_glyphs[i] is { } g) _font.EnsureInAtlas(g, allowClear: true);
        if (atlas.ClearCount == clears) return;
        // The clear dropped glyphs placed earlier in this text; this pass must not clear again.
        for (int i = 0; i < end; i++)
            if (_glyphs[i] is { } g) _font.EnsureInAtlas(g, allowClear: false);
    }

    private void Emit(TextAnchor alignment, Rect rect, int shown, TextLayout into)
    {
        var atlas = _font.Atlas;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float shownHeight = shown == 0 ? 0 : _lines[shown - 1].BaselineDepth + _lines[shown - 1].Descent;
        // Y grows upwards: with YMax 100, Height 100 and a shown height of 40, the middle row
        // starts the text at 70.
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.YMax - (rect.Height - shownHeight) / 2f,
            _ => rect.Y + shownHeight,
        };
        var chars = into.CharacterList;
        var quads = into.QuadList;
        if (chars.Capacity < _count) chars.Capacity = _count;
        for (int li = 0; li < _lineCount; li++)
        {
            ref var line = ref _lines[li];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) / 2f,
                _ => rect.XMax - line.Width,
            };
            float baseline = top - line.BaselineDepth;
            bool lineShown = li < shown;
            if (lineShown)
                into.LineList.Add(new TextLine(line.Start, line.End - line.Start, x, baseline, line.Width, line.Ascent, line.Descent));
            float pen = x;
            for (int i = line.Start; i < line.End; i++)
            {
                ref var sc = ref _chars[i];
                var glyph = _glyphs[i];
                float ascent = _font.Ascent(sc.Size), descent = _font.Descent(sc.Size);
                bool drawn = lineShown && glyph is not null && atlas.IsPlaced(glyph);
                var cell = new Rect(pen, baseline - descent, _advances[i], ascent + descent);
                // Characters in hidden lines or without a placed glyph still get a cell, marked as
                // not drawn.
                chars.Add(new CharacterPlacement(i, li, cell, drawn) { SourceIndex = sc.SourceIndex });
                if (drawn)
                {
                    // Top is measured up from the baseline, so taking off the height gives the
                    // quad's lower edge.
                    var quad = new Rect(pen + glyph!.OffsetX, baseline + glyph.Top - glyph.Height, glyph.Width, glyph.Height);
                    quads.Add(new GlyphQuad(i, quad, atlas.UvOf(glyph), sc.Color));
                }
                pen += _advances[i];
            }
        }
        into.Atlas = atlas;
        into.AtlasGeneration = atlas.Generation;
    }
}
