using Zarne.Master.Framework;

namespace Zarne.Master;

/// <summary>
/// One complete set of the table caches. A load fills a fresh set and installs it only when every
/// split was read, so a failed load never leaves half-filled tables in use.
/// </summary>
public sealed class MasterTables
{
    private readonly TableCache[] _caches;

    private MasterTables(TableCache[] caches) => _caches = caches;

    /// <summary>The tables the static lookups read; empty until the first load.</summary>
    private static readonly Zarne.Engine.Core.Ambient<MasterTables> CurrentSlot = new(() => CreateEmpty());
    public static MasterTables Current { get => CurrentSlot.Value; private set => CurrentSlot.Value = value; }

    public static MasterTables CreateEmpty() =>
        new(MasterCatalog.All.Select(t => t.CreateCache()).ToArray());

    internal static void Install(MasterTables tables) => Current = tables;

    public TCache Of<TRow, TCache>(MasterTable<TRow, TCache> table) where TRow : class where TCache : TableCache<TRow> =>
        (TCache)_caches[table.Index];

    public TableCache Of(IMasterTable table) => _caches[table.Index];

    internal void Replace(IMasterTable table, TableCache cache) => _caches[table.Index] = cache;
}
