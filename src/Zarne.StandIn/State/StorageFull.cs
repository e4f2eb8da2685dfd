using Microsoft.Data.Sqlite;
using Zarne.Engine.Platform;

namespace Zarne.StandIn.State;

/// <summary>Whether a failed call ran out of storage: SQLite's "disk full", or a file write the system refused for space.</summary>
public static class StorageFull
{
    public static bool Is(Exception? e)
    {
        for (var inner = e; inner is not null; inner = inner.InnerException)
            if (inner is SqliteException { SqliteErrorCode: PlayerDatabase.SqliteFull }) return true;
        return DiskFull.Is(e);
    }
}
