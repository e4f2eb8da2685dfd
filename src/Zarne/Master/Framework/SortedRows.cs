namespace Zarne.Master.Framework;

/// <summary>All rows sorted by a key once the load is complete; equal keys keep file order.</summary>
public sealed class SortedRows<TKey, TRow>(Func<TRow, TKey> key) : TableCache<TRow> where TRow : class
{
    private readonly List<TRow> _pending = new();

    public TRow[] Rows { get; private set; } = [];
    public override int Count => Rows.Length + _pending.Count;
    public override IEnumerable<object> AllRows() => Rows;

    internal override void Prepare(int rowCount) => _pending.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row) => _pending.Add(row);

    internal override void Complete()
    {
        // OrderBy is a stable sort.
        Rows = _pending.OrderBy(key).ToArray();
        _pending.Clear();
    }
}
