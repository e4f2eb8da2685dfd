using System.Runtime.InteropServices;

namespace Zarne.Engine.Platform;

/// <summary>
/// Asks Linux for 2 MiB pages in the managed heap while a large allocation runs. The collector hands freed memory
/// back to the system, and each 4 KiB a large allocation then touches is a page fault: for the tens of MiB of the
/// master tables, thousands of them, a third of the CPU of the load once every core is busy. In 2 MiB pages they are
/// a handful.
/// </summary>
/// <remarks>
/// Only a hint, and only for the heap's own reservation: the collector reserves one range of its configured size,
/// whose top stays unused, so the range is the one of that size ending where its largest reserved mapping ends
/// and holding a fresh object. Anything else (thread stacks, the C allocator) is left as it is. Only where the
/// system gives huge pages to those who ask ("madvise"); where it gives them to all, or to none, nothing changes.
/// When the allocation is done the hint is taken back, so that the rest of the session's heap is not filled out to
/// whole 2 MiB pages.
/// </remarks>
public static partial class HugePageHeap
{
    private const int AdviseHugePage = 14;
    private const int AdviseNoHugePage = 15;
    private const string Listing = "/proc/self/maps";
    private const string Setting = "/sys/kernel/mm/transparent_hugepage/enabled";
    private const string RangeSetting = "GCRegionRange";

    // The collector reserves its range once, when the process starts, so the listing is read once; a process
    // whose listing shows no such range never will.
    private static readonly Lazy<(ulong Start, ulong End)?> Reservation = new(FindReservation);

    /// <summary>Advises huge pages for the heap's reservation until the advice is disposed.</summary>
    public static HugePageAdvice Advise() =>
        OperatingSystem.IsLinux() && Reservation.Value is { } reservation && Tell(reservation, AdviseHugePage)
            ? new HugePageAdvice(reservation)
            : default;

    internal static void TakeBack((ulong Start, ulong End) range) => Tell(range, AdviseNoHugePage);

    /// <summary>Whether the system's setting gives huge pages only where they are asked for.</summary>
    internal static bool GivenOnAdvice(string setting) => setting.Contains("[madvise]", StringComparison.Ordinal);

    private static bool Tell((ulong Start, ulong End) range, int advice)
    {
        try
        {
            return Madvise((nint)range.Start, (nuint)(range.End - range.Start), advice) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static (ulong Start, ulong End)? FindReservation()
    {
        if (!OperatingSystem.IsLinux() || !GivenOnAdvice(ReadSetting())) return null;
        var size = ReservationSize();
        return size == 0 || ReadListing() is not { } mappings ? null : mappings.ReservationOf(FreshObjectAddress(), size);
    }

    // The collector's reservation in one range (its regions); a collector of segments has none.
    private static ulong ReservationSize() =>
        GC.GetConfigurationVariables().TryGetValue(RangeSetting, out var value) && value is long or ulong or int
            ? Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture)
            : 0;

    private static ulong FreshObjectAddress()
    {
        var handle = GCHandle.Alloc(new byte[1], GCHandleType.Pinned);
        try
        {
            return (ulong)handle.AddrOfPinnedObject();
        }
        finally
        {
            handle.Free();
        }
    }

    private static string ReadSetting()
    {
        try
        {
            return File.ReadAllText(Setting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    // Read once a process: the bytes of a few hundred lines.
    private static AddressMappings? ReadListing()
    {
        try
        {
            return AddressMappings.Parse(File.ReadAllBytes(Listing));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int Madvise(nint address, nuint length, int advice);
}
