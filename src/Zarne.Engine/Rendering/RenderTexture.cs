namespace Zarne.Engine.Rendering;

/// <summary>A texture that can be drawn into.</summary>
public sealed class RenderTexture : Texture
{
    internal RenderTexture(TextureFactory owner, ITextureHandle handle, string name) : base(owner, handle, name) { }
}
