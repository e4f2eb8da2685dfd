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

    /// <summary>Called once after the last row of a load.</summary>
    internal virtual void Complete() { }
}
