namespace Zarne.Net;

/// <summary>A texture of the web image cache: made empty, then filled from image bytes.</summary>
public interface IWebTexture : IDisposable
{
    int Width { get; }
    int Height { get; }

    /// <summary>Decodes image bytes into this texture; throws when they are not an image.</summary>
    void LoadImage(byte[] bytes);
}
