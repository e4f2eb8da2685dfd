/*
 * Holds the outcome of a layout: quads to draw, character placements, the text's own size and its
 * line count; the constructor keeps the lists as passed in, not copies.
 */
namespace Zarne.Engine.Text;

public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<GlyphQuad> quads, IReadOnlyList<CharacterPlacement> chars, float w, float h, int lines)
    {
        Quads = quads; Characters = chars; PreferredWidth = w; PreferredHeight = h; LineCount = lines;
    }

    public IReadOnlyList<GlyphQuad> Quads { get; }
    public IReadOnlyList<CharacterPlacement> Characters { get; }
    public float PreferredWidth { get; }
    public float PreferredHeight { get; }
    public int LineCount { get; }
}
