using System.Numerics;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Engine.World;

/// <summary>
/// Draws a sprite in the world, centred on its object, <see cref="PixelsPerUnit"/> texture pixels per
/// world unit. Its material's main-texture scale tiles the picture and its offset scrolls it.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Shows a whole texture.</summary>
    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value is null ? null : Sprite.Create(value);
    }

    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public float PixelsPerUnit { get; set; } = 100f;
    public BlendMode BlendMode { get; set; } = BlendMode.Alpha;

    /// <summary>The sprite's size in world units, before the object's scale.</summary>
    public Vector2 Size => Sprite is null ? Vector2.Zero : Sprite.Size / PixelsPerUnit;

    protected internal override void Render(WorldDrawContext context)
    {
        if (Sprite is not { } sprite || sprite.Texture.IsDisposed || Color.A <= 0f) return;
        var half = Size / 2f;
        var m = Transform.LocalToWorldMatrix * context.WorldToTarget;
        var uv = sprite.Uv;
        var st = SharedMaterial?.MainTextureScaleOffset ?? TextureScaleOffsetOfNone;
        float u0 = FlipX ? uv.XMax : uv.XMin, u1 = FlipX ? uv.XMin : uv.XMax;
        float v0 = FlipY ? uv.YMax : uv.YMin, v1 = FlipY ? uv.YMin : uv.YMax;
        var q = context.Rent(1);
        q[0] = WorldSystem.ToTarget(m,
            new(-half.X, -half.Y), new(-half.X, half.Y), new(half.X, half.Y), new(half.X, -half.Y),
            st.Apply(new(u0, v0)), st.Apply(new(u0, v1)), st.Apply(new(u1, v1)), st.Apply(new(u1, v0)), Color);
        context.Draw(GameObject, SortingOrder, Color, sprite.Texture, q, SharedMaterial, BlendMode);
    }

    private static readonly Animation.TextureScaleOffset TextureScaleOffsetOfNone = Animation.TextureScaleOffset.Identity;
}
