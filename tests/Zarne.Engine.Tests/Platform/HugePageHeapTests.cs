/*
 * Checks when HugePageHeap asks the Linux kernel for huge pages and which memory it asks for.
 * GivenOnAdvice is tested on sample texts of the system setting. Advise is tested on the running
 * process itself: the flags of its mappings are read from /proc before and after the advice is
 * disposed, and compared with the range that Advise reports.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public class HugePageHeapTests
{
    private const string Setting = "/sys/kernel/mm/transparent_hugepage/enabled";

    /// <summary>
    /// The kernel lists every mode and puts the active one in brackets, so only a bracketed
    /// "madvise" counts, not the mere presence of the word.
    /// </summary>
    [Theory]
    [InlineData("always [madvise] never\n", true)]
    [InlineData("[always] madvise never\n", false)] // every process has them already
    [InlineData("always madvise [never]\n", false)]
    [InlineData("", false)]
    public void Huge_pages_are_asked_for_only_where_the_system_gives_them_on_request(string setting, bool asked) =>
        Assert.Equal(asked, HugePageHeap.GivenOnAdvice(setting));

    [Fact]
    public void The_advice_covers_the_whole_heap_reservation_and_nothing_outside_it_until_disposed()
    {
        // The setting file is missing on systems other than Linux and on kernels without the
        // feature; Advise must then report no range.
        var given = File.Exists(Setting) && HugePageHeap.GivenOnAdvice(File.ReadAllText(Setting));
        var advice = HugePageHeap.Advise();
        // The finally block withdraws the advice even when an assertion fails, as the heap is
        // shared with the other tests in this process.
        try
        {
            if (!given)
            {
                Assert.Null(advice.Range);
                return;
            }
            Assert.NotNull(advice.Range);
            var (start, end) = advice.Range.Value;
            // The runtime reports the size of the address range it reserved for the heap, so the
            // advised range must be exactly that long.
            Assert.Equal(Convert.ToUInt64(GC.GetConfigurationVariables()["GCRegionRange"], CultureInfo.InvariantCulture), end - start);
            var at = AddressOf(new byte[64]);
            Assert.InRange(at, start, end - 1);
            var mappings = Mappings();
            // The hint is on the mapping the object is in, and no thread's stack or other mapping was given it.
            Assert.Contains(mappings, m => m.Start <= at && at < m.End && m.Flags.Contains("hg"));
            Assert.All(mappings.Where(m => m.Flags.Contains("hg")), m => Assert.True(m.Start >= start && m.End <= end,
                $"{m.Start:x}-{m.End:x} outside the heap's {start:x}-{end:x} has the hint"));
        }
        finally
        {
            advice.Dispose();
        }
        if (advice.Range is not { } range) return;
        Assert.DoesNotContain(Mappings(), m => m.Start >= range.Start && m.End <= range.End && m.Flags.Contains("hg"));
    }

    private static ulong AddressOf(byte[] bytes)
    {
        // AddrOfPinnedObject needs a pinned handle. After Free the array may move, but the address
        // returned still lies within the heap's reservation.
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            return (ulong)handle.AddrOfPinnedObject();
        }
        finally
        {
            handle.Free();
        }
    }

    // Each mapping with its flags ("hg": huge pages advised), from the kernel's detailed listing.
    private static List<(ulong Start, ulong End, string[] Flags)> Mappings()
    {
        var found = new List<(ulong, ulong, string[])>();
        ulong start = 0, end = 0;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.StartsWith("VmFlags:", StringComparison.Ordinal))
            {
                found.Add((start, end, line["VmFlags:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)));
                continue;
            }
            // A mapping opens with a line such as "7f00-8000 rw-p", giving 0x7f00 and 0x8000, and
            // its VmFlags line comes after it, so start and end are kept until then. Lines such as
            // "Rss: 4 kB" have no hex pair before the first blank and are skipped.
            var range = line.Split(' ', 2)[0].Split('-');
            if (range.Length == 2 && ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var s)
                && ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var e))
            {
                (start, end) = (s, e);
            }
        }
        return found;
    }
}
