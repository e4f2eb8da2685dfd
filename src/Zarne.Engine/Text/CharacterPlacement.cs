/*
 * Ties a character index to its line, rectangle and visibility as one immutable value.
 */
namespace Zarne.Engine.Text;

public readonly record struct CharacterPlacement(int CharIndex, int Line, Rect Rect, bool Visible);
