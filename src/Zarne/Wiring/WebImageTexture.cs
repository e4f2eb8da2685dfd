using Zarne.Engine.Content;
using Zarne.Net;

namespace Zarne.Wiring;

/// <summary>
/// A texture of the web image cache as a content texture: empty until filled, decoded at once so that a
/// broken file fails in the cache (which logs it and keeps the entry) rather than later on screen.
/// </summary>
public sealed class WebImageTexture : IWebTexture
{
    public TextureData? Data { get; private set; }

    public int Width => Data?.Width ?? 0;
    public int Height => Data?.Height ?? 0;

    public void LoadImage(byte[] bytes)
    {
        var data = new TextureData("WebImage", bytes);
        try
        {
            _ = data.Image;
        }
        catch
        {
            data.Dispose();
            throw;
        }
        Data?.Dispose();
        Data = data;
    }

    public void Dispose()
    {
        Data?.Dispose();
        Data = null;
    }
}

public sealed class WebImageTextureFactory : IWebTextureFactory
{
    public IWebTexture CreateEmpty() => new WebImageTexture();
}
