using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>
/// The check of the player database before the store opens it: a file that is empty, not a database
/// or damaged is moved aside (kept, never deleted) so the stand-in starts on a new one and says so.
/// </summary>
public static class PlayerDatabaseFile
{
    /// <summary>Why the file at <paramref name="path"/> cannot be used; null when it is missing or sound.</summary>
    public static string? Problem(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return null;
        if (info.Length == 0) return "the file is empty (0 bytes)";
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            using var reader = check.ExecuteReader();
            var findings = new List<string>();
            while (reader.Read() && findings.Count < 3) findings.Add(reader.GetString(0));
            return findings is ["ok"] ? null : "the database is damaged: " + string.Join("; ", findings);
        }
        catch (SqliteException e)
        {
            return "the file is not a readable database: " + e.Message;
        }
    }

    /// <summary>Moves the file (and its journal files) aside; the new name, beside it, is returned.</summary>
    public static string SetAside(string path, DateTimeOffset now)
    {
        var aside = $"{path}.damaged-{now.ToUniversalTime().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{path}.damaged-{now.ToUniversalTime():yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
