namespace Zarne.Net;

/// <summary>A web image in memory: made empty, filled once from the downloaded file, destroyed with its last reference.</summary>
public sealed class LoadedTexture : ReferenceCounter
{
    private readonly IWebTexture texture;

    public LoadedTexture(IWebTexture emptyTexture) => texture = emptyTexture;

    public IWebTexture Texture => texture;

    public bool NotFilled { get; private set; } = true;

    /// <summary>Bytes that are not an image leave the texture as the decoder left it; the failure is logged.</summary>
    public void Load(byte[] bytes)
    {
        NotFilled = false;
        try
        {
            texture.LoadImage(bytes);
        }
        catch (Exception e)
        {
            DebugLog.LogError("Load image failure: " + bytes.Length);
            DebugLog.LogException(e);
        }
    }

    protected override void Unload() => texture.Dispose();
}
