namespace Zarne.Master;

/// <summary>Which tables of a split some reader has taken; each table is taken once.</summary>
internal sealed class SplitClaims(int tableCount)
{
    private readonly int[] _claimed = new int[tableCount];

    public bool TryClaim(int table) => Interlocked.CompareExchange(ref _claimed[table], 1, 0) == 0;
}
