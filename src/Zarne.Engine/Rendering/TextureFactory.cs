namespace Zarne.Engine.Rendering;

/// <summary>
/// Makes textures on the host's backend from pixels, PNG bytes or files, and keeps count of them. A texture
/// nothing references any more is released by <see cref="ReleaseUnreferenced"/>, the engine's unload of unused
/// assets: a texture has no finalizer, since its backend may only be called on the main thread.
/// </summary>
public sealed class TextureFactory
{
    private readonly IRenderBackend _backend;
    private readonly object _gate = new();
    private readonly List<(WeakReference<Texture> Texture, TextureSlot Slot)> _live = [];
    private Texture? _white;
    private int _liveCount;
    private long _liveBytes;

    internal TextureFactory(IRenderBackend backend) => _backend = backend;

    /// <summary>Textures made and not yet released (what a long play must not pile up).</summary>
    public int LiveCount { get { lock (_gate) return _liveCount; } }

    /// <summary>Their pixels at four bytes each.</summary>
    public long LiveBytes { get { lock (_gate) return _liveBytes; } }

    /// <summary>A 1×1 white texture: what untextured images draw with.</summary>
    public Texture White => _white ??= Create(SolidImage(1, 1, Color.White), "White");

    public Texture Create(ImageData image, string name = "Texture")
    {
        ArgumentNullException.ThrowIfNull(image);
        return Counted(new Texture(this, new TextureSlot(_backend.CreateTexture(image)), name));
    }

    public Texture FromPng(byte[] png, string name = "Texture") => Create(ImageDecoder.Decode(png, name), name);

    /// <summary>Loads a PNG file; a relative path is taken from the application folder.</summary>
    public Texture LoadFile(string path)
    {
        var full = AssetPath.Resolve(path);
        if (!File.Exists(full)) throw new FileNotFoundException($"Texture file not found: {path}", full);
        return FromPng(File.ReadAllBytes(full), path);
    }

    /// <summary>Replaces a texture's pixels, growing it when the image is larger.</summary>
    public void Update(Texture texture, ImageData image)
    {
        if (texture.IsDisposed) throw new ObjectDisposedException(texture.Name);
        if (image.Width == texture.Width && image.Height == texture.Height)
        {
            _backend.UpdateTexture(texture.Handle, image);
            return;
        }
        lock (_gate)
        {
            _backend.DestroyTexture(texture.Handle);
            _liveBytes -= BytesOf(texture.Handle);
            texture.Handle = _backend.CreateTexture(image);
            _liveBytes += BytesOf(texture.Handle);
        }
    }

    public RenderTexture CreateRenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width}x{height} must be positive");
        return Counted(new RenderTexture(this, new TextureSlot(_backend.CreateRenderTarget(width, height)), name));
    }

    /// <summary>
    /// Releases the textures that were dropped without being disposed and that the collector has found
    /// unreachable (call it on the main thread, after a collection); gives how many went.
    /// </summary>
    public int ReleaseUnreferenced()
    {
        int released = 0;
        lock (_gate)
        {
            for (int i = _live.Count - 1; i >= 0; i--)
            {
                var (texture, slot) = _live[i];
                if (!slot.Released && texture.TryGetTarget(out _)) continue;
                if (!slot.Released)
                {
                    Free(slot);
                    released++;
                }
                _live[i] = _live[^1];
                _live.RemoveAt(_live.Count - 1);
            }
        }
        return released;
    }

    internal void Release(Texture t)
    {
        lock (_gate)
            if (!t.Slot.Released) Free(t.Slot);
    }

    private void Free(TextureSlot slot)
    {
        slot.Released = true;
        _backend.DestroyTexture(slot.Handle);
        _liveCount--;
        _liveBytes -= BytesOf(slot.Handle);
    }

    private T Counted<T>(T texture) where T : Texture
    {
        lock (_gate)
        {
            _live.Add((new WeakReference<Texture>(texture), texture.Slot));
            _liveCount++;
            _liveBytes += BytesOf(texture.Handle);
        }
        return texture;
    }

    private static long BytesOf(ITextureHandle handle) => 4L * handle.Width * handle.Height;

    public static ImageData SolidImage(int width, int height, Color color)
    {
        var img = new ImageData(width, height);
        var (r, g, b, a) = color.ToBytes();
        for (int i = 0; i < img.Rgba.Length; i += 4)
        {
            img.Rgba[i] = r; img.Rgba[i + 1] = g; img.Rgba[i + 2] = b; img.Rgba[i + 3] = a;
        }
        return img;
    }
}
