using System.Runtime;
using Zarne.Engine;
using Zarne.Engine.Platform;

namespace Zarne.Master;

/// <summary>
/// Holds off garbage collection while the splits are read. Nearly every object a load makes lives
/// as long as the tables, so each collection during it would only copy them to an older
/// generation. Meanwhile the heap is asked to take 2 MiB pages, so the tables' memory comes in a handful of
/// faults instead of thousands. The region is only ever a hint:
/// when it cannot start, or ends early because the load allocates more than foreseen, the load
/// goes on with ordinary collections.
/// </summary>
internal readonly struct MasterLoadGcRegion : IDisposable
{
    // Allocation per byte of enciphered file: master content decodes to about seven times its file
    // size, and the tables take a little over twice their decoded size.
    private const long BytesPerFileByte = 24;
    private const long MinBudget = 16L << 20;
    private const long MaxBudget = 256L << 20;

    private readonly bool _started;
    private readonly HugePageAdvice _hugePages;

    private MasterLoadGcRegion(bool started, HugePageAdvice hugePages)
    {
        _started = started;
        _hugePages = hugePages;
    }

    /// <summary>Starts the region for files of <paramref name="fileBytes"/> bytes in all.</summary>
    public static MasterLoadGcRegion Enter(long fileBytes)
    {
        // Asking for a region while one is in effect would end that one: someone else's is theirs.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) return default;
        var budget = Math.Clamp(fileBytes * BytesPerFileByte, MinBudget, MaxBudget);
        try
        {
            // Never forces a full blocking collection to make room: then the load simply goes without.
            var started = GC.TryStartNoGCRegion(budget, disallowFullBlockingGC: true);
            // After the region's own collection, which may have handed memory back and with it the hint.
            return new MasterLoadGcRegion(started, HugePageHeap.Advise());
        }
        catch (InvalidOperationException)
        {
            // Another thread began a region after the check; the collector refused ours.
            return default;
        }
        catch (ArgumentOutOfRangeException e)
        {
            Log.Info($"Master data loads with ordinary collections: {e.Message}");
            return default;
        }
    }

    /// <summary>The total length of the files, or 0 when a stream cannot tell.</summary>
    public static long LengthOf(IEnumerable<Stream> files) =>
        files.Sum(f => f.CanSeek ? Math.Max(0, f.Length - f.Position) : 0);

    public void Dispose()
    {
        _hugePages.Dispose();
        if (!_started || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The region ended on its own (the budget ran out) between the check and the call.
            Log.Info("The master load outgrew its collection-free region");
        }
    }
}
