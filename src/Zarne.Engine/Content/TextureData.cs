namespace Zarne.Engine.Content;

/// <summary>A texture as PNG bytes; its size is known from the header, its pixels are decoded on first use.</summary>
public sealed class TextureData : LoadedAsset
{
    private byte[] _png;
    private ImageData? _image;

    public TextureData(string name, byte[] png) : base(name)
    {
        (Width, Height) = PngInfo.ReadSize(png, name);
        _png = png;
    }

    public int Width { get; }
    public int Height { get; }

    public byte[] PngBytes { get { ThrowIfDisposed(); return _png; } }

    /// <summary>RGBA pixels, decoded once.</summary>
    public ImageData Image
    {
        get
        {
            ThrowIfDisposed();
            return _image ??= ImageDecoder.DecodePng(_png, Name);
        }
    }

    protected override void OnDispose()
    {
        _png = [];
        _image = null;
    }
}
