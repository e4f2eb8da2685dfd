namespace Zarne.Master.Framework;

/// <summary>Rows by a key; a later row replaces an earlier one in the earlier one's place.</summary>
public sealed class KeyedMap<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    public OrderedMap<TKey, TRow> Map { get; } = new();
    public override int Count => Map.Count;

    public TRow? Get(TKey k) => Map.GetOrDefault(k);
    public override IEnumerable<object> AllRows() => Map.Values;

    internal override void Add(TRow row) => Map.Set(key(row), row);
}
