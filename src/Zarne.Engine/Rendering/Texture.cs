namespace Zarne.Engine.Rendering;

/// <summary>A texture of a true pixel size, owned by the engine's texture factory.</summary>
public class Texture : IDisposable
{
    private readonly TextureFactory _owner;

    internal Texture(TextureFactory owner, ITextureHandle handle, string name)
    {
        _owner = owner;
        Handle = handle;
        Name = name;
    }

    public string Name { get; }
    public int Width => Handle.Width;
    public int Height => Handle.Height;
    public bool IsDisposed { get; private set; }
    internal ITextureHandle Handle { get; set; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _owner.Release(this);
        GC.SuppressFinalize(this);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
