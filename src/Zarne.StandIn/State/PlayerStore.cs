using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>
/// Player state in one SQLite file. Every statement is parameterised; calls are serialised, which
/// is plenty for one local client. Connections are not pooled so the file is free after a stop.
/// </summary>
public sealed partial class PlayerStore
{
    public const string FileName = "standin.db";

    private readonly string _connectionString;
    private readonly Lock _lock = new();

    /// <param name="log">Told when a damaged database was moved aside.</param>
    public PlayerStore(string dataFolder, Action<string>? log = null, TimeProvider? clock = null)
    {
        Directory.CreateDirectory(dataFolder);
        DatabasePath = Path.Combine(dataFolder, FileName);
        if (PlayerDatabaseFile.Problem(DatabasePath) is { } problem)
        {
            SetAsidePath = PlayerDatabaseFile.SetAside(DatabasePath, (clock ?? TimeProvider.System).GetUtcNow());
            SetAsideReason = problem;
            log?.Invoke($"The player database {DatabasePath} cannot be used ({problem}); it was kept as {SetAsidePath} and a new one was started");
        }
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        lock (_lock)
        {
            using var connection = Open();
            CreateSchema(connection);
        }
    }

    public string DatabasePath { get; }

    /// <summary>Where a damaged database found at start was kept; null when the one found was sound.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Why the database found at start was moved aside.</summary>
    public string? SetAsideReason { get; }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    internal static SqliteCommand Command(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        var command = transaction.Connection!.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
