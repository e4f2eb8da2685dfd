using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>Rows by a key; a later row replaces an earlier one in the earlier one's place.</summary>
/// <remarks>The rows are kept in file order while loading; the map is made from them on first use.</remarks>
public sealed class KeyedMap<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    private readonly List<TRow> _rows = new();
    private OrderedMap<TKey, TRow>? _map;

    /// <summary>The rows by key, made on first use.</summary>
    public OrderedMap<TKey, TRow> Map => _map ?? MakeMap();

    public override int Count => Map.Count;

    public TRow? Get(TKey k) => Map.GetOrDefault(k);
    public override IEnumerable<object> AllRows() => Map.Values;

    // The row added last, its key, and where its texts began in the reader's slab.
    private TRow? _last;
    private TKey _lastKey = default!;
    private MasterTextMark _lastMark;

    internal override void Prepare(int rowCount)
    {
        _rows.EnsureCapacity(Presize(rowCount));
        _last = null;
    }

    internal override void Add(TRow row)
    {
        var k = key(row);
        _map = null;
        // A row read again in place (TakeRepeated) is in the list already.
        if (ReferenceEquals(row, _last) && EqualityComparer<TKey>.Default.Equals(_lastKey, k)) return;
        _rows.Add(row);
        _last = row;
        _lastKey = k;
    }

    internal override void Complete() => _last = null;

    /// <summary>
    /// Called by a written loop once it has read a row's key and nothing else of it. When the row before had the
    /// same key, this row replaces it: the earlier row is handed back to be read again in place, and its texts' room
    /// in the reader's slab is given back, since nothing else holds either. Otherwise none, and a new row is read.
    /// </summary>
    internal TRow? TakeRepeated(TKey k, MasterReader reader)
    {
        if (_last is { } last && EqualityComparer<TKey>.Default.Equals(_lastKey, k))
        {
            if (!reader.RewindTexts(_lastMark)) _lastMark = reader.TextMark;
            return last;
        }
        _lastMark = reader.TextMark;
        return null;
    }

    private OrderedMap<TKey, TRow> MakeMap()
    {
        var map = new OrderedMap<TKey, TRow>(_rows.Count);
        foreach (var row in _rows) map.Set(key(row), row);
        // Readers on several threads may make it at once: all but the first copy are dropped.
        return Interlocked.CompareExchange(ref _map, map, null) ?? map;
    }
}
