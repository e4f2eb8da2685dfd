/*
 * Collects rows in memory under their table, in the order they were added. Add checks the row type
 * at compile time and AddUntyped at run time; Of returns the rows, or an empty list for a table
 * never added.
 */
using Zarne.Master.Framework;

namespace Zarne.Master;

/// <summary>Rows per table, to be written as master-data files (sample game, tests, benchmarks).</summary>
public sealed class MasterRows
{
    private readonly Dictionary<IMasterTable, List<object>> _rows = new();

    public MasterRows Add<TRow, TCache>(MasterTable<TRow, TCache> table, params IEnumerable<TRow> rows)
        where TRow : class where TCache : TableCache<TRow>
    {
        AddUntyped(table, rows);
        return this;
    }

    public MasterRows AddUntyped(IMasterTable table, IEnumerable<object> rows)
    {
        if (!_rows.TryGetValue(table, out var list)) _rows[table] = list = new List<object>();
        foreach (var row in rows)
        {
            // Checked row by row, so rows before a wrong one stay added.
            if (!table.RowType.IsInstanceOfType(row))
                throw new ArgumentException($"A {row.GetType().Name} is no row of the master table {table.Name}");
            list.Add(row);
        }
        return this;
    }

    public IReadOnlyList<object> Of(IMasterTable table) => _rows.TryGetValue(table, out var list) ? list : [];
}
