namespace Zarne.Engine.Content;

/// <summary>An atlas image with its named sprites; the engine core wraps the image as one texture.</summary>
public sealed class SpriteAtlasData : LoadedAsset
{
    private readonly Dictionary<string, AtlasSprite> _byName = new(StringComparer.Ordinal);

    public SpriteAtlasData(string name, TextureData texture, IEnumerable<AtlasSprite> sprites) : base(name)
    {
        Texture = texture;
        foreach (var s in sprites)
        {
            if (s.Width <= 0 || s.Height <= 0 || s.X < 0 || s.Y < 0 || s.X > texture.Width - s.Width || s.Y > texture.Height - s.Height)
                throw new ContentFormatException($"{name}: sprite {s.Name} lies outside the {texture.Width}x{texture.Height} image");
            if (!_byName.TryAdd(s.Name, s)) throw new ContentFormatException($"{name}: sprite {s.Name} is listed twice");
        }
        Sprites = _byName.Values.ToList();
    }

    public TextureData Texture { get; }
    public ImageData Image => Texture.Image;
    public IReadOnlyList<AtlasSprite> Sprites { get; }
    public int SpriteCount => Sprites.Count;

    /// <summary>The sprite of that name, or null when the atlas has none.</summary>
    public AtlasSprite? GetSprite(string name)
    {
        ThrowIfDisposed();
        return _byName.GetValueOrDefault(name);
    }

    protected override void OnDispose() => Texture.Dispose();
}
