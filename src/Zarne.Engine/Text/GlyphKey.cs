/*
 * Identifies a glyph by codepoint, size and weight; value equality makes it usable as Font's cache
 * key.
 */
namespace Zarne.Engine.Text;

internal readonly record struct GlyphKey(int Codepoint, int Size, bool Bold);
