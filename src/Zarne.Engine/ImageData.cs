/*
 * Wraps a byte array of four bytes per pixel, whose length is checked against the size once, at
 * construction, and which is then indexed row by row.
 */
namespace Zarne.Engine;

/// <summary>Decoded pixels, RGBA8, rows top to bottom. What textures are made from on every host.</summary>
public sealed class ImageData
{
    public ImageData(int width, int height, byte[] rgba)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width));
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"RGBA buffer of {rgba.Length} bytes does not fit {width}x{height}", nameof(rgba));
        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes by the caller show in the image.
        Rgba = rgba;
    }

    public ImageData(int width, int height) : this(width, height, new byte[width * height * 4]) { }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public Color GetPixel(int x, int y)
    {
        // In an image 4 pixels wide, x 1 and y 2 give (2 * 4 + 1) * 4 = 36.
        int i = (y * Width + x) * 4;
        return Color.FromBytes(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        Rgba[i] = r; Rgba[i + 1] = g; Rgba[i + 2] = b; Rgba[i + 3] = a;
    }
}
