namespace Zarne.Engine.Rendering;

/// <summary>A backend's texture: what <see cref="IRenderBackend"/> draws with.</summary>
public interface ITextureHandle
{
    int Width { get; }
    int Height { get; }
}
