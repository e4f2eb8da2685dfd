using System.Collections;
using Microsoft.Data.Sqlite;

namespace Zarne.Content.SQLite;

/// <summary>
/// One prepared statement over the rows it gives. It takes the connection's lock when made and
/// keeps it until disposed; every row is read through the one <see cref="DataRow"/>, valid until the next step.
/// </summary>
public sealed class Query : IEnumerable<DataRow>, IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _command;
    private readonly DataRow _row = new();
    private SqliteDataReader? _reader;
    private bool _disposed;

    internal Query(SQLiteWrapper db, string sql, (string Name, object? Value)[] parameters)
    {
        _connection = db.Connection;
        Monitor.Enter(_connection);
        try
        {
            _command = _connection.CreateCommand();
            _command.CommandText = sql;
            foreach (var (name, value) in parameters) _command.Parameters.AddWithValue(name, value ?? DBNull.Value);
            _command.Prepare();
        }
        catch (Exception e)
        {
            Monitor.Exit(_connection);
            throw new FailureQueryException(sql, e);
        }
    }

    public string Sql => _command.CommandText;

    public IEnumerator<DataRow> GetEnumerator()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        // Each enumeration runs the statement again from its start.
        _reader?.Dispose();
        _reader = _command.ExecuteReader();
        _row.Reader = _reader;
        while (_reader.Read()) yield return _row;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Execute()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var reader = _command.ExecuteReader();
        // A statement run for its effect: its rows and later result sets are drained so every statement of it runs.
        while (reader.Read()) { }
        while (reader.NextResult()) { }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            _reader?.Dispose();
            _command.Dispose();
        }
        finally
        {
            Monitor.Exit(_connection);
        }
    }
}
