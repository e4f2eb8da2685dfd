namespace Zarne.Master;

/// <summary>Which tables of a split some reader has taken, and the reader of which part; each table is taken once.</summary>
internal sealed class SplitClaims(int tableCount)
{
    // The taker's part plus one; 0 while the table is free.
    private readonly int[] _claimed = new int[tableCount];

    /// <summary>Takes the table for the reader of <paramref name="part"/>; false when another reader took it first.</summary>
    public bool TryClaim(int table, int part) => Interlocked.CompareExchange(ref _claimed[table], part + 1, 0) == 0;

    /// <summary>Whether the reader of a part before <paramref name="part"/> has taken the table.</summary>
    public bool TakenBefore(int table, int part) => Volatile.Read(ref _claimed[table]) is > 0 and var taker && taker - 1 < part;
}
