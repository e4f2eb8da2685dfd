namespace Zarne.Master.Framework;

/// <summary>Rows by a key that must be unique: a second row with the same key fails the load.</summary>
public sealed class UniqueMap<TKey, TRow>(string table, Func<TRow, TKey> key) : TableCache<TRow>
    where TKey : notnull where TRow : class
{
    public OrderedMap<TKey, TRow> Map { get; } = new();
    public override int Count => Map.Count;

    public TRow? Get(TKey k) => Map.GetOrDefault(k);
    public override IEnumerable<object> AllRows() => Map.Values;

    internal override void Prepare(int rowCount) => Map.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row)
    {
        var k = key(row);
        if (!Map.TryAdd(k, row)) throw new MasterDuplicateKeyException(table, k);
    }
}
