/*
 * Maps names to sprites with case-sensitive lookup; if a name repeats, the last sprite wins, and
 * FindSprite returns null for an unknown name.
 */
using Zarne.Engine.UI;

namespace Zarne.Engine.Animation.Components;

/// <summary>Sprites by name, for animators built in code.</summary>
public sealed class SpriteTable : ISpriteSource
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteTable(IEnumerable<Sprite> sprites)
    {
        foreach (var s in sprites) _sprites[s.Name] = s;
    }

    public Sprite? FindSprite(string name) => _sprites.GetValueOrDefault(name);
}
