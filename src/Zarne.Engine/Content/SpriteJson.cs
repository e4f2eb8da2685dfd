/*
 * Converts sprites between their atlas JSON form and AtlasSprite. From leaves a zero border or a
 * centred pivot null, which ContentJson omits when writing, and ToSprite puts the same defaults
 * back. ToSprite checks the name and the array lengths; SpriteAtlasData checks that the sprite
 * fits its image.
 */
using System.Numerics;

namespace Zarne.Engine.Content;

/// <summary>A sprite as atlas descriptions store it: border is [left, bottom, right, top], pivot [x, y].</summary>
internal sealed class SpriteJson
{
    public string Name { get; set; } = "";
    public int X { get; set; }
    public int Y { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public int[]? Border { get; set; }
    public float[]? Pivot { get; set; }

    public static SpriteJson From(AtlasSprite s) => new()
    {
        Name = s.Name, X = s.X, Y = s.Y, Width = s.Width, Height = s.Height,
        Border = s.Border.IsZero ? null : [s.Border.Left, s.Border.Bottom, s.Border.Right, s.Border.Top],
        Pivot = s.Pivot == new Vector2(0.5f, 0.5f) ? null : [s.Pivot.X, s.Pivot.Y],
    };

    public AtlasSprite ToSprite(string atlas)
    {
        if (string.IsNullOrEmpty(Name)) throw new ContentFormatException($"{atlas}: a sprite has no name");
        // A null array matches neither pattern and means the default; an empty one is rejected.
        if (Border is { Length: not 4 } || Pivot is { Length: not 2 }) throw new ContentFormatException($"{atlas}: sprite {Name} has a broken border or pivot");
        var border = Border is { } b ? new SpriteBorder(b[0], b[1], b[2], b[3]) : default;
        var pivot = Pivot is { } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
        return new AtlasSprite(Name, X, Y, Width, Height, border, pivot);
    }
}
