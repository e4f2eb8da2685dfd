using System.Numerics;

namespace Zarne.Engine.Content;

/// <summary>
/// One named region of an atlas image, in pixels with the origin at the top-left (as ImageData rows run);
/// the pivot is normalized with (0, 0) at the bottom-left, as the UI expects.
/// </summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, SpriteBorder Border, Vector2 Pivot)
{
    public AtlasSprite(string name, int x, int y, int width, int height)
        : this(name, x, y, width, height, default, new Vector2(0.5f, 0.5f)) { }
}
