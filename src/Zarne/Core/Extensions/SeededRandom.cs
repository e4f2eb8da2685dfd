/*
 * Adapts System.Random to IRandom, so the same seed and the same sequence of calls repeat the same
 * results.
 */
namespace Zarne;

/// <summary>An <see cref="IRandom"/> over a seeded generator.</summary>
public sealed class SeededRandom : IRandom
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    /// <summary>
    /// A reversed range such as 5 to 3 gives 5 where Next would throw, and an empty or reversed
    /// range does not advance the generator.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Value() => (float)_random.NextDouble();
}
