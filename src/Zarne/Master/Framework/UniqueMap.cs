using System.Runtime.CompilerServices;

namespace Zarne.Master.Framework;

/// <summary>Rows by a key that must be unique: a second row with the same key fails the load.</summary>
/// <remarks>
/// Int ids that come in ascending order prove themselves unique: such rows are only kept in file order, and the map
/// is made from them the first time the game looks one up. At the first id not above the one before, and for keys of
/// other types from the start, the rows go into the map as they come, so a duplicate fails the load at once.
/// </remarks>
public sealed class UniqueMap<TKey, TRow>(string table, Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    // In file order while the keys ascend; none once the map is where the rows go.
    private List<TRow>? _ascending = typeof(TKey) == typeof(int) ? new() : null;
    private int _lastKey;
    private int _capacity;
    private OrderedMap<TKey, TRow>? _map = typeof(TKey) == typeof(int) ? null : new();

    /// <summary>The rows by key, made on first use.</summary>
    public OrderedMap<TKey, TRow> Map => _map ?? MakeMap();

    public override int Count => _ascending?.Count ?? Map.Count;

    public TRow? Get(TKey k) => Map.GetOrDefault(k);
    public override IEnumerable<object> AllRows() => _ascending is { } rows ? rows : Map.Values;

    internal override void Prepare(int rowCount)
    {
        _capacity = Presize(rowCount);
        if (_ascending is { } rows) rows.EnsureCapacity(_capacity);
        else Map.EnsureCapacity(_capacity);
    }

    internal override void Add(TRow row)
    {
        var k = key(row);
        if (typeof(TKey) == typeof(int) && _ascending is { } rows)
        {
            var id = Unsafe.As<TKey, int>(ref k);
            if (rows.Count == 0 || id > _lastKey)
            {
                rows.Add(row);
                _lastKey = id;
                _map = null;
                return;
            }
            _map = Keyed(rows, Math.Max(_capacity, rows.Count + 1));
            _ascending = null;
        }
        if (!_map!.TryAdd(k, row)) throw new MasterDuplicateKeyException(table, k);
    }

    private OrderedMap<TKey, TRow> MakeMap()
    {
        var map = Keyed(_ascending!, _ascending!.Count);
        // Readers on several threads may make it at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _map, map, null) ?? map;
    }

    private OrderedMap<TKey, TRow> Keyed(List<TRow> rows, int capacity)
    {
        var map = new OrderedMap<TKey, TRow>(capacity);
        foreach (var row in rows) map.TryAdd(key(row), row);
        return map;
    }
}
