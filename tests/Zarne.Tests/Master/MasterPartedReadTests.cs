using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

/// <summary>
/// A split read by several readers at once, each taking the tables it claims first: every table is
/// read once and whole, and a broken file fails as a single reader would report it.
/// </summary>
public class MasterPartedReadTests
{
    private static readonly MasterCipher Cipher = TestCipher.Create();

    private static List<Stream> Files(MasterRows rows, MasterChunkOptions? options = null) =>
        Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, Cipher, options)))
            .ToList();

    private static MasterTables ReadOneByOne(MasterRows rows, MasterChunkOptions? options = null)
    {
        var tables = MasterTables.CreateEmpty();
        var files = Files(rows, options);
        for (var s = 0; s < files.Count; s++) MasterSplitReader.Read(files[s], Cipher, s, tables);
        return tables;
    }

    public static TheoryData<int, int> Layouts => new()
    {
        // readers per split, chunk block size
        { 2, MasterChunkReader.DefaultBlockSize },
        { 5, MasterChunkReader.DefaultBlockSize },
        { 3, 997 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Readers_that_share_a_split_give_the_tables_one_reader_gives(int parts, int blockSize)
    {
        var rows = GeneratedRows.ForAll(40);
        var options = new MasterChunkOptions { BlockSize = blockSize };
        var expected = ReadOneByOne(rows, options);

        // Several rounds: which reader wins which table changes from run to run.
        for (var round = 0; round < 5; round++)
        {
            var tables = MasterSplitReader.ReadAll(Files(rows, options), Cipher, sizes => sizes.Select(_ => parts).ToArray());
            foreach (var table in MasterCatalog.All)
            {
                var read = tables.Of(table).AllRows().ToList();
                var want = expected.Of(table).AllRows().ToList();
                Assert.True(want.Count == read.Count, $"{table.Name}: {read.Count} rows, expected {want.Count}");
                for (var r = 0; r < read.Count; r++)
                {
                    foreach (var column in table.Columns)
                        Assert.True(Equals(column.GetValue(want[r]), column.GetValue(read[r])), $"{table.Name}.{column.Name} row {r}");
                }
            }
        }
    }

    [Fact]
    public void A_text_repeated_in_other_splits_is_one_string_in_the_load()
    {
        var rows = new MasterRows()
            .Add(Zarne.Master.Item.Table, new Zarne.Master.Item { item_id = 1, item_name = "合鍵" })
            .Add(Emblem.Table, new Emblem { emblem_id = 1, name = "合鍵" });

        var tables = MasterSplitReader.ReadAll(Files(rows), Cipher, sizes => sizes.Select(_ => 2).ToArray());

        Assert.Same(tables.Of(Zarne.Master.Item.Table).Get(1)!.item_name, tables.Of(Emblem.Table).Get(1)!.name);
    }

    [Fact]
    public void A_truncated_split_fails_with_unexpected_end_in_its_split()
    {
        var rows = GeneratedRows.ForAll(30);
        var files = Files(rows);
        var content = MasterSplitWriter.WriteContent(2, rows);
        files[2] = new MemoryStream(Cipher.Encrypt(MasterChunkWriter.Encode(content[..(content.Length / 2)], blockSize: 1000)));

        var e = Assert.Throws<MasterReadException>(() => MasterSplitReader.ReadAll(files, Cipher, sizes => sizes.Select(_ => 3).ToArray()));

        Assert.Equal(2, e.Split);
        Assert.Equal(MasterDataFormatException.UnexpectedEnd, e.InnerException!.Message);
    }

    [Fact]
    public void Of_two_broken_tables_the_earlier_is_reported()
    {
        // Split 1: Campaign (table 2) has a bad date, Quest (table 8) a bad id list; everything after is whole.
        var writer = new MasterWriter();
        writer.WriteInt32(0);
        writer.WriteInt32(0);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteString("not a date");
        writer.WriteString("");
        for (var i = 3; i < 8; i++) writer.WriteInt32(0);
        writer.WriteInt32(1);
        writer.WriteInt32(10);
        writer.WriteInt32(1);
        writer.WriteInt32(1);
        writer.WriteString("1,x");
        for (var i = 9; i < MasterCatalog.Splits[1].Count; i++) writer.WriteInt32(0);
        var broken = Cipher.Encrypt(MasterChunkWriter.Encode(writer.Written.Span));

        for (var round = 0; round < 5; round++)
        {
            var files = Files(new MasterRows());
            files[1] = new MemoryStream(broken);
            var e = Assert.Throws<MasterReadException>(() => MasterSplitReader.ReadAll(files, Cipher, sizes => sizes.Select(_ => 4).ToArray()));
            Assert.Equal(("Campaign", 1), (e.Table, e.Split));
        }
    }

    [Theory]
    [InlineData(new[] { 1_100_000, 750_000, 1_700_000 }, 9, new[] { 3, 2, 4 })]
    [InlineData(new[] { 100_000, 2_000_000, 50 }, 9, new[] { 1, 9, 1 })]
    [InlineData(new[] { 0, 0, 0 }, 9, new[] { 1, 1, 1 })]
    public void Readers_go_to_the_splits_by_size(int[] sizes, int readers, int[] expected)
    {
        Assert.Equal(expected, MasterSplitReader.PartsFor(sizes, readers));
    }

    [Fact]
    public void Later_readers_start_later_and_read_shorter_shares()
    {
        Assert.Equal(0, MasterSplitReader.StartOf(0, 3));
        var starts = Enumerable.Range(0, 4).Select(p => MasterSplitReader.StartOf(p, 4)).Append(1).ToArray();
        var shares = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.First > pair.Second));
        Assert.Equal(1, shares.Sum(), 9);
    }
}
