/*
 * Keeps the local table of stored bundles and their hashes in SQLite. OpenDatabase goes through
 * OpenChecked, which creates the table if needed and runs CheckIntegrity; a failure there deletes
 * the file and tries once more. StoredHash and AllStoredHashes read through Db, so the database
 * must have been opened before they are called.
 */
using Microsoft.Data.Sqlite;
using Zarne.Content.SQLite;
using Zarne.Engine;

namespace Zarne.Content;

public sealed partial class AssetBundleManagerEx
{
    private const string CreateTableSql = "CREATE TABLE IF NOT EXISTS m_asset_bundle (name TEXT PRIMARY KEY, hash TEXT)";

    /// <summary>
    /// Opens the bundle database and checks it. A damaged file is deleted and made anew: its rows are
    /// lost, so every bundle counts as not stored and is fetched again, which is safe.
    /// </summary>
    internal static SQLiteWrapper OpenDatabase(string path)
    {
        try
        {
            return OpenChecked(path);
        }
        catch (Exception e) when (e is SqliteException or FailureQueryException or BrokenDatabaseException)
        {
            Log.Error($"AssetBundle SQLite is broken: {path}: {e.Message}; making it anew");
            // Pooled connections can keep the file open after they are closed, which can make the
            // delete below fail.
            SqliteConnection.ClearAllPools();
            File.Delete(path);
        }
        // The second attempt has no further recovery: a new file that fails as well is reported
        // with its cause attached.
        try
        {
            return OpenChecked(path);
        }
        catch (Exception e) when (e is SqliteException or FailureQueryException or BrokenDatabaseException)
        {
            throw new Exception("AssetBundle SQLite is broken", e);
        }
    }

    private static SQLiteWrapper OpenChecked(string path)
    {
        var wrapper = new SQLiteWrapper(path);
        try
        {
            wrapper.QueryWithoutResult(CreateTableSql);
            CheckIntegrity(wrapper);
            return wrapper;
        }
        catch
        {
            // A wrapper that fails its check is closed before the error leaves, since OpenDatabase
            // goes on to delete the file.
            wrapper.Dispose();
            throw;
        }
    }

    private static void CheckIntegrity(SQLiteWrapper wrapper)
    {
        using var query = wrapper.Query("PRAGMA integrity_check");
        // The first row decides: SQLite answers a sound database with the single row "ok", and
        // anything else describes a problem.
        foreach (var row in query)
        {
            var result = row.String("integrity_check");
            if (result.ToLowerInvariant() == "ok") return;
            throw new BrokenDatabaseException("AssetBundle SQLite is broken");
        }
        // Reached when the check returns no row at all, which counts as broken too.
        throw new BrokenDatabaseException("Can not check db");
    }

    private sealed class BrokenDatabaseException(string message) : Exception(message);

    private static SQLiteWrapper Db =>
        db ?? throw new InvalidOperationException($"The bundle database {DBPath} is not open: initialise after a cache clear");

    /// <summary>The stored hash of a bundle, or none without a row.</summary>
    private static string? StoredHash(string assetBundleName)
    {
        using var query = Db.Query("SELECT hash FROM m_asset_bundle WHERE name = $name", ("$name", assetBundleName));
        // The name is the primary key, so there is at most one row to read.
        foreach (var row in query) return row.String("hash");
        return null;
    }

    private static Dictionary<string, string> AllStoredHashes()
    {
        // Names are compared by exact characters, so lookups are case-sensitive.
        var rows = new Dictionary<string, string>(StringComparer.Ordinal);
        using var query = Db.Query("SELECT name, hash FROM m_asset_bundle");
        foreach (var row in query) rows[row.String("name")] = row.String("hash");
        return rows;
    }
}
