namespace Zarne.Master.Framework;

/// <summary>Rows by four keys; a later row with all four keys of an earlier one replaces it in its place.</summary>
/// <remarks>Kept in file order, with the map by all four keys and the levels made on first use, as the three-key map does.</remarks>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TKey4, TRow>(
    Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4) : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull where TRow : class
{
    private readonly List<TRow> _rows = new();
    private OrderedMap<(TKey1, TKey2, TKey3, TKey4), TRow>? _byKeys;
    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>>? _levels;

    /// <summary>The rows by level, made on first use.</summary>
    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>> Map => _levels ?? MakeLevels();

    private OrderedMap<(TKey1, TKey2, TKey3, TKey4), TRow> ByKeys => _byKeys ?? MakeByKeys();

    public override int Count => ByKeys.Count;

    public OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>? Get(TKey1 k1) => Map.GetOrDefault(k1);

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3, TKey4 k4) => ByKeys.GetOrDefault((k1, k2, k3, k4));

    public override IEnumerable<object> AllRows() =>
        Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Add(row);
        _byKeys = null;
        _levels = null;
    }

    private OrderedMap<(TKey1, TKey2, TKey3, TKey4), TRow> MakeByKeys()
    {
        var map = new OrderedMap<(TKey1, TKey2, TKey3, TKey4), TRow>(_rows.Count);
        foreach (var row in _rows) map.Set((key1(row), key2(row), key3(row), key4(row)), row);
        return Interlocked.CompareExchange(ref _byKeys, map, null) ?? map;
    }

    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>> MakeLevels()
    {
        var levels = new OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, TRow>>>>();
        foreach (var row in _rows)
        {
            levels.GetOrAdd(key1(row), static () => new()).GetOrAdd(key2(row), static () => new())
                .GetOrAdd(key3(row), static () => new()).Set(key4(row), row);
        }
        return Interlocked.CompareExchange(ref _levels, levels, null) ?? levels;
    }
}
