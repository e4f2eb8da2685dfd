using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Content;

/// <summary>
/// A sprite atlas shipped with the game's built-in resources, loaded on the first look-up and kept per content
/// context (a new context, or a test, starts again through <see cref="Reset"/>).
/// </summary>
public sealed class ShippedAtlas(string path)
{
    private readonly Ambient<(bool Loaded, SpriteAtlasData? Atlas)> _slot = new();

    public string Path { get; } = path;

    private SpriteAtlasData? Atlas
    {
        get
        {
            var (loaded, atlas) = _slot.Value;
            if (loaded) return atlas;
            if (!ContentContext.IsInstalled) return null;
            atlas = ContentContext.Current.Resources.Load<SpriteAtlasData>(Path);
            _slot.Value = (true, atlas);
            return atlas;
        }
    }

    /// <summary>The sprite of that name; none when the atlas is not shipped or lacks it.</summary>
    public Sprite? Get(string name) => Atlas is { } atlas && ContentContext.IsInstalled ? ContentContext.Current.Sprites.Get(atlas, name) : null;

    public void Reset() => _slot.Value = (false, null);
}
