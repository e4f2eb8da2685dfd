using System.Globalization;

namespace Zarne.Engine.Text;

/// <summary>
/// Strips the colour, size, bold and italic tags into per-character style. A tag it does not know, a bad
/// value or a closing tag with nothing open stays in the text as written. Reused across calls.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>Largest size a size tag may ask for; bigger values are taken as a typo, not a glyph to draw.</summary>
    public const int MaxTagSize = 1000;
    private const int MaxTagLength = 32;

    private readonly List<Color> _colors = new();
    private readonly List<int> _sizes = new();
    private int _bold, _italic;

    /// <summary>Fills <paramref name="chars"/> with the visible characters; returns their count.</summary>
    public int Parse(string text, TextSettings settings, ref StyledChar[] chars, out int endSize)
    {
        _colors.Clear();
        _sizes.Clear();
        _bold = _italic = 0;
        int baseSize = Math.Max(1, settings.FontSize);
        if (chars.Length < text.Length) Array.Resize(ref chars, Math.Max(text.Length, chars.Length * 2));
        int n = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '<' && settings.RichText && TryTag(text, i, out int length))
            {
                i += length - 1;
                continue;
            }
            ref var sc = ref chars[n++];
            sc.Char = c;
            sc.SourceIndex = i;
            sc.Color = _colors.Count > 0 ? _colors[^1] : settings.Color;
            sc.Size = _sizes.Count > 0 ? _sizes[^1] : baseSize;
            sc.Bold = settings.Bold || _bold > 0;
            sc.Italic = _italic > 0;
        }
        endSize = _sizes.Count > 0 ? _sizes[^1] : baseSize;
        return n;
    }

    private bool TryTag(string text, int start, out int length)
    {
        length = 0;
        int close = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (close < 0) return false;
        var body = text.AsSpan(start + 1, close - start - 1);
        length = close - start + 1;
        if (body.Length > 0 && body[0] == '/') return TryClose(body[1..]);
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(eq + 1)..]);
        switch (name)
        {
            case "b" when eq < 0: _bold++; return true;
            case "i" when eq < 0: _italic++; return true;
            case "color" when eq >= 0 && RichTextColors.TryParse(value, out var color): _colors.Add(color); return true;
            case "size" when eq >= 0 && TryParseSize(value, out int size): _sizes.Add(size); return true;
            default: return false;
        }
    }

    private bool TryClose(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "b" when _bold > 0: _bold--; return true;
            case "i" when _italic > 0: _italic--; return true;
            case "color" when _colors.Count > 0: _colors.RemoveAt(_colors.Count - 1); return true;
            case "size" when _sizes.Count > 0: _sizes.RemoveAt(_sizes.Count - 1); return true;
            default: return false;
        }
    }

    private static bool TryParseSize(ReadOnlySpan<char> value, out int size) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out size) && size is > 0 and <= MaxTagSize;

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
