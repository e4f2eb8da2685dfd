/*
 * Reads its size from the backend handle in a slot shared with the factory, so a handle swapped in
 * by TextureFactory.Update shows at once; Dispose, which does nothing after the first call, hands
 * the texture back through the factory's Release.
 */
namespace Zarne.Engine.Rendering;

/// <summary>A texture of a true pixel size, owned by the engine's texture factory.</summary>
public class Texture : IDisposable
{
    private readonly TextureFactory _owner;

    internal Texture(TextureFactory owner, TextureSlot slot, string name)
    {
        _owner = owner;
        Slot = slot;
        Name = name;
    }

    public string Name { get; }
    public int Width => Handle.Width;
    public int Height => Handle.Height;
    public bool IsDisposed { get; private set; }
    internal TextureSlot Slot { get; }
    internal ITextureHandle Handle { get => Slot.Handle; set => Slot.Handle = value; }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _owner.Release(this);
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
