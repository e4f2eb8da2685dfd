namespace Zarne.Master.Framework;

/// <summary>Rows by two keys, one map per level; the innermost level inserts or replaces.</summary>
/// <remarks>The rows are kept in file order while loading; the levels are made from them on first use.</remarks>
public sealed class KeyedMap<TKey1, TKey2, TRow>(Func<TRow, TKey1> key1, Func<TRow, TKey2> key2) : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TRow : class
{
    private readonly List<TRow> _rows = new();
    private Levels? _levels;

    /// <summary>The rows by level, made on first use.</summary>
    public OrderedMap<TKey1, OrderedMap<TKey2, TRow>> Map => (_levels ?? MakeLevels()).Map;

    public override int Count => (_levels ?? MakeLevels()).Count;

    public OrderedMap<TKey2, TRow>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public TRow? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var inner) ? inner.GetOrDefault(k2) : null;

    /// <summary>Every row under <paramref name="k1"/> as a new array; empty when absent.</summary>
    public TRow[] Gets(TKey1 k1) => Map.TryGetValue(k1, out var inner) ? inner.Values.ToArray() : [];

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(m => m.Values);

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Add(row);
        _levels = null;
    }

    // The rows of one first key mostly come one after another: each run's map is made at its size once instead of
    // regrowing, and the first level is looked up once for them all.
    private Levels MakeLevels()
    {
        var map = new OrderedMap<TKey1, OrderedMap<TKey2, TRow>>();
        var count = 0;
        var rows = _rows;
        for (var start = 0; start < rows.Count;)
        {
            var k1 = key1(rows[start]);
            var end = start + 1;
            while (end < rows.Count && EqualityComparer<TKey1>.Default.Equals(key1(rows[end]), k1)) end++;
            if (!map.TryGetValue(k1, out var inner))
            {
                inner = new OrderedMap<TKey2, TRow>(end - start);
                map.TryAdd(k1, inner);
            }
            var before = inner.Count;
            for (var i = start; i < end; i++) inner.Set(key2(rows[i]), rows[i]);
            count += inner.Count - before;
            start = end;
        }
        var levels = new Levels(map, count);
        // Readers on several threads may make them at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _levels, levels, null) ?? levels;
    }

    private sealed record Levels(OrderedMap<TKey1, OrderedMap<TKey2, TRow>> Map, int Count);
}
