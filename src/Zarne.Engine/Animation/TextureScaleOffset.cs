using System.Numerics;

namespace Zarne.Engine.Animation;

/// <summary>A material's main-texture scale and offset: uv' = uv × Scale + Offset. Scale tiles the picture;
/// scrolling moves the offset, kept in [0, 1) on both axes so it never loses precision.</summary>
public readonly record struct TextureScaleOffset
{
    public static readonly TextureScaleOffset Identity = new(Vector2.One, Vector2.Zero);

    public TextureScaleOffset(Vector2 scale, Vector2 offset)
    {
        Scale = scale;
        Offset = new Vector2(Wrap(offset.X), Wrap(offset.Y));
    }

    public Vector2 Scale { get; }
    public Vector2 Offset { get; }

    public TextureScaleOffset WithScale(Vector2 scale) => new(scale, Offset);

    public TextureScaleOffset WithOffset(Vector2 offset) => new(Scale, offset);

    /// <summary>The offset moved by <paramref name="delta"/> and wrapped.</summary>
    public TextureScaleOffset Scroll(Vector2 delta) => new(Scale, Offset + delta);

    public Vector2 Apply(Vector2 uv) => uv * Scale + Offset;

    /// <summary>Into [0, 1): also for negative values, and never exactly 1 after float rounding.</summary>
    public static float Wrap(float v)
    {
        if (float.IsNaN(v) || float.IsInfinity(v)) return 0f;
        float w = v - MathF.Floor(v);
        return w >= 1f ? 0f : w;
    }
}
