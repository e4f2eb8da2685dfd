/*
 * Describes a fixed region of a texture, built only through Create, which checks the region before
 * the private constructor stores it. Size and Uv are derived from that region on each read.
 */
using System.Numerics;
using Zarne.Engine.Rendering;

namespace Zarne.Engine.UI;

/// <summary>A region of a texture (pixels, y up from the bottom) with optional nine-slice borders.</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector4 border, string name)
    {
        Texture = texture;
        TextureRect = rect;
        Border = border;
        Name = name;
    }

    public Texture Texture { get; }
    public Rect TextureRect { get; }
    /// <summary>Left, bottom, right, top borders in pixels for sliced drawing.</summary>
    public Vector4 Border { get; }
    public string Name { get; }
    public Vector2 Size => TextureRect.Size;

    /// <summary>
    /// Divides pixels by the texture's size: x 64 and width 128 in a texture 256 wide give 0.25 and
    /// 0.5.
    /// </summary>
    public Rect Uv => new(TextureRect.X / Texture.Width, TextureRect.Y / Texture.Height,
        TextureRect.Width / Texture.Width, TextureRect.Height / Texture.Height);

    public static Sprite Create(Texture texture, Rect? rect = null, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        // Without a rect the sprite covers the whole texture.
        var r = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        // Edges may touch the texture's border but not pass it, which keeps Uv within 0 to 1.
        if (r.XMin < 0 || r.YMin < 0 || r.XMax > texture.Width || r.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rect {r} lies outside texture {texture}");
        return new Sprite(texture, r, border, name ?? texture.Name);
    }

    public override string ToString() => Name;
}
