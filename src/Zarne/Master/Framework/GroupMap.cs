using System.Runtime.InteropServices;

namespace Zarne.Master.Framework;

/// <summary>Rows grouped by a key, each group in file order.</summary>
/// <remarks>The rows are kept in file order while loading; the groups are made from them on first use.</remarks>
public sealed class GroupMap<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    private readonly List<TRow> _rows = new();
    private OrderedMap<TKey, List<TRow>>? _groups;

    /// <summary>The groups by key, made on first use.</summary>
    public OrderedMap<TKey, List<TRow>> Map => _groups ?? MakeGroups();

    public override int Count => _rows.Count;

    /// <summary>The group's list itself, for reading only; an empty list when absent.</summary>
    public IReadOnlyList<TRow> Gets(TKey k) => Map.TryGetValue(k, out var list) ? list : [];

    public override IEnumerable<object> AllRows() => Map.Values.SelectMany(l => l);

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Add(row);
        _groups = null;
    }

    // The rows of one key mostly come one after another: each run's list is made at its size once, and the map is
    // looked up once for them all.
    private OrderedMap<TKey, List<TRow>> MakeGroups()
    {
        var groups = new OrderedMap<TKey, List<TRow>>();
        var rows = _rows;
        for (var start = 0; start < rows.Count;)
        {
            var k = key(rows[start]);
            var end = start + 1;
            while (end < rows.Count && EqualityComparer<TKey>.Default.Equals(key(rows[end]), k)) end++;
            if (groups.TryGetValue(k, out var group)) group.AddRange((ReadOnlySpan<TRow>)CollectionsMarshal.AsSpan(rows)[start..end]);
            else groups.TryAdd(k, rows.GetRange(start, end - start));
            start = end;
        }
        // Readers on several threads may make them at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _groups, groups, null) ?? groups;
    }
}
