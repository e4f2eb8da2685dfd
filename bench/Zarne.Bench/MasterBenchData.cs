/*
 * Fills every table of the master catalogue with the same number of made-up rows, held in memory.
 * Create walks the tables and sets each column by its declared kind, from the row index r and the
 * column index c, with Text composing the strings. Nothing is random, so the same row count always
 * gives the same data.
 */
using Zarne.Master;
using Zarne.Master.Framework;

namespace Zarne.Bench;

/// <summary>A master set of realistic size, made from the catalogue's column declarations.</summary>
internal static class MasterBenchData
{
    /// <summary>
    /// MasterLoadAllocations builds its cipher from this pair, so files it reads must have been
    /// enciphered with the same two values.
    /// </summary>
    public const string Key = "bench-key-0123456789abcdefghijkl";
    public const string IV = "bench-iv-0123456";

    private static readonly string[] Words =
        ["エージェント", "任務", "潜入", "作戦", "報酬", "agent", "mission", "gadget", "シークレット", "ターゲット", "safehouse", "暗号"];

    /// <summary>
    /// The null gives date columns empty cells too, one row in four.
    /// </summary>
    private static readonly DateTime?[] Dates =
        [null, new DateTime(2020, 4, 1, 15, 0, 0), new DateTime(2021, 1, 1), new DateTime(2030, 12, 31, 23, 59, 59)];

    public static MasterRows Create(int rowsPerTable)
    {
        var rows = new MasterRows();
        foreach (var table in MasterCatalog.Splits.SelectMany(s => s))
        {
            // Keyed tables hold groups of rows under one first key, as real data does.
            var unique = table.CacheDescription.StartsWith("unique", StringComparison.Ordinal);
            var list = new List<object>(rowsPerTable);
            for (var r = 0; r < rowsPerTable; r++)
            {
                var row = table.NewRow();
                for (var c = 0; c < table.Columns.Count; c++)
                {
                    var column = table.Columns[c];
                    // In a first column, unique tables count 1, 2, 3..., while others give rows 0
                    // to 15 key 1 and rows 16 to 31 key 2. A kind not listed throws, so a new one
                    // cannot be left unfilled unnoticed.
                    column.SetValue(row, column.Kind switch
                    {
                        ColumnKind.Int32 => c == 0 ? (unique ? r + 1 : r / 16 + 1) : r + c,
                        ColumnKind.Text => Text(r, c),
                        ColumnKind.Date => Dates[(r + c) % Dates.Length],
                        ColumnKind.IdList => $"{r % 100},{r % 7 + 1},{c}",
                        ColumnKind.TimeOfDay => $"2020-01-01 {r % 24:00}:00:00",
                        _ => throw new InvalidOperationException(),
                    });
                }
                list.Add(row);
            }
            rows.AddUntyped(table, list);
        }
        return rows;
    }

    private static string Text(int r, int c)
    {
        // Two to ten words: r = 0, c = 1 takes three from index 3, "作戦 報酬 agent #0". The row
        // number at the end keeps a column's texts distinct.
        var n = 2 + (r + c) % 9;
        return string.Join(' ', Enumerable.Range(0, n).Select(i => Words[(r + c * 3 + i) % Words.Length])) + $" #{r}";
    }
}
