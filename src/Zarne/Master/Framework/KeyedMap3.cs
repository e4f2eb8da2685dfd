namespace Zarne.Master.Framework;

/// <summary>Rows by three keys, one map per level; the innermost level inserts or replaces.</summary>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TRow>(Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3)
    : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TRow : class
{
    private int _count;

    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>> Map { get; } = new();
    public override int Count => _count;

    public OrderedMap<TKey2, OrderedMap<TKey3, TRow>>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public OrderedMap<TKey3, TRow>? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var m2) ? m2.GetOrDefault(k2) : null;

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3) =>
        Map.TryGetValue(k1, out var m2) && m2.TryGetValue(k2, out var m3) ? m3.GetOrDefault(k3) : null;

    public TRow[] Gets(TKey1 k1) =>
        Map.TryGetValue(k1, out var m2) ? m2.Values.SelectMany(m => m.Values).ToArray() : [];

    public bool ContainsKey(TKey1 k1, TKey2 k2, TKey3 k3) => Get(k1, k2, k3) is not null;

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Add(TRow row)
    {
        var m2 = Map.GetOrAdd(key1(row), static () => new());
        var m3 = m2.GetOrAdd(key2(row), static () => new());
        var before = m3.Count;
        m3.Set(key3(row), row);
        _count += m3.Count - before;
    }
}
