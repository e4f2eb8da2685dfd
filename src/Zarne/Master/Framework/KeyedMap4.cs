namespace Zarne.Master.Framework;

/// <summary>Rows by four keys, one map per level; the innermost level inserts or replaces.</summary>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TKey4, TRow>(
    Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4) : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull where TRow : class
{
    private int _count;

    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>> Map { get; } = new();
    public override int Count => _count;

    public OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3, TKey4 k4) =>
        Map.TryGetValue(k1, out var m2) && m2.TryGetValue(k2, out var m3) && m3.TryGetValue(k3, out var m4)
            ? m4.GetOrDefault(k4)
            : null;

    public override IEnumerable<object> AllRows() =>
        Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Add(TRow row)
    {
        var m2 = Map.GetOrAdd(key1(row), static () => new());
        var m3 = m2.GetOrAdd(key2(row), static () => new());
        var m4 = m3.GetOrAdd(key3(row), static () => new());
        var before = m4.Count;
        m4.Set(key4(row), row);
        _count += m4.Count - before;
    }
}
