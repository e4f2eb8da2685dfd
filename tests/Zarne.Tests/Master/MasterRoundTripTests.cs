/*
 * Checks that master tables survive the way from rows to split files and back. Generated rows go
 * through MasterSplitWriter, once per split, with the test cipher; MasterSplitReader then takes
 * all the streams together and the tables are compared column by column. Two smaller tests pin the
 * make-up of the catalogue and the chunk format below the splits.
 */
using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

public class MasterRoundTripTests
{
    private const int RowsPerTable = 4;

    /// <summary>
    /// A four-byte int can straddle a block edge in the small layouts: with 5-byte blocks, the
    /// second of two leading ints takes bytes 4 to 7 and crosses the edge at 5. The reader has to
    /// join such pieces.
    /// </summary>
    public static TheoryData<string, int, int> ChunkLayouts => new()
    {
        // layout name, block size, empty chunk every n blocks
        { "compressed", MasterChunkReader.DefaultBlockSize, 0 },
        { "mixed small blocks", 97, 3 },
        { "tiny blocks", 5, 1 },
    };

    [Theory]
    [MemberData(nameof(ChunkLayouts))]
    public void Every_table_reads_back_what_was_written(string layout, int blockSize, int emptyEvery)
    {
        var rows = GeneratedRows.ForAll(RowsPerTable);
        // Outside the "compressed" layout the kinds alternate by block index: 0 compressed, 1
        // plain, 2 compressed. Both kinds therefore meet within one stream.
        var options = new MasterChunkOptions
        {
            BlockSize = blockSize,
            EmptyChunkEvery = emptyEvery,
            KindOf = layout == "compressed" ? null : i => i % 2 == 0 ? ChunkKind.Compressed : ChunkKind.Plain,
        };
        var cipher = TestCipher.Create();
        // The position in this list is the split number, so the streams must stay in split order.
        var files = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, cipher, options)))
            .ToList();

        var tables = MasterSplitReader.ReadAll(files, cipher);

        foreach (var table in MasterCatalog.Splits.SelectMany(s => s))
        {
            var read = tables.Of(table).AllRows().ToList();
            var written = rows.Of(table);
            // The count is compared first: with fewer rows read, the loop below would pass over
            // the missing ones, and with more it would index past the end of the written rows.
            Assert.True(written.Count == read.Count, $"{table.Name}: {read.Count} rows read, {written.Count} written");
            for (var r = 0; r < read.Count; r++)
            {
                foreach (var column in table.Columns)
                {
                    // Rows are matched by position, so a changed row order fails as well. The
                    // static Equals copes with null on either side.
                    Assert.True(Equals(column.GetValue(written[r]), column.GetValue(read[r])),
                        $"{table.Name}.{column.Name} row {r}: {column.GetValue(read[r])} read, {column.GetValue(written[r])} written");
                }
            }
        }
        foreach (var table in MasterCatalog.NotLoaded) Assert.Equal(0, tables.Of(table).Count);
    }

    [Fact]
    public void The_catalogue_holds_128_loaded_tables_in_three_splits()
    {
        // 49 + 29 + 50 gives the 128 of the test's name; the 130 distinct names below are two more
        // than the splits hold.
        Assert.Equal([49, 29, 50], MasterCatalog.Splits.Select(s => s.Count));
        Assert.Equal(130, MasterCatalog.All.Select(t => t.Name).Distinct().Count());
        // Indexes 48, 28 and 49 are the last places of their splits, so a table moved or inserted
        // shows up here even when the counts still agree.
        Assert.Equal("Achievement", MasterCatalog.Splits[0][0].Name);
        Assert.Equal("LoginBonusReward", MasterCatalog.Splits[0][48].Name);
        Assert.Equal("Tips", MasterCatalog.Splits[1][28].Name);
        Assert.Equal("WeaponSkillDisp", MasterCatalog.Splits[2][49].Name);
    }

    [Fact]
    public void Plain_fallback_when_compression_does_not_shrink_a_block()
    {
        // Random bytes do not compress, and the fixed seed gives the same 300 on each run: exactly
        // three blocks of 100.
        var noise = new byte[300];
        new System.Random(7).NextBytes(noise);
        var chunks = MasterChunkWriter.Encode(noise, blockSize: 100);
        // Three plain chunks: flags 0, length 100 (one byte), the data.
        Assert.Equal(3 * (1 + 1 + 100), chunks.Length);
        using var reader = new MasterChunkReader(new MemoryStream(chunks));
        // The buffer is 100 bytes longer than the data, so the read has to meet the end of the
        // stream and report 300 instead of throwing.
        var back = new byte[400];
        Assert.Equal(300, reader.ReadAtLeast(back, 400, throwOnEndOfStream: false));
        Assert.Equal(noise, back[..300]);
    }
}
