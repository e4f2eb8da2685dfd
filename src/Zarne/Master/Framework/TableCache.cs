namespace Zarne.Master.Framework;

/// <summary>The rows of one table in the shape its lookups need.</summary>
public abstract class TableCache
{
    public abstract int Count { get; }

    /// <summary>Every row in iteration order (nested levels flattened).</summary>
    public abstract IEnumerable<object> AllRows();
}

public abstract class TableCache<TRow> : TableCache where TRow : class
{
    internal abstract void Add(TRow row);

    /// <summary>Called once before the rows of a load, with the row count the file gives.</summary>
    internal virtual void Prepare(int rowCount) { }

    // A row count comes from the file: room is made for a plausible number only, the rest grows as rows arrive.
    private protected static int Presize(int rowCount) => Math.Clamp(rowCount, 0, 1 << 16);

    /// <summary>Called once after the last row of a load.</summary>
    internal virtual void Complete() { }
}
