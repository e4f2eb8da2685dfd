using Zarne.Master;
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>
/// Rows made from the catalogue's column declarations alone: each row's values differ from every
/// other row's, so every key is unique and every cache keeps file order.
/// </summary>
internal static class GeneratedRows
{
    public static List<object> For(IMasterTable table, int count)
    {
        var rows = new List<object>();
        for (var r = 0; r < count; r++)
        {
            var row = table.NewRow();
            for (var c = 0; c < table.Columns.Count; c++)
            {
                var column = table.Columns[c];
                column.SetValue(row, Value(column.Kind, table.Index, r, c));
            }
            rows.Add(row);
        }
        return rows;
    }

    public static MasterRows ForAll(int rowsPerTable)
    {
        var rows = new MasterRows();
        foreach (var table in MasterCatalog.Splits.SelectMany(s => s)) rows.AddUntyped(table, For(table, rowsPerTable));
        return rows;
    }

    private static object? Value(ColumnKind kind, int table, int row, int column) => kind switch
    {
        // Odd columns negative, to cover the sign; still distinct per row.
        ColumnKind.Int32 => (row * 1009 + column * 31 + table) * (column % 2 == 0 ? 1 : -1),
        ColumnKind.Text => row == 0 ? string.Empty : $"t{table}-r{row}-c{column} 日本語テキスト",
        ColumnKind.Date => row == 0 ? null : new DateTime(2020, 1, 1, 0, 0, 0).AddMinutes(row * 997 + column),
        ColumnKind.IdList => row switch { 0 => string.Empty, 1 => "5", _ => $"1,-2, {row}" },
        ColumnKind.TimeOfDay => row == 0 ? string.Empty : $"2020-04-01 {row % 24:00}:{column % 60:00}:{row % 60:00}",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
