/*
 * Appends rows to one list, repeats included, and exposes that same list through Rows and AllRows,
 * so later additions show there too.
 */
namespace Zarne.Master.Framework;

/// <summary>All rows in file order, without a key.</summary>
public sealed class RowList<TRow> : TableCache<TRow> where TRow : class
{
    private readonly List<TRow> _rows = new();

    public IReadOnlyList<TRow> Rows => _rows;
    public override int Count => _rows.Count;
    public override IEnumerable<object> AllRows() => _rows;

    internal override void Prepare(int rowCount) => _rows.EnsureCapacity(Presize(rowCount));

    internal override void Add(TRow row) => _rows.Add(row);
}
