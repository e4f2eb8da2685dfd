using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>
/// The one SQLite file of player state and its one transaction helper, shared by every feature's store.
/// Every statement is parameterised; calls are serialised, which is plenty for one local client.
/// Connections are not pooled so the file is free after a stop.
/// </summary>
public sealed class PlayerDatabase
{
    private readonly string _connectionString;
    private readonly Lock _lock = new();

    // The transaction of the store call running now; only the thread holding the lock sees it.
    private SqliteTransaction? _open;

    // Set for one call's flow while its disk is full (a fault a test or a walk asks for).
    private readonly AsyncLocal<bool> _diskFull = new();

    /// <summary>SQLITE_FULL, the primary result code of a write that found no space.</summary>
    public const int SqliteFull = 13;

    /// <param name="log">Told when a damaged database was moved aside.</param>
    public PlayerDatabase(string dataFolder, Action<string>? log = null, TimeProvider? clock = null)
    {
        Clock = clock ?? TimeProvider.System;
        Directory.CreateDirectory(dataFolder);
        DatabasePath = Path.Combine(dataFolder, PlayerStore.FileName);
        if (PlayerDatabaseFile.Problem(DatabasePath) is { } problem)
        {
            SetAsidePath = PlayerDatabaseFile.SetAside(DatabasePath, Clock.GetUtcNow());
            SetAsideReason = problem;
        }
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        InTransaction(PlayerSchema.Create);
        if (SetAsidePath is { } aside)
        {
            var (rows, unreadable) = InTransaction(transaction => PlayerDatabaseSalvage.Carry(aside, transaction));
            SalvagedRows = rows;
            log?.Invoke($"The player database {DatabasePath} cannot be used ({SetAsideReason}); it was kept as {aside} and a new one was started "
                + $"with the {rows} rows it still read" + (unreadable.Count > 0 ? $" (not read: {string.Join(", ", unreadable)})" : ""));
        }
    }

    /// <summary>The server's clock, for reads that depend on the time.</summary>
    public TimeProvider Clock { get; }

    /// <summary>How many rows of the damaged database found at start were carried into the new one.</summary>
    public int SalvagedRows { get; }

    public string DatabasePath { get; }

    /// <summary>Where a damaged database found at start was kept; null when the one found was sound.</summary>
    public string? SetAsidePath { get; }

    /// <summary>Why the database found at start was moved aside.</summary>
    public string? SetAsideReason { get; }

    /// <summary>
    /// Runs <paramref name="work"/> under the lock in one transaction and commits what it
    /// wrote when it returns; when it throws (a <see cref="GrantRefusedException"/>, say), nothing is kept.
    /// </summary>
    internal T InTransaction<T>(Func<SqliteTransaction, T> work) => InTransaction(work, _ => true);

    /// <inheritdoc cref="InTransaction{T}(Func{SqliteTransaction, T})"/>
    internal void InTransaction(Action<SqliteTransaction> work) => InTransaction(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>
    /// As <see cref="InTransaction{T}(Func{SqliteTransaction, T})"/>, but what <paramref name="work"/>
    /// wrote is kept only when <paramref name="keep"/> holds for its result, so a refusal found
    /// half-way can be returned as a value and still leave nothing written. Called inside another
    /// store call (see <see cref="InOneTransaction{T}"/>) it joins that call's transaction and keeps or
    /// drops only its own part, through a savepoint.
    /// </summary>
    internal T InTransaction<T>(Func<SqliteTransaction, T> work, Func<T, bool> keep)
    {
        lock (_lock)
        {
            if (_open is { } outer) return InSavepoint(outer, work, keep);
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            _open = transaction;
            try
            {
                var result = work(transaction);
                if (!keep(result)) return result;
                if (_diskFull.Value && Wrote(transaction)) throw new SqliteException("SQLite Error 13: 'database or disk is full'.", SqliteFull);
                transaction.Commit();
                return result;
            }
            finally
            {
                _open = null;
            }
        }
    }

    /// <summary>
    /// Until disposed, the calling flow's commits that wrote anything fail as on a full disk, with SQLite's own error,
    /// and are rolled back; other calls write as before.
    /// </summary>
    public IDisposable FillDisk()
    {
        _diskFull.Value = true;
        return new DiskFreed(_diskFull);
    }

    private sealed class DiskFreed(AsyncLocal<bool> full) : IDisposable
    {
        public void Dispose() => full.Value = false;
    }

    /// <summary>
    /// Runs several store calls, of one feature's store or of several, as one transaction, as one
    /// request of a player is: what they write is kept together when <paramref name="keep"/> holds for
    /// the result of <paramref name="work"/>, and none of it when it does not or when <paramref name="work"/> throws.
    /// </summary>
    public T InOneTransaction<T>(Func<T> work, Func<T, bool> keep) => InTransaction(_ => work(), keep);

    private static T InSavepoint<T>(SqliteTransaction outer, Func<SqliteTransaction, T> work, Func<T, bool> keep)
    {
        const string name = "store_call";
        outer.Save(name);
        T result;
        try
        {
            result = work(outer);
        }
        catch
        {
            outer.Rollback(name);
            outer.Release(name);
            throw;
        }
        if (!keep(result)) outer.Rollback(name);
        outer.Release(name);
        return result;
    }

    // Each call has a connection of its own, so its count of changed rows is this transaction's.
    private static bool Wrote(SqliteTransaction transaction)
    {
        using var changes = Command(transaction, "SELECT total_changes()");
        return changes.ExecuteScalar() is long n && n > 0;
    }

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

    /// <summary>Runs one statement that returns no rows.</summary>
    internal static void Execute(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(transaction, sql, parameters);
        command.ExecuteNonQuery();
    }
}
