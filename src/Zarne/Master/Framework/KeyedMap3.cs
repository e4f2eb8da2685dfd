namespace Zarne.Master.Framework;

/// <summary>Rows by three keys; a later row with all three keys of an earlier one replaces it in its place.</summary>
/// <remarks>
/// The rows are kept in one map by all three keys. Kept as a map per level, nearly every innermost map held a
/// single row, and those maps were most of what these tables kept; few callers ask for a level's map, so the
/// levels are made from the rows the first time one is asked for. They come out as if made row by row: a
/// key's place in its level is where its first row came.
/// </remarks>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TRow>(Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3)
    : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TRow : class
{
    private readonly OrderedMap<(TKey1, TKey2, TKey3), TRow> _rows = new();
    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>>? _levels;

    /// <summary>The rows by level, made on first use.</summary>
    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>> Map => _levels ?? MakeLevels();

    public override int Count => _rows.Count;

    public OrderedMap<TKey2, OrderedMap<TKey3, TRow>>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public OrderedMap<TKey3, TRow>? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var m2) ? m2.GetOrDefault(k2) : null;

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3) => _rows.GetOrDefault((k1, k2, k3));

    public TRow[] Gets(TKey1 k1) =>
        Map.TryGetValue(k1, out var m2) ? m2.Values.SelectMany(m => m.Values).ToArray() : [];

    public bool ContainsKey(TKey1 k1, TKey2 k2, TKey3 k3) => _rows.ContainsKey((k1, k2, k3));

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values);

    // Repeated keys are rare in these tables, so the file's row count is about the number of keys.
    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Set((key1(row), key2(row), key3(row)), row);
        _levels = null;
    }

    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>> MakeLevels()
    {
        var levels = new OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, TRow>>>();
        foreach (var ((k1, k2, k3), row) in _rows)
            levels.GetOrAdd(k1, static () => new()).GetOrAdd(k2, static () => new()).Set(k3, row);
        // Readers on several threads may make them at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _levels, levels, null) ?? levels;
    }
}
