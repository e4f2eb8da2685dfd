namespace Zarne.Master.Framework;

/// <summary>Rows by two keys, one map per level; the innermost level inserts or replaces.</summary>
public sealed class KeyedMap<TKey1, TKey2, TRow>(Func<TRow, TKey1> key1, Func<TRow, TKey2> key2) : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TRow : class
{
    private int _count;

    public OrderedMap<TKey1, OrderedMap<TKey2, TRow>> Map { get; } = new();
    public override int Count => _count;

    public OrderedMap<TKey2, TRow>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public TRow? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2) : null;

    /// <summary>Every row under <paramref name="k1"/> as a new array; empty when absent.</summary>
    public TRow[] Gets(TKey1 k1) => Map.TryGetValue(k1, out var inner) ? inner.Values.ToArray() : [];

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(m => m.Values);

    internal override void Add(TRow row)
    {
        var inner = Map.GetOrAdd(key1(row), static () => new OrderedMap<TKey2, TRow>());
        var before = inner.Count;
        inner.Set(key2(row), row);
        _count += inner.Count - before;
    }
}
