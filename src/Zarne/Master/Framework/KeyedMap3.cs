namespace Zarne.Master.Framework;

/// <summary>Rows by three keys; a later row with all three keys of an earlier one replaces it in its place.</summary>
/// <remarks>
/// The rows are kept in file order while loading. A lookup by all three keys goes through one map by all of them,
/// made the first time one is asked for. Kept as a map per level, nearly every innermost map held a single row,
/// and those maps were most of what these tables kept; few callers ask for a level's map, so the levels are made
/// from the rows the first time one is asked for too. Both come out as if made row by row: a key's place in its
/// level is where its first row came.
/// </remarks>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TRow>(Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3)
    : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TRow : class
{
    private readonly List<TRow> _rows = new();
    private OrderedMap<(TKey1, TKey2, TKey3), TRow>? _byKeys;
    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>>? _levels;

    private OrderedMap<(TKey1, TKey2, TKey3), TRow> ByKeys => _byKeys ?? MakeByKeys();

    /// <summary>The rows by level, made on first use.</summary>
    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>> Map => _levels ?? MakeLevels();

    public override int Count => ByKeys.Count;

    public OrderedMap<TKey2, OrderedMap<TKey3, TRow>>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public OrderedMap<TKey3, TRow>? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var m2) ? m2.GetOrDefault(k2) : null;

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3) => ByKeys.GetOrDefault((k1, k2, k3));

    public TRow[] Gets(TKey1 k1) =>
        Map.TryGetValue(k1, out var m2) ? m2.Values.SelectMany(m => m.Values).ToArray() : [];

    public bool ContainsKey(TKey1 k1, TKey2 k2, TKey3 k3) => ByKeys.ContainsKey((k1, k2, k3));

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Add(row);
        _byKeys = null;
        _levels = null;
    }

    // Repeated keys are rare in these tables, so the row count is about the number of keys.
    private OrderedMap<(TKey1, TKey2, TKey3), TRow> MakeByKeys()
    {
        var map = new OrderedMap<(TKey1, TKey2, TKey3), TRow>(_rows.Count);
        foreach (var row in _rows) map.Set((key1(row), key2(row), key3(row)), row);
        // Readers on several threads may make it at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _byKeys, map, null) ?? map;
    }

    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>> MakeLevels()
    {
        var levels = new OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>>();
        foreach (var row in _rows)
            levels.GetOrAdd(key1(row), static () => new()).GetOrAdd(key2(row), static () => new()).Set(key3(row), row);
        return Interlocked.CompareExchange(ref _levels, levels, null) ?? levels;
    }
}
