namespace Zarne.Engine.Rendering;

/// <summary>Makes textures on the host's backend from pixels, PNG bytes or files.</summary>
public sealed class TextureFactory
{
    private readonly IRenderBackend _backend;
    private Texture? _white;

    internal TextureFactory(IRenderBackend backend) => _backend = backend;

    /// <summary>A 1×1 white texture: what untextured images draw with.</summary>
    public Texture White => _white ??= Create(SolidImage(1, 1, Color.White), "White");

    public Texture Create(ImageData image, string name = "Texture")
    {
        ArgumentNullException.ThrowIfNull(image);
        return new Texture(this, _backend.CreateTexture(image), name);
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
        _backend.DestroyTexture(texture.Handle);
        texture.Handle = _backend.CreateTexture(image);
    }

    public RenderTexture CreateRenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width}x{height} must be positive");
        return new RenderTexture(this, _backend.CreateRenderTarget(width, height), name);
    }

    internal void Release(Texture t) => _backend.DestroyTexture(t.Handle);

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
