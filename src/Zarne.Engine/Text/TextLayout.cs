namespace Zarne.Engine.Text;

/// <summary>
/// The result of laying out one text in one rect: quads to draw, where each visible character sits, and
/// the lines. Reusable: pass it back to <see cref="TextLayouter.Layout(string, TextSettings, Rect, TextLayout)"/>.
/// </summary>
public sealed class TextLayout
{
    internal readonly List<GlyphQuad> QuadList = new();
    internal readonly List<CharacterPlacement> CharacterList = new();
    internal readonly List<TextLine> LineList = new();

    public IReadOnlyList<GlyphQuad> Quads => QuadList;
    public IReadOnlyList<CharacterPlacement> Characters => CharacterList;

    /// <summary>The lines shown (truncated lines are left out).</summary>
    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth { get; internal set; }

    /// <summary>Height of every line at the rect's width, truncated or not.</summary>
    public float PreferredHeight { get; internal set; }

    public int LineCount => LineList.Count;

    /// <summary>The atlas the quads' UVs point into, and its generation when they were made.</summary>
    public GlyphAtlas? Atlas { get; internal set; }
    public int AtlasGeneration { get; internal set; }

    /// <summary>True once the atlas grew or was cleared after this layout: lay out again before drawing.</summary>
    public bool IsStale => Atlas is not null && Atlas.Generation != AtlasGeneration;

    internal void Reset()
    {
        QuadList.Clear();
        CharacterList.Clear();
        LineList.Clear();
        PreferredWidth = PreferredHeight = 0;
        Atlas = null;
        AtlasGeneration = 0;
    }
}
