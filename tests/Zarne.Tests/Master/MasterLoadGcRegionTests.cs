/*
 * Loads master tables from memory and compares the collector's latency mode before and after: for
 * a load that succeeds, one that throws and one that runs inside a region the test opened itself.
 * Files writes one encrypted stream per split, and Load reads them back with the same cipher.
 */
using System.Runtime;
using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Tests.Master;
/// <summary>The load holds off collections while it runs and must leave the collector as it found it.</summary>
// The collector's no-GC region belongs to the whole process: run alone.
[Collection(Zarne.Tests.Core.StaticStateCollection.Name)]
public class MasterLoadGcRegionTests
{
    private static readonly MasterCipher Cipher = TestCipher.Create();

    private static List<Stream> Files(MasterRows rows) => Enumerable.Range(0, MasterCatalog.SplitCount)
        .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, Cipher)))
        .ToList();

    private static MasterTables Load(MasterRows rows) => MasterSplitReader.ReadAll(Files(rows), Cipher);

    [Fact]
    public void A_load_ends_its_region_also_when_it_fails()
    {
        var rows = GeneratedRows.ForAll(3);
        var before = GCSettings.LatencyMode;

        Assert.Equal(3, Load(rows).Of(Zarne.Master.Quest.Table).Count);
        Assert.Equal(before, GCSettings.LatencyMode);

        // Quest's key must be unique, so the second row with quest_id 1 makes the load throw, and
        // the mode is compared on the failing path too.
        var duplicate = new MasterRows().Add(Zarne.Master.Quest.Table, new Zarne.Master.Quest { quest_id = 1 }, new Zarne.Master.Quest { quest_id = 1 });
        Assert.Throws<MasterReadException>(() => Load(duplicate));
        Assert.Equal(before, GCSettings.LatencyMode);
    }

    [Fact]
    public void A_load_inside_someone_elses_region_reads_and_leaves_that_region_alone()
    {
        var files = Files(GeneratedRows.ForAll(3));
        Assert.True(GC.TryStartNoGCRegion(64L << 20));
        try
        {
            Assert.Equal(3, MasterSplitReader.ReadAll(files, Cipher).Of(Zarne.Master.Quest.Table).Count);
            Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        }
        finally
        {
            // EndNoGCRegion throws when no region is in progress, which would hide the assertion
            // that failed in the try block.
            if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
