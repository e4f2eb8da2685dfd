namespace Zarne.Engine.Text;

/// <summary>
/// One drawn glyph. <see cref="Rect"/> is in the space of the rect given to the layout (y up, Y is the bottom);
/// <see cref="Uv"/> is in 0..1 of the atlas image with v down, so Uv.Y is the top row.
/// <see cref="CharIndex"/> indexes the visible text (tags stripped).
/// </summary>
public readonly record struct GlyphQuad(int CharIndex, Rect Rect, Rect Uv, Color Color);
