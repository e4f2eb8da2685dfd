/*
 * Measures and places text with advances computed from the font size alone. Lines strips tags and
 * breaks the text into lines; the two preferred-size methods and Layout all go through it, so they
 * agree on where lines break. Layout then turns each line into character cells and quads, aligned
 * in the rect. A maximum width of float.MaxValue stands for no wrapping.
 */
namespace Zarne.Engine.Text;

// STAND-IN until the text layer lands: fixed advances (half a size for ASCII), boxes for glyphs,
// tags stripped when rich text is on, greedy wrapping, the nine alignments.
public sealed class TextLayouter
{
    private readonly Font _font;

    public TextLayouter(Font font) => _font = font;

    /// <summary>
    /// Lines returns at least one line, even for empty text, so Max does not throw.
    /// </summary>
    public float GetPreferredWidth(string text, TextSettings s) => Lines(text, s, float.MaxValue).Max(l => l.Width);

    public float GetPreferredHeight(string text, TextSettings s, float width) =>
        Lines(text, s, s.HorizontalOverflow == HorizontalWrapMode.Wrap ? width : float.MaxValue).Count * LineHeight(s);

    public TextLayout Layout(string text, TextSettings settings, Rect rect)
    {
        float lh = LineHeight(settings);
        var lines = Lines(text, settings, settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.MaxValue);
        float total = lines.Count * lh;
        int v = (int)settings.Alignment / 3, h = (int)settings.Alignment % 3;
        float top = v switch { 0 => rect.YMax, 1 => rect.Center.Y + total / 2, _ => rect.YMin + total };
        var quads = new List<GlyphQuad>();
        var chars = new List<CharacterPlacement>();
        for (int li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            float x = h switch { 0 => rect.XMin, 1 => rect.Center.X - line.Width / 2, _ => rect.XMax - line.Width };
            // Y grows upwards and y is the cell's lower edge, hence li + 1: the first line's cell
            // hangs from top.
            float y = top - (li + 1) * lh;
            // When truncating, a line whose lower edge falls below the rect keeps its character
            // placements but gets no quads.
            bool inside = settings.VerticalOverflow == VerticalWrapMode.Overflow || y >= rect.YMin - 0.5f;
            foreach (var (index, ch) in line.Chars)
            {
                float adv = Advance(ch, settings);
                var r = new Rect(x, y, adv, lh);
                bool visible = inside && !char.IsWhiteSpace(ch);
                chars.Add(new CharacterPlacement(index, li, r, visible));
                if (visible)
                    quads.Add(new GlyphQuad(index, new Rect(x + adv * 0.1f, y + lh * 0.15f, adv * 0.8f, settings.FontSize * 0.8f), new Rect(0, 0, 1, 1), settings.Color));
                x += adv;
            }
        }
        return new TextLayout(quads, chars, lines.Count == 0 ? 0 : lines.Max(l => l.Width), total, lines.Count);
    }

    private static float LineHeight(TextSettings s) => s.FontSize * 1.2f * s.LineSpacing;

    /// <summary>
    /// At size 24 an ASCII character advances 12, or 12.6 in bold, and others 24.
    /// </summary>
    private static float Advance(char c, TextSettings s) => (c < 128 ? s.FontSize * 0.5f : s.FontSize) * (s.Bold ? 1.05f : 1f);

    private sealed record Line(List<(int, char)> Chars, float Width);

    private static List<Line> Lines(string text, TextSettings s, float maxWidth)
    {
        var result = new List<Line>();
        var cur = new List<(int, char)>();
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Without a closing bracket IndexOf gives -1 and the '<' stays as text. Skipped tags
            // leave gaps in the indices, which refer to the source string.
            if (s.RichText && c == '<' && text.IndexOf('>', i) is var end && end > i) { i = end; continue; }
            if (c == '\n') { result.Add(new Line(cur, w)); cur = new(); w = 0; continue; }
            float adv = Advance(c, s);
            // The count check puts at least one character on a line, however narrow the width, so
            // no empty lines arise from wrapping.
            if (w + adv > maxWidth + 0.01f && cur.Count > 0) { result.Add(new Line(cur, w)); cur = new(); w = 0; }
            cur.Add((i, c));
            w += adv;
        }
        result.Add(new Line(cur, w));
        return result;
    }
}
