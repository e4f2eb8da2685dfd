/*
 * Makes battle randomness predictable: tests queue values through the chainable Roll, Spread and
 * Pick, and Range hands them out first in, first out. The bounds passed to Range alone decide
 * which queue is used.
 */
namespace Zarne.Tests.Battle;

/// <summary>
/// A random source whose draws are scripted per range: percentage rolls (0..99), the spread (0..1000000, so
/// 0 is 0.8 and 1000000 is 1.2) and picks. Unscripted rolls give 99, the neutral spread 1.0, picks index 0.
/// </summary>
internal sealed class ScriptedRandom : IRandom
{
    public const int SpreadSteps = 1_000_000;
    public const int NeutralSpread = SpreadSteps / 2;

    private readonly Queue<int> _rolls = new();
    private readonly Queue<int> _spreads = new();
    private readonly Queue<int> _picks = new();

    /// <summary>
    /// Counts calls to Range, scripted or not; Value leaves it unchanged.
    /// </summary>
    public int Draws { get; private set; }
    public int DefaultRoll { get; set; } = 99;

    public ScriptedRandom Roll(params int[] values)
    {
        foreach (var v in values) _rolls.Enqueue(v);
        return this;
    }

    public ScriptedRandom Spread(params int[] values)
    {
        foreach (var v in values) _spreads.Enqueue(v);
        return this;
    }

    public ScriptedRandom Pick(params int[] values)
    {
        foreach (var v in values) _picks.Enqueue(v);
        return this;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws++;
        // A pick among exactly 100 entries starting at 0 has the bounds of a percentage roll and
        // so draws from the rolls.
        int value = (minInclusive, maxExclusive) switch
        {
            (0, 100) => _rolls.Count > 0 ? _rolls.Dequeue() : DefaultRoll,
            (0, SpreadSteps + 1) => _spreads.Count > 0 ? _spreads.Dequeue() : NeutralSpread,
            _ => _picks.Count > 0 ? _picks.Dequeue() : minInclusive,
        };
        // A scripted value that does not fit the bounds fails at once instead of giving the battle
        // an impossible draw. An empty range also ends here, since even its default minInclusive
        // is not below the maximum.
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"Scripted {value} is outside {minInclusive}..{maxExclusive - 1}");
        return value;
    }

    public float Value() => 0f;
}
