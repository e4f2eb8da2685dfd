namespace Zarne;

/// <summary>The game's random source, injected so tests can fix it.</summary>
public interface IRandom
{
    /// <summary>An integer from minInclusive up to, not including, maxExclusive.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float from 0 up to, not including, 1.</summary>
    float Value();
}
