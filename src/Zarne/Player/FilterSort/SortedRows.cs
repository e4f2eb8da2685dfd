namespace Zarne.Player.FilterSort;

/// <summary>The stable order of a sorted list: rows of equal keys keep their base order in both directions.</summary>
public static class SortedRows
{
    public static IReadOnlyList<T> By<T>(IReadOnlyList<T> rows, Func<T, long> key, SortOrder order) =>
        (order == SortOrder.Ascending ? rows.OrderBy(key) : rows.OrderByDescending(key)).ToList();
}
