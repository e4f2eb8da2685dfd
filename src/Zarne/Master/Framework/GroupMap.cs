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

    // The rows of one key mostly come one after another: they wait until the key changes, so that
    // their list is made at its size once, and the map is looked up once for them all.
    private List<TRow>? _run;
    private TKey _runKey = default!;

    internal override void Add(TRow row)
    {
        var k = key(row);
        _run ??= [];
        if (_run.Count > 0 && !EqualityComparer<TKey>.Default.Equals(_runKey, k)) Flush(_run);
        _runKey = k;
        _run.Add(row);
    }

    internal override void Complete()
    {
        if (_run is { Count: > 0 }) Flush(_run);
        _run = null;
    }

    private void Flush(List<TRow> run)
    {
        if (Map.TryGetValue(_runKey, out var group)) group.AddRange(run);
        else Map.TryAdd(_runKey, new List<TRow>(run));
        _count += run.Count;
        run.Clear();
    }
}
