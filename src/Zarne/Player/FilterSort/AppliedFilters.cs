namespace Zarne.Player.FilterSort;

/// <summary>
/// The filters that narrowed a list at its last update, each with the row value it tests. Which filters
/// apply is fixed at <see cref="Reset"/>; their chosen ids are read whenever a row is tested.
/// </summary>
public sealed class AppliedFilters<T>
{
    private readonly List<(FilterContentModel Filter, Func<T, int?> Value)> _applied = new();

    public void Reset() => _applied.Clear();

    /// <summary>A filter with nothing chosen adds no condition.</summary>
    public void AddIfSelected(FilterContentModel filter, Func<T, int?> value)
    {
        if (filter.IsSelected) _applied.Add((filter, value));
    }

    /// <summary>Filters combine by and, the ids of one filter by or; a row without a value never passes a narrowing filter.</summary>
    public bool Passes(T row) => _applied.All(f => f.Value(row) is { } v && f.Filter.SelectedIDList.Contains(v));

    public IReadOnlyList<T> Apply(IEnumerable<T> rows) => rows.Where(Passes).ToList();
}
