using System.Numerics;
using System.Runtime.CompilerServices;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Content;

/// <summary>Engine sprites for the regions of loaded atlases; each atlas image becomes one texture, once.</summary>
public sealed class AtlasSpriteCache(TextureFactory textures)
{
    private readonly ConditionalWeakTable<SpriteAtlasData, Entry> _atlases = new();

    /// <summary>The sprite of that name, or none when the atlas has none.</summary>
    public Sprite? Get(SpriteAtlasData? atlas, string name)
    {
        if (atlas is null || atlas.IsDisposed) return null;
        var entry = _atlases.GetValue(atlas, a => new Entry(textures.Create(a.Image, a.Name)));
        if (entry.Sprites.TryGetValue(name, out var sprite)) return sprite;
        var region = atlas.GetSprite(name);
        if (region is null) return null;
        var texture = entry.Texture;
        // Atlas regions count rows from the top; sprite rects from the bottom.
        var rect = new Rect(region.X, texture.Height - region.Y - region.Height, region.Width, region.Height);
        var border = new Vector4(region.Border.Left, region.Border.Bottom, region.Border.Right, region.Border.Top);
        sprite = Sprite.Create(texture, rect, border, region.Name);
        entry.Sprites[name] = sprite;
        return sprite;
    }

    public void Clear() => _atlases.Clear();

    private sealed class Entry(Texture texture)
    {
        public Texture Texture { get; } = texture;
        public Dictionary<string, Sprite> Sprites { get; } = new(StringComparer.Ordinal);
    }
}
