using Zarne.Engine.Content;

namespace Zarne.Quest.Assets;

/// <summary>The pictures the preload made ready for the quest scene's look, by path; a path not loaded has none.</summary>
public sealed class QuestAssets
{
    private readonly Dictionary<string, TextureData> _textures = new(StringComparer.Ordinal);

    public void Add(string path, TextureData texture) => _textures[path] = texture;

    public TextureData? Texture(string path) => _textures.GetValueOrDefault(path);

    public int Count => _textures.Count;
}
