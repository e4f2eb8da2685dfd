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

    // The rows of one first key mostly come one after another, and within them those of one second
    // key: they wait until the first key changes, so that each map is made at its size once instead of
    // regrowing, and the upper levels are looked up once a run.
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
        if (!Map.TryGetValue(_runKey, out var m2))
        {
            m2 = new OrderedMap<TKey2, OrderedMap<TKey3, TRow>>(SecondKeyRuns(run));
            Map.TryAdd(_runKey, m2);
        }
        for (var start = 0; start < run.Count;)
        {
            var k2 = key2(run[start]);
            var end = start + 1;
            while (end < run.Count && EqualityComparer<TKey2>.Default.Equals(key2(run[end]), k2)) end++;
            if (!m2.TryGetValue(k2, out var m3))
            {
                m3 = new OrderedMap<TKey3, TRow>(end - start);
                m2.TryAdd(k2, m3);
            }
            var before = m3.Count;
            for (var i = start; i < end; i++) m3.Set(key3(run[i]), run[i]);
            _count += m3.Count - before;
            start = end;
        }
        run.Clear();
    }

    // At least the number of distinct second keys, and just that when each comes in one run.
    private int SecondKeyRuns(List<TRow> run)
    {
        var runs = 1;
        var last = key2(run[0]);
        for (var i = 1; i < run.Count; i++)
        {
            var k2 = key2(run[i]);
            if (!EqualityComparer<TKey2>.Default.Equals(k2, last)) runs++;
            last = k2;
        }
        return runs;
    }
}
