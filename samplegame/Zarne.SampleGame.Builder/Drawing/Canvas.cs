using Zarne.Engine;
using Zarne.Engine.Rendering;

namespace Zarne.SampleGame.Builder.Drawing;

/// <summary>
/// A picture being painted: RGBA pixels with source-over blending, shapes with soft one-pixel edges
/// (see the partial files) and text. Coordinates are pixels from the top left; nothing depends on the
/// machine, so the same calls give the same bytes.
/// </summary>
public sealed partial class Canvas
{
    private readonly float[] _px;

    public Canvas(int width, int height)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "A picture needs at least one pixel");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lays <paramref name="color"/> over one pixel with the given coverage (0 to 1).</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var a = Math.Clamp(color.A * coverage, 0f, 1f);
        if (a <= 0f) return;
        var i = (y * Width + x) * 4;
        var da = _px[i + 3];
        var outA = a + da * (1 - a);
        if (outA <= 0f) return;
        _px[i] = (color.R * a + _px[i] * da * (1 - a)) / outA;
        _px[i + 1] = (color.G * a + _px[i + 1] * da * (1 - a)) / outA;
        _px[i + 2] = (color.B * a + _px[i + 2] * da * (1 - a)) / outA;
        _px[i + 3] = outA;
    }

    /// <summary>
    /// Makes the four corners of the rectangle clear outside a rounding of <paramref name="radius"/>, so a rounded
    /// frame painted along its edge is the picture's own edge; what lies beside the rectangle stays.
    /// </summary>
    public void CutCorners(float x, float y, float w, float h, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(w, h) / 2f);
        int x0 = Math.Max(0, (int)MathF.Floor(x)), x1 = Math.Min(Width, (int)MathF.Ceiling(x + w));
        int y0 = Math.Max(0, (int)MathF.Floor(y)), y1 = Math.Min(Height, (int)MathF.Ceiling(y + h));
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                float cx = px + 0.5f, cy = py + 0.5f;
                float dx = MathF.Max(MathF.Max(x + radius - cx, cx - (x + w - radius)), 0f);
                float dy = MathF.Max(MathF.Max(y + radius - cy, cy - (y + h - radius)), 0f);
                if (dx <= 0f || dy <= 0f) continue;
                var keep = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                _px[(py * Width + px) * 4 + 3] *= keep;
            }
        }
    }

    public Color Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(_px[i], _px[i + 1], _px[i + 2], _px[i + 3]);
    }

    /// <summary>Copies another canvas in at (x, y), blended over what is here.</summary>
    public void Draw(Canvas other, int x, int y)
    {
        for (var sy = 0; sy < other.Height; sy++)
        {
            for (var sx = 0; sx < other.Width; sx++)
            {
                var c = other.Get(sx, sy);
                if (c.A > 0) Blend(x + sx, y + sy, c with { A = 1f }, c.A);
            }
        }
    }

    /// <summary>Draws another canvas scaled into the rectangle (nearest sample of a 2 × 2 box average).</summary>
    public void DrawScaled(Canvas other, float x, float y, float w, float h)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y), x1 = (int)MathF.Ceiling(x + w), y1 = (int)MathF.Ceiling(y + h);
        for (var py = y0; py < y1; py++)
        {
            for (var px = x0; px < x1; px++)
            {
                float sum = 0, r = 0, g = 0, b = 0;
                for (var k = 0; k < 4; k++)
                {
                    var u = (px + 0.25f + 0.5f * (k & 1) - x) / w * other.Width;
                    var v = (py + 0.25f + 0.5f * (k >> 1) - y) / h * other.Height;
                    if (u < 0 || v < 0 || u >= other.Width || v >= other.Height) continue;
                    var c = other.Get((int)u, (int)v);
                    r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; sum += c.A;
                }
                if (sum > 0) Blend(px, py, new Color(r / sum, g / sum, b / sum), sum / 4f);
            }
        }
    }

    public ImageData ToImage()
    {
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < rgba.Length; i++) rgba[i] = (byte)Math.Clamp((int)MathF.Round(_px[i] * 255f), 0, 255);
        return new ImageData(Width, Height, rgba);
    }

    public byte[] ToPng() => PngEncoder.Encode(ToImage());
}
