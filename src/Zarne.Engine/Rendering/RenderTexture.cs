namespace Zarne.Engine.Rendering;

/// <summary>A texture that can be drawn into.</summary>
public sealed class RenderTexture : Texture
{
    internal RenderTexture(TextureFactory owner, TextureSlot slot, string name) : base(owner, slot, name) { }
}
