/*
 * Holds one character's rectangle, UV rectangle and colour as an immutable value.
 */
namespace Zarne.Engine.Text;

public readonly record struct GlyphQuad(int CharIndex, Rect Rect, Rect Uv, Color Color);
