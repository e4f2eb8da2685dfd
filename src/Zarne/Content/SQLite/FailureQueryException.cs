namespace Zarne.Content.SQLite;

/// <summary>A statement that could not be prepared; the message is the statement.</summary>
public sealed class FailureQueryException(string sql, Exception inner) : Exception(sql, inner);
