using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Zarne.StandIn.State;

/// <summary>
/// What every feature's store shares: the player database and its transaction helper, so a store
/// method is one transaction alone and joins the endpoint's when it runs inside one.
/// </summary>
public abstract class FeatureStore(PlayerDatabase database)
{
    private protected PlayerDatabase Database => database;

    private protected T InTransaction<T>(Func<SqliteTransaction, T> work) => database.InTransaction(work);

    private protected void InTransaction(Action<SqliteTransaction> work) => database.InTransaction(work);

    private protected T InTransaction<T>(Func<SqliteTransaction, T> work, Func<T, bool> keep) => database.InTransaction(work, keep);

    internal static SqliteCommand Command(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        PlayerDatabase.Command(transaction, sql, parameters);

    internal static void Execute(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] parameters) =>
        PlayerDatabase.Execute(transaction, sql, parameters);

    /// <summary>The server's now as the game's calendar time (Japan time), as master dates and counters are written.</summary>
    internal static DateTime GameTime(DateTimeOffset now) => now.ToOffset(TimeSpan.FromHours(9)).DateTime;

    /// <summary>Date text in the server's form, Japan time.</summary>
    internal static string JapanTime(DateTimeOffset moment) =>
        moment.ToOffset(TimeSpan.FromHours(9)).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Runs <paramref name="row"/> on every row <paramref name="sql"/> reads for the player <c>$u</c>.</summary>
    internal static void Read(SqliteTransaction transaction, string sql, int userId, Action<SqliteDataReader> row)
    {
        using var command = Command(transaction, sql, ("$u", userId));
        using var reader = command.ExecuteReader();
        while (reader.Read()) row(reader);
    }
}
