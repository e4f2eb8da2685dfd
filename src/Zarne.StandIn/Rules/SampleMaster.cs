using System.Collections.Concurrent;
using Zarne.Master;
using Zarne.Master.Framework;
using Zarne.SampleGame.Builder.Sources;

namespace Zarne.StandIn.Rules;

/// <summary>
/// The sample game's master rows as the stand-in's rules read them, read once per source folder.
/// Kept apart from the client's master tables, which an embedded stand-in shares a process with.
/// </summary>
public static class SampleMaster
{
    private static readonly ConcurrentDictionary<string, Lazy<MasterRows>> Loaded = new(StringComparer.Ordinal);

    public static MasterRows For(StandInOptions options)
    {
        var folder = options.SampleGameSource ?? SampleGameSource.DefaultFolder;
        return Loaded.GetOrAdd(folder, f => new Lazy<MasterRows>(() => SampleGameSource.Read(f).Master)).Value;
    }

    public static IEnumerable<TRow> Rows<TRow, TCache>(this MasterRows rows, MasterTable<TRow, TCache> table)
        where TRow : class where TCache : TableCache<TRow> => rows.Of(table).Cast<TRow>();
}
