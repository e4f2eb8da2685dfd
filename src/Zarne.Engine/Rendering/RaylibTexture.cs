using Raylib_cs;

namespace Zarne.Engine.Rendering;

/// <summary>A GPU texture of the Raylib backend; render targets are stored bottom-up.</summary>
internal sealed class RaylibTexture : ITextureHandle
{
    public RaylibTexture(Texture2D texture, RenderTexture2D? target)
    {
        Texture = texture;
        Target = target;
    }

    public Texture2D Texture { get; }
    public RenderTexture2D? Target { get; }
    public bool BottomUp => Target is not null;
    public int Width => Texture.Width;
    public int Height => Texture.Height;
}
