namespace Zarne.Master.Framework;

/// <summary>Rows grouped by a key, each group in file order.</summary>
public sealed class GroupMap<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    private int _count;

    public OrderedMap<TKey, List<TRow>> Map { get; } = new();
    public override int Count => _count;

    /// <summary>The group's list itself, for reading only; an empty list when absent.</summary>
    public IReadOnlyList<TRow> Gets(TKey k) => Map.TryGetValue(k, out var list) ? list : [];

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(l => l);

    internal override void Add(TRow row)
    {
        Map.GetOrAdd(key(row), static () => new List<TRow>()).Add(row);
        _count++;
    }
}
