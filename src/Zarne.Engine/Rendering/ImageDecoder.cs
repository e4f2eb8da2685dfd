/*
 * Checks the PNG signature, has Raylib decode into native memory, and copies the pixels into a
 * managed array before that memory is freed.
 */
using Raylib_cs;

namespace Zarne.Engine.Rendering;

/// <summary>Decodes PNG bytes to RGBA8 with Raylib's CPU-side image functions (no window needed).</summary>
public static class ImageDecoder
{
    public static unsafe ImageData Decode(byte[] png, string name = "image")
    {
        ArgumentNullException.ThrowIfNull(png);
        // The length test comes first so that the indexing cannot run past a short array.
        if (png.Length < 8 || png[0] != 0x89 || png[1] != (byte)'P' || png[2] != (byte)'N' || png[3] != (byte)'G')
            throw new InvalidDataException($"Not a PNG image: {name}");
        var image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            throw new InvalidDataException($"Cannot decode PNG image: {name}");
        try
        {
            // Conversion may replace the native buffer, so image.Data is read only afterwards. At
            // four bytes a pixel, 16 x 16 needs 1024.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, rgba.Length).CopyTo(rgba);
            return new ImageData(image.Width, image.Height, rgba);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
