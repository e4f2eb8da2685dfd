/*
 * Sorts its keys once, at construction, so that Evaluate can scan for the first key at or after
 * the given time and blend from the one before it.
 */
namespace Zarne.Engine.Particles;

/// <summary>Colours over 0..1 (a particle's life), linear between keys, holding the ends.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        // The sort is stable, so two keys at the same time keep their given order and make a hard
        // step.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t > _keys[i].Time) continue;
            var (t0, c0) = _keys[i - 1];
            var (t1, c1) = _keys[i];
            // Between keys at 0.2 and 0.6, t = 0.3 blends by 0.1 / 0.4 = 0.25.
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }
        return _keys[^1].Color;
    }
}
