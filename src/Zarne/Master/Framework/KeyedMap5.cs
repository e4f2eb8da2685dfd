/*
 * Collects rows in a list while loading and answers lookups from two maps derived from it: a flat
 * one by the five-part key and a nested one by level. Full-key lookups and Count use the flat map,
 * while shorter keys and AllRows walk the levels. Each map is made from the whole list when first
 * asked for, and Add drops both so that the next read makes them anew.
 */
namespace Zarne.Master.Framework;

/// <summary>Rows by five keys; a later row with all five keys of an earlier one replaces it in its place.</summary>
/// <remarks>Kept in file order, with the map by all five keys and the levels made on first use, as the three-key map does.</remarks>
public sealed class KeyedMap<TKey1, TKey2, TKey3, TKey4, TKey5, TRow>(
    Func<TRow, TKey1> key1, Func<TRow, TKey2> key2, Func<TRow, TKey3> key3, Func<TRow, TKey4> key4, Func<TRow, TKey5> key5)
    : TableCache<TRow>
    where TKey1 : notnull where TKey2 : notnull where TKey3 : notnull where TKey4 : notnull where TKey5 : notnull
    where TRow : class
{
    /// <summary>
    /// Holds replaced rows too, so it can be longer than Count.
    /// </summary>
    private readonly List<TRow> _rows = new();
    private OrderedMap<(TKey1, TKey2, TKey3, TKey4, TKey5), TRow>? _byKeys;
    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>>>? _levels;

    /// <summary>The rows by level, made on first use.</summary>
    public OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>>> Map =>
        _levels ?? MakeLevels();

    private OrderedMap<(TKey1, TKey2, TKey3, TKey4, TKey5), TRow> ByKeys => _byKeys ?? MakeByKeys();

    public override int Count => ByKeys.Count;

    /// <summary>
    /// A key missing at any level gives null, not an empty map.
    /// </summary>
    public OrderedMap<TKey4, OrderedMap<TKey5, TRow>>? Get(TKey1 k1, TKey2 k2, TKey3 k3) =>
        Map.TryGetValue(k1, out var m2) && m2.TryGetValue(k2, out var m3) ? m3.GetOrDefault(k3) : null;

    public OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>? Get(TKey1 k1, TKey2 k2) =>
        Map.TryGetValue(k1, out var m2) ? m2.GetOrDefault(k2) : null;

    public TRow? Get(TKey1 k1, TKey2 k2, TKey3 k3, TKey4 k4, TKey5 k5) => ByKeys.GetOrDefault((k1, k2, k3, k4, k5));

    /// <summary>
    /// Goes level by level, not in file order: first keys 1, 2, 1 come out as 1, 1, 2, without
    /// replaced rows.
    /// </summary>
    public override IEnumerable<object> AllRows() =>
        Map.Values.SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values).SelectMany(m => m.Values);

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        _rows.Add(row);
        // A map made earlier lacks the new row; a caller still holding one keeps the old content.
        _byKeys = null;
        _levels = null;
    }

    private OrderedMap<(TKey1, TKey2, TKey3, TKey4, TKey5), TRow> MakeByKeys()
    {
        var map = new OrderedMap<(TKey1, TKey2, TKey3, TKey4, TKey5), TRow>(_rows.Count);
        foreach (var row in _rows) map.Set((key1(row), key2(row), key3(row), key4(row), key5(row)), row);
        // CompareExchange returns null when this thread's map was stored, else the map another
        // thread stored first, so racing readers share one.
        return Interlocked.CompareExchange(ref _byKeys, map, null) ?? map;
    }

    private OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>>> MakeLevels()
    {
        var levels = new OrderedMap<TKey1, OrderedMap<TKey2, OrderedMap<TKey3, OrderedMap<TKey4, OrderedMap<TKey5, TRow>>>>>();
        foreach (var row in _rows)
        {
            levels.GetOrAdd(key1(row), static () => new()).GetOrAdd(key2(row), static () => new())
                .GetOrAdd(key3(row), static () => new()).GetOrAdd(key4(row), static () => new()).Set(key5(row), row);
        }
        return Interlocked.CompareExchange(ref _levels, levels, null) ?? levels;
    }
}
