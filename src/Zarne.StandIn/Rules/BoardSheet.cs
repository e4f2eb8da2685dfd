namespace Zarne.StandIn.Rules;

/// <summary>
/// One board sheet's open squares as the wire carries them: square N (1 to 50) is bit N − 1 of
/// progress 1 for N ≤ 25, else bit N − 26 of progress 2.
/// </summary>
public sealed record BoardSheet(int Progress1, int Progress2)
{
    public const int SquareCount = 50;
    private const int PerWord = 25;

    public static readonly BoardSheet Empty = new(0, 0);

    public bool IsOpen(int squareId) => squareId is >= 1 and <= SquareCount
        && ((squareId <= PerWord ? Progress1 >> (squareId - 1) : Progress2 >> (squareId - 1 - PerWord)) & 1) != 0;

    public int OpenCount => Enumerable.Range(1, SquareCount).Count(IsOpen);

    /// <summary>The percentage of the 50 squares open, rounded down.</summary>
    public int ReleaseRate => OpenCount * 100 / SquareCount;

    public BoardSheet Open(int squareId)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(squareId, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(squareId, SquareCount);
        return squareId <= PerWord
            ? this with { Progress1 = Progress1 | 1 << (squareId - 1) }
            : this with { Progress2 = Progress2 | 1 << (squareId - 1 - PerWord) };
    }
}
