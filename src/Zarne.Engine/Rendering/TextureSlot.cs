namespace Zarne.Engine.Rendering;

/// <summary>A texture's backend handle, kept by the factory apart from the texture so it can be released once the texture is gone.</summary>
internal sealed class TextureSlot(ITextureHandle handle)
{
    public ITextureHandle Handle { get; set; } = handle;
    public bool Released { get; set; }
}
