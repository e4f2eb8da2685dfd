namespace Zarne.Engine.Animation;

/// <summary>Sprite swaps of the image at <see cref="Path"/>; always stepped.</summary>
public sealed class SpriteCurve
{
    private readonly SpriteKey[] keys;

    public SpriteCurve(string path, IEnumerable<SpriteKey> keys)
    {
        Path = path;
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        if (this.keys.Length == 0) throw new ArgumentException($"Sprite curve '{path}' needs at least one key.", nameof(keys));
    }

    public string Path { get; }
    public IReadOnlyList<SpriteKey> Keys => keys;

    public string Evaluate(float time)
    {
        string name = keys[0].SpriteName;
        foreach (var k in keys)
        {
            if (k.Time > time) break;
            name = k.SpriteName;
        }
        return name;
    }
}
