namespace Zarne.Net;

/// <summary>Makes the empty textures the web image cache fills.</summary>
public interface IWebTextureFactory
{
    IWebTexture CreateEmpty();
}
