using Microsoft.Data.Sqlite;

namespace Zarne.Content.SQLite;

/// <summary>
/// One SQLite database file, opened (and created when missing) at construction. Statements go
/// through <see cref="Query"/>, which holds the connection's lock for its whole life, so a worker
/// thread's write never overlaps a lookup on the main thread. Values are always bound as parameters.
/// </summary>
public sealed class SQLiteWrapper : IDisposable
{
    public const int SQLITE_INTEGER = 1;
    public const int SQLITE_DOUBLE = 2;
    public const int SQLITE_TEXT = 3;
    public const int SQLITE_BLOB = 4;
    public const int SQLITE_NULL = 5;

    private bool _disposed;

    public SQLiteWrapper(string path)
    {
        Path = path;
        // No pooling: closing must release the file so the cache clear can delete it.
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false };
        Connection = new SqliteConnection(builder.ToString());
        Connection.Open();
    }

    public string Path { get; }

    internal SqliteConnection Connection { get; }

    /// <summary>A prepared statement; dispose it to release the statement and the connection's lock.</summary>
    public Query Query(string sql, params (string Name, object? Value)[] parameters)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return new Query(this, sql, parameters);
    }

    /// <summary>Runs a statement to its end, stepping over any rows; released also when a step fails.</summary>
    public void QueryWithoutResult(string sql, params (string Name, object? Value)[] parameters)
    {
        using var query = Query(sql, parameters);
        query.Execute();
    }

    public void Dispose()
    {
        if (_disposed) return;
        lock (Connection)
        {
            _disposed = true;
            Connection.Dispose();
        }
    }
}
