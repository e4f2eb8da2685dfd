using Zarne.Master.Binary;

namespace Zarne.Master.Framework;

/// <summary>Rows by a key; a later row replaces an earlier one in the earlier one's place.</summary>
public sealed class KeyedMap<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    public OrderedMap<TKey, TRow> Map { get; } = new();
    public override int Count => Map.Count;

    public TRow? Get(TKey k) => Map.GetOrDefault(k);
    public override IEnumerable<object> AllRows() => Map.Values;

    // The row added last, its key, and where its texts began in the reader's slab.
    private TRow? _last;
    private TKey _lastKey = default!;
    private MasterTextMark _lastMark;

    internal override void Prepare(int rowCount) => _last = null;

    internal override void Add(TRow row)
    {
        var k = key(row);
        Map.Set(k, row);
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
}
