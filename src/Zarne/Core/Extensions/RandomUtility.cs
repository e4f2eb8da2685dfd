namespace Zarne;

public static class RandomUtility
{
    /// <summary>A position chosen with probability weight / total; weight 0 is never chosen while any weight is positive.</summary>
    public static int GetIndex(int[] weightTable, IRandom random)
    {
        ArgumentNullException.ThrowIfNull(weightTable);
        ArgumentNullException.ThrowIfNull(random);
        int total = 0;
        foreach (var w in weightTable) total += w;
        int r = total == 0 ? 1 : random.Range(1, total + 1);
        int sum = 0;
        for (int i = 0; i < weightTable.Length; i++)
        {
            sum += weightTable[i];
            if (sum >= r) return i;
        }
        return 0;
    }
}
