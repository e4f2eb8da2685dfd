namespace Zarne.Engine.Particles;

/// <summary>A small, fast, seeded generator (xorshift32): the same seed gives the same effect.</summary>
public sealed class SeededRandom : IRandomSource
{
    private uint _state;

    public SeededRandom(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public float NextFloat()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
