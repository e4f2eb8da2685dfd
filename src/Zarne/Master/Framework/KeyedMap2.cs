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

    // The rows of one first key mostly come one after another: they wait until the key changes, so
    // that their map is made at its size once instead of regrowing, and the first level is looked up
    // once for them all.
    private List<TRow>? _run;
    private TKey1 _runKey = default!;

    internal override void Add(TRow row)
    {
        var k1 = key1(row);
        _run ??= [];
        if (_run.Count > 0 && !EqualityComparer<TKey1>.Default.Equals(_runKey, k1)) Flush(_run);
        _runKey = k1;
        _run.Add(row);
    }

    internal override void Complete()
    {
        if (_run is { Count: > 0 }) Flush(_run);
        _run = null;
    }

    private void Flush(List<TRow> run)
    {
        if (!Map.TryGetValue(_runKey, out var inner))
        {
            inner = new OrderedMap<TKey2, TRow>(run.Count);
            Map.TryAdd(_runKey, inner);
        }
        var before = inner.Count;
        foreach (var row in run) inner.Set(key2(row), row);
        _count += inner.Count - before;
        run.Clear();
    }
}
