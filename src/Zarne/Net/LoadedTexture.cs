using Zarne.Engine;

namespace Zarne.Net;

/// <summary>A web image in memory: made empty, filled once from the downloaded file, destroyed with its last reference.</summary>
public sealed class LoadedTexture : ReferenceCounter
{
    private readonly IWebTexture texture;

    public LoadedTexture(IWebTexture emptyTexture) => texture = emptyTexture;

    public IWebTexture Texture => texture;

    public bool NotFilled { get; private set; } = true;

    /// <summary>Fills the texture; bytes that are not an image are logged and refused with <see cref="InvalidDataException"/>.</summary>
    public void Load(byte[] bytes)
    {
        NotFilled = false;
        try
        {
            texture.LoadImage(bytes);
        }
        catch (Exception e)
        {
            Log.Error("Load image failure: " + bytes.Length);
            Log.Exception(e);
            throw new InvalidDataException("The downloaded image does not decode", e);
        }
    }

    protected override void Unload() => texture.Dispose();
}
