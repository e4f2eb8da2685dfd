/*
 * Finds each column by name on the reader that Query assigns when an enumeration starts; reading
 * before then throws.
 */
using Microsoft.Data.Sqlite;

namespace Zarne.Content.SQLite;

/// <summary>The current row of a <see cref="Query"/>, read by column name.</summary>
public sealed class DataRow
{
    internal SqliteDataReader? Reader { get; set; }

    private SqliteDataReader Current => Reader ?? throw new InvalidOperationException("The query has no current row");

    /// <summary>
    /// Has no NULL check, unlike String and Blob, so a NULL column throws.
    /// </summary>
    public int Int(string column) => Current.GetInt32(Current.GetOrdinal(column));

    public string String(string column)
    {
        var ordinal = Current.GetOrdinal(column);
        // A NULL and a stored empty string look the same to the caller.
        return Current.IsDBNull(ordinal) ? "" : Current.GetString(ordinal);
    }

    public double Double(string column) => Current.GetDouble(Current.GetOrdinal(column));

    public byte[] Blob(string column)
    {
        var ordinal = Current.GetOrdinal(column);
        return Current.IsDBNull(ordinal) ? [] : (byte[])Current.GetValue(ordinal);
    }
}
