namespace Zarne.Master.Framework;

/// <summary>Rows by five keys, one map per level; the innermost level inserts or replaces.</summary>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TKey4, TKey5, TRow>(
    Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4, Func<TRow, TKey5> key5)
    : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull where TKey5 : notnull
    where TRow : class
{
    private int _count;

    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>>> Map { get; } = new();
    public override int Count => _count;

    public OrderedMap<TKey4, OrderedMap<TKey5, TRow>>? Get(TKey1 k1, TKey2 k2, TKey3 k3) =>
        Map.TryGetValue(k1, out var m2) && m2.TryGetValue(k2, out var m3) ? m3.GetOrDefault(k3) : null;

    public OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var m2) ? m2.GetOrDefault(k2) : null;

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3, TKey4 k4, TKey5 k5) =>
        Get(k1, k2, k3) is { } m4 && m4.TryGetValue(k4, out var m5) ? m5.GetOrDefault(k5) : null;

    public override IEnumerable<object> AllRows() =>
        Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Add(TRow row)
    {
        var m2 = Map.GetOrAdd(key1(row), static () => new());
        var m3 = m2.GetOrAdd(key2(row), static () => new());
        var m4 = m3.GetOrAdd(key3(row), static () => new());
        var m5 = m4.GetOrAdd(key4(row), static () => new());
        var before = m5.Count;
        m5.Set(key5(row), row);
        _count += m5.Count - before;
    }
}
