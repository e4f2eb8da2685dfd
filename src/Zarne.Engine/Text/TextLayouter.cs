namespace Zarne.Engine.Text;

/// <summary>
/// Lays out rich text with one font: tags, wrapping, alignment, truncation. Keeps scratch buffers between
/// calls, so use one per thread (the frame loop's).
/// </summary>
public sealed partial class TextLayouter
{
    private const float Epsilon = 0.01f;
    private readonly Font _font;
    private readonly RichTextParser _parser = new();
    private StyledChar[] _chars = new StyledChar[64];
    private Glyph?[] _glyphs = new Glyph?[64];
    private float[] _advances = new float[64];
    private LineSpan[] _lines = new LineSpan[8];
    private int _count;
    private int _lineCount;
    private int _endSize;

    public TextLayouter(Font font)
    {
        _font = font ?? throw new ArgumentNullException(nameof(font));
    }

    public Font Font => _font;

    public TextLayout Layout(string text, TextSettings settings, Rect rect)
    {
        var layout = new TextLayout();
        Layout(text, settings, rect, layout);
        return layout;
    }

    /// <summary>Lays out into an existing result, reusing its lists.</summary>
    public void Layout(string text, TextSettings settings, Rect rect, TextLayout into)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(into);
        into.Reset();
        Prepare(text, settings);
        into.PreferredWidth = UnwrappedWidth();
        BreakLines(settings.HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity);
        float height = StackLines(settings.LineSpacing);
        into.PreferredHeight = height;
        int shown = settings.VerticalOverflow == VerticalWrapMode.Truncate ? FittingLines(rect.Height) : _lineCount;
        PlaceGlyphs(shown);
        Emit(settings.Alignment, rect, shown, into);
    }

    public float GetPreferredWidth(string text, TextSettings s)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(s);
        Prepare(text, s);
        return UnwrappedWidth();
    }

    public float GetPreferredHeight(string text, TextSettings s, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(s);
        Prepare(text, s);
        BreakLines(s.HorizontalOverflow == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity);
        return StackLines(s.LineSpacing);
    }

    /// <summary>Strips tags and looks up every character's glyph and advance.</summary>
    private void Prepare(string text, TextSettings settings)
    {
        _count = _parser.Parse(text, settings, ref _chars, out _endSize);
        if (_glyphs.Length < _chars.Length)
        {
            _glyphs = new Glyph?[_chars.Length];
            _advances = new float[_chars.Length];
        }
        for (int i = 0; i < _count; i++)
        {
            ref var sc = ref _chars[i];
            char c = sc.Char;
            Glyph? glyph = null;
            if (char.IsHighSurrogate(c) && i + 1 < _count && char.IsLowSurrogate(_chars[i + 1].Char))
                glyph = _font.GetGlyph(char.ConvertToUtf32(c, _chars[i + 1].Char), sc.Size, sc.Bold);
            else if (c != '\n' && c != '\r' && !char.IsLowSurrogate(c))
                glyph = _font.GetGlyph(c, sc.Size, sc.Bold);
            _glyphs[i] = glyph;
            _advances[i] = glyph?.Advance ?? 0f;
        }
    }

    private float UnwrappedWidth()
    {
        float best = 0;
        int start = 0;
        for (int i = 0; i <= _count; i++)
        {
            if (i < _count && _chars[i].Char != '\n') continue;
            best = MathF.Max(best, WidthOf(start, i));
            start = i + 1;
        }
        return best;
    }

    /// <summary>Sum of advances over [start, end), leaving out trailing spaces and line breaks.</summary>
    private float WidthOf(int start, int end)
    {
        while (end > start && (LineBreakRules.IsSpace(_chars[end - 1].Char) || _chars[end - 1].Char is '\n' or '\r')) end--;
        float w = 0;
        for (int i = start; i < end; i++) w += _advances[i];
        return w;
    }
}
