namespace Zarne.Engine.Text;

/// <summary>
/// Where one character of the visible text (tags stripped) sits: its cell from the pen position over its
/// advance, descent to ascent. <see cref="Visible"/> is true when a glyph is drawn for it, so spaces, line
/// breaks, missing glyphs and characters on truncated lines are not visible. Characters on truncated lines
/// keep the line index and cell they would have had (Line is then at least the layout's LineCount).
/// </summary>
public readonly record struct CharacterPlacement(int CharIndex, int Line, Rect Rect, bool Visible)
{
    /// <summary>Index of the character in the source string, tags included.</summary>
    public int SourceIndex { get; init; }
}
