/*
 * Turns the folder of per-table JSON files into one MasterRows. Read indexes the tables listed in
 * MasterCatalog.Splits by name, then hands each file to ReadTable, which builds its rows through
 * the table's own NewRow and column setters. Value converts each cell by the column's kind and
 * refuses a JSON value of the wrong type. Problems found in a row surface as a
 * SampleGameSourceException giving the file and the row, so the first bad cell stops the whole
 * read.
 */
using System.Text.Json;
using Zarne.Master;
using Zarne.Master.Framework;

namespace Zarne.SampleGame.Builder.Sources;

/// <summary>
/// Reads "master/{Table}.json", one array of rows per table, each row an object of column names.
/// A column left out takes its empty value (0, "", no date); an unknown table or column fails.
/// </summary>
public static class MasterSourceReader
{
    public const string FolderName = "master";

    public static MasterRows Read(string sourceFolder)
    {
        var folder = Path.Combine(sourceFolder, FolderName);
        if (!Directory.Exists(folder)) throw new SampleGameSourceException($"The sample-game master folder {folder} is missing");
        // Names are compared by exact case, so "unit.json" does not match a table named "Unit". A
        // name listed in two splits would make ToDictionary throw.
        var loaded = MasterCatalog.Splits.SelectMany(s => s).ToDictionary(t => t.Name, StringComparer.Ordinal);
        var rows = new MasterRows();
        // Sorting by ordinal path makes the order in which tables are added independent of the
        // file system.
        foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!loaded.TryGetValue(name, out var table))
                throw new SampleGameSourceException($"The master source {file} names no table that the master data loads");
            rows.AddUntyped(table, ReadTable(file, table));
        }
        return rows;
    }

    private static List<object> ReadTable(string file, IMasterTable table)
    {
        using var document = SourceJson.ReadDocument(file);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
            throw new SampleGameSourceException($"The master source {file} must hold an array of rows");
        var columns = table.Columns.ToDictionary(c => c.Name, StringComparer.Ordinal);
        var result = new List<object>();
        var index = 0;
        foreach (var element in document.RootElement.EnumerateArray())
        {
            // Counted before the checks, so messages number the rows from 1.
            index++;
            if (element.ValueKind != JsonValueKind.Object)
                throw new SampleGameSourceException($"Row {index} of {file} is not an object");
            // Columns the object leaves out keep what NewRow put there. If a column is written
            // twice, the later value wins, as the setters run in document order.
            var row = table.NewRow();
            foreach (var property in element.EnumerateObject())
            {
                if (!columns.TryGetValue(property.Name, out var column))
                    throw new SampleGameSourceException($"Row {index} of {file} has the column \"{property.Name}\", which {table.Name} does not have");
                try
                {
                    // Value's own errors and those of the setter or date parser are caught
                    // together below, which adds the row and column they lack.
                    column.SetValue(row, Value(column, property.Value));
                }
                catch (Exception e)
                {
                    throw new SampleGameSourceException($"Row {index} of {file}, column \"{property.Name}\": {e.Message}", e);
                }
            }
            result.Add(row);
        }
        return result;
    }

    /// <summary>
    /// Numbers must fit an Int32 as written: 3000000000 and 2.5 both fail. Only a date column
    /// accepts null; kinds other than Int32 and Date are read as text.
    /// </summary>
    private static object? Value(IMasterColumn column, JsonElement value) => column.Kind switch
    {
        ColumnKind.Int32 => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i)
            ? i
            : throw new SampleGameSourceException($"expected a 32-bit whole number, found {value.GetRawText()}"),
        ColumnKind.Date => value.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => MasterDataUtil.StringToDateTime(value.GetString()),
            _ => throw new SampleGameSourceException($"expected a date text or null, found {value.GetRawText()}"),
        },
        _ => value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : throw new SampleGameSourceException($"expected a text, found {value.GetRawText()}"),
    };
}
