namespace Zarne.Master.Framework;

/// <summary>How a table keeps its rows: makes a fresh cache for each load.</summary>
public sealed class CacheShape<TRow, TCache>(string description, Func<string, TCache> create)
    where TRow : class where TCache : TableCache<TRow>
{
    /// <summary>The shape in words, as the catalogue gives it.</summary>
    public string Description { get; } = description;

    internal TCache Create(string table) => create(table);
}
