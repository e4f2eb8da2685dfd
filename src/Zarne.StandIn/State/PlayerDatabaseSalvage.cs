using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>
/// Carries the rows SQLite can still read from a damaged player database into the new one: table by
/// table, row by row, the columns both have, until the first row that no longer reads. A row the new
/// database already holds is left as it is.
/// </summary>
public static class PlayerDatabaseSalvage
{
    /// <summary>How many rows were carried over from <paramref name="damagedPath"/> (0 when nothing could be read), and the tables that could not be
    /// read.</summary>
    public static (int Rows, IReadOnlyList<string> Unreadable) Carry(string damagedPath, SqliteTransaction into)
    {
        var unreadable = new List<string>();
        SqliteConnection old;
        try
        {
            old = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = damagedPath,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            old.Open();
        }
        catch (SqliteException)
        {
            return (0, ["the whole file"]);
        }
        using (old)
        {
            var carried = 0;
            foreach (var table in Tables(into.Connection!, into))
            {
                try
                {
                    var columns = Columns(old, null, table).Intersect(Columns(into.Connection!, into, table)).ToList();
                    if (columns.Count > 0) carried += CarryTable(old, into, table, columns);
                }
                catch (SqliteException)
                {
                    unreadable.Add(table);
                }
            }
            return (carried, unreadable);
        }
    }

    private static int CarryTable(SqliteConnection old, SqliteTransaction into, string table, IReadOnlyList<string> columns)
    {
        var list = string.Join(", ", columns.Select(Quote));
        using var read = old.CreateCommand();
        read.CommandText = $"SELECT {list} FROM {Quote(table)}";
        using var insert = into.Connection!.CreateCommand();
        insert.Transaction = into;
        insert.CommandText = $"INSERT OR IGNORE INTO {Quote(table)} ({list}) VALUES ({string.Join(", ", columns.Select((_, i) => "$p" + i))})";
        var parameters = columns.Select((_, i) => insert.Parameters.Add(new SqliteParameter("$p" + i, null))).ToArray();
        var carried = 0;
        using var rows = read.ExecuteReader();
        while (true)
        {
            try
            {
                if (!rows.Read()) break;
                for (var i = 0; i < columns.Count; i++) parameters[i].Value = rows.IsDBNull(i) ? DBNull.Value : rows.GetValue(i);
            }
            catch (SqliteException)
            {
                // the rest of the table lies past the damage
                break;
            }
            carried += insert.ExecuteNonQuery();
        }
        return carried;
    }

    private static List<string> Tables(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // Tables that refer to no other first, so a player's rows find the player already carried.
        command.CommandText = """
            SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%'
            ORDER BY (SELECT COUNT(*) FROM pragma_foreign_key_list(name)) > 0, name
            """;
        using var r = command.ExecuteReader();
        var names = new List<string>();
        while (r.Read()) names.Add(r.GetString(0));
        return names;
    }

    private static List<string> Columns(SqliteConnection connection, SqliteTransaction? transaction, string table)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT name FROM pragma_table_info($t)";
        command.Parameters.AddWithValue("$t", table);
        using var r = command.ExecuteReader();
        var names = new List<string>();
        while (r.Read()) names.Add(r.GetString(0));
        return names;
    }

    // Names come from the two databases' own schemas, never from a request; quoted all the same.
    private static string Quote(string name) => "\"" + name.Replace("\"", "\"\"") + "\"";
}
