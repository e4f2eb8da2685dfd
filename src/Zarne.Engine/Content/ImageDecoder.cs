using Raylib_cs;

namespace Zarne.Engine.Content;

/// <summary>PNG bytes to RGBA pixels with Raylib's CPU image loader; needs no window.</summary>
public static unsafe class ImageDecoder
{
    public static ImageData DecodePng(byte[] png, string name)
    {
        PngInfo.ReadSize(png, name);
        Image image = Raylib.LoadImageFromMemory(".png", png);
        if (image.Data == null) throw new ContentFormatException($"{name}: PNG image cannot be decoded");
        try
        {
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
