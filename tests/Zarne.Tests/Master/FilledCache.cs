using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>Fills a table cache as a load does: sized, row by row, then completed.</summary>
internal static class FilledCache
{
    public static TCache Of<TCache, TRow>(TCache cache, IReadOnlyList<TRow> rows)
        where TCache : TableCache<TRow>
        where TRow : class
    {
        cache.Prepare(rows.Count);
        foreach (var row in rows) cache.Add(row);
        cache.Complete();
        return cache;
    }
}
