using Zarne.Engine;

namespace Zarne.Title;

/// <summary>The title's key art, painted at start: a night-blue field, searchlight streaks and a scope ring.</summary>
public static class TitleArt
{
    public const int Width = 667, Height = 375;

    private static readonly Color Top = Color.FromBytes(0x06, 0x0A, 0x18);
    private static readonly Color Bottom = Color.FromBytes(0x12, 0x2E, 0x44);
    private static readonly Color Streak = Color.FromBytes(0x5C, 0xC8, 0xE8);
    private static readonly Color Ring = Color.FromBytes(0xE8, 0x4A, 0x3C);

    private static readonly Lazy<ImageData> painted = new(Paint);

    /// <summary>The art painted once for the process; textures copy it, so it is never changed.</summary>
    public static ImageData Painted => painted.Value;

    public static ImageData Paint()
    {
        var img = new ImageData(Width, Height);
        float cx = Width * 0.74f, cy = Height * 0.46f, r = Height * 0.34f;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = Color.Lerp(Top, Bottom, y / (float)Height);
                // Two beams from the lower left, fading with distance.
                var beam = Beam(x, y, 0.55f, 0.018f) + Beam(x, y, 0.32f, 0.012f);
                c = Color.Lerp(c, Streak, Math.Clamp(beam, 0f, 0.35f));
                // A thin grid, like a map under the scene.
                if (x % 48 == 0 || y % 48 == 0) c = Color.Lerp(c, Streak, 0.06f);
                var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (MathF.Abs(d - r) < 1.6f || MathF.Abs(d - r * 0.62f) < 1f) c = Color.Lerp(c, Ring, 0.8f);
                var onCross = (MathF.Abs(x - cx) < 1f || MathF.Abs(y - cy) < 1f) && d < r * 1.12f && d > r * 0.18f;
                if (onCross) c = Color.Lerp(c, Ring, 0.6f);
                img.SetPixel(x, y, c.WithAlpha(1f));
            }
        }
        return img;
    }

    private static float Beam(int x, int y, float slope, float width)
    {
        float fx = x / (float)Width, fy = 1f - y / (float)Height;
        var off = MathF.Abs(fy - fx * slope);
        return off < width * (1 + fx * 6) ? (1f - off / (width * (1 + fx * 6))) * (1f - fx * 0.7f) : 0f;
    }
}
