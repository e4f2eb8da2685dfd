namespace Zarne.Engine.Content;

/// <summary>PNG bytes of a content file to pixels; a broken image is a content format error naming the file.</summary>
internal static class ImageDecoder
{
    public static ImageData DecodePng(byte[] png, string name)
    {
        PngInfo.ReadSize(png, name);
        try
        {
            return Rendering.ImageDecoder.Decode(png, name);
        }
        catch (InvalidDataException e)
        {
            throw new ContentFormatException($"{name}: PNG image cannot be decoded", e);
        }
    }
}
