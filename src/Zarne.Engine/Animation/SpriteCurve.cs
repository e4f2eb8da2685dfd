/*
 * Finds the sprite name in force at a given time by scanning keys that the constructor sorted.
 */
namespace Zarne.Engine.Animation;

/// <summary>Sprite swaps of the image at <see cref="Path"/>; always stepped.</summary>
public sealed class SpriteCurve
{
    private readonly SpriteKey[] _keys;

    public SpriteCurve(string path, IEnumerable<SpriteKey> keys)
    {
        Path = path;
        // The sort is stable, so of keys with equal times the one given last wins.
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException($"Sprite curve '{path}' needs at least one key.", nameof(keys));
    }

    public string Path { get; }
    public IReadOnlyList<SpriteKey> Keys => _keys;

    public string Evaluate(float time)
    {
        // Times before the first key also show its sprite.
        string name = _keys[0].SpriteName;
        foreach (var k in _keys)
        {
            if (k.Time > time) break;
            name = k.SpriteName;
        }
        return name;
    }
}
