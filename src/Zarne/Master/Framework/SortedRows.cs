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
        var rows = _pending.ToArray();
        _pending.Clear();
        _pending.Capacity = 0;
        // Master tables mostly come sorted already: then nothing is moved and no keys are kept aside.
        if (!InOrder(rows))
        {
            var keys = new (TKey Key, int At)[rows.Length];
            for (var i = 0; i < rows.Length; i++) keys[i] = (key(rows[i]), i);
            // The file position breaks ties, so the sort is stable.
            Array.Sort(keys, rows, KeyThenPosition.Instance);
        }
        Rows = rows;
    }

    private bool InOrder(TRow[] rows)
    {
        var comparer = Comparer<TKey>.Default;
        for (var i = 1; i < rows.Length; i++)
        {
            if (comparer.Compare(key(rows[i - 1]), key(rows[i])) > 0) return false;
        }
        return true;
    }

    private sealed class KeyThenPosition : IComparer<(TKey Key, int At)>
    {
        public static readonly KeyThenPosition Instance = new();

        public int Compare((TKey Key, int At) x, (TKey Key, int At) y) =>
            Comparer<TKey>.Default.Compare(x.Key, y.Key) is var c and not 0 ? c : x.At.CompareTo(y.At);
    }
}
