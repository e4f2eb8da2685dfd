/*
 * Compares what several readers make of a split with what one reader makes of it, row by row and
 * column by column. Files turns rows into encrypted in-memory splits, and ReadOneByOne gives the
 * reference result. ReadAll runs the readers at once, with a callback that sets how many each
 * split gets, while ReadPart is called directly to run them one after another in a chosen order.
 * The remaining tests cover shared texts, failures and how readers are spread over splits and
 * within one.
 */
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
        // The position in the list is the split number, which tells the reader which tables to
        // expect, so the files must stay in catalog order.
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
            // The callback receives the split sizes and returns a reader count for each, here the
            // same for all. The streams are made anew each round, as a stream that has been read
            // stands at its end.
            var tables = MasterSplitReader.ReadAll(Files(rows, options), Cipher, sizes => sizes.Select(_ => parts).ToArray());
            foreach (var table in MasterCatalog.All)
            {
                var read = tables.Of(table).AllRows().ToList();
                var want = expected.Of(table).AllRows().ToList();
                // Checked first, so that indexing both lists below can't run out of range and a
                // missing row is reported by table.
                Assert.True(want.Count == read.Count, $"{table.Name}: {read.Count} rows, expected {want.Count}");
                for (var r = 0; r < read.Count; r++)
                {
                    foreach (var column in table.Columns)
                        Assert.True(Equals(column.GetValue(want[r]), column.GetValue(read[r])), $"{table.Name}.{column.Name} row {r}");
                }
            }
        }
    }

    public static TheoryData<int[]> Orders => new()
    {
        // the parts of each split's three readers, in the order they run, one after another
        new[] { 0, 1, 2 },
        new[] { 2, 1, 0 },
        new[] { 1, 0, 2 },
        new[] { 2, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Readers_that_come_late_give_every_table_once_and_one_overtaken_stops_where_its_share_begins(int[] order)
    {
        var rows = GeneratedRows.ForAll(200);
        var expected = ReadOneByOne(rows);
        var tables = MasterTables.CreateEmpty();
        var texts = new MasterTextPool();
        for (var s = 0; s < MasterCatalog.SplitCount; s++)
        {
            var bytes = MasterSplitWriter.Write(s, rows, Cipher);
            // Turns the reader's starting fraction into an offset in the encrypted file.
            long StartOf(int part) => (long)(bytes.Length * MasterSplitReader.StartOf(part, 3));
            // Returns how many tables the reader passed over. Each call opens its own stream over
            // the same bytes, so no reader moves another's position.
            int Read(int part, SplitClaims claims, MasterTables into) =>
                MasterSplitReader.ReadPart(new MemoryStream(bytes), Cipher, s, into, claims, texts, part, StartOf(part));
            // One set of claims is shared by the split's three readers; through it a later one
            // learns which tables are already taken.
            var claims = new SplitClaims(MasterCatalog.Splits[s].Count);
            var passedOver = new int[3];
            foreach (var part in order) passedOver[part] = Read(part, claims, tables);
            for (var part = 1; part < 3; part++)
            {
                // Run after an earlier reader, which read on into its share, and before any later one: it passed over what
                // it does alone to reach its share, and not the rest of the split after that. (A later reader may take
                // the same first table, when one table spans both starts: then it passes over on, to outrun that one.)
                var at = Array.IndexOf(order, part);
                // Of the four orders, 0-1-2 checks readers 1 and 2, and 1-0-2 checks reader 2. The
                // other two are there for the comparison of the tables at the end.
                if (at == 0 || order.Take(at).Any(p => p > part)) continue;
                // Fresh claims and throwaway tables show how many tables lie before this reader's
                // share when nobody else has taken any.
                var alone = Read(part, new SplitClaims(MasterCatalog.Splits[s].Count), MasterTables.CreateEmpty());
                Assert.True(alone < MasterCatalog.Splits[s].Count, $"split {s}: reader {part}'s share begins past the last table");
                Assert.Equal(alone, passedOver[part]);
            }
        }
        foreach (var table in MasterCatalog.All)
        {
            var want = expected.Of(table).AllRows().ToList();
            var read = tables.Of(table).AllRows().ToList();
            Assert.True(want.Count == read.Count, $"{table.Name}: {read.Count} rows, expected {want.Count}");
            foreach (var column in table.Columns)
                Assert.True(want.Zip(read).All(p => Equals(column.GetValue(p.First), column.GetValue(p.Second))), $"{table.Name}.{column.Name}");
        }
    }

    [Fact]
    public void A_text_repeated_in_other_splits_is_one_string_in_the_load()
    {
        var rows = new MasterRows()
            .Add(Zarne.Master.Item.Table, new Zarne.Master.Item { item_id = 1, item_name = "合鍵" })
            .Add(Emblem.Table, new Emblem { emblem_id = 1, name = "合鍵" });

        var tables = MasterSplitReader.ReadAll(Files(rows), Cipher, sizes => sizes.Select(_ => 2).ToArray());

        // Compares references, not values: the strings are decoded from different splits, so they
        // are one object only if all readers of the load draw on the same pool.
        Assert.Same(tables.Of(Zarne.Master.Item.Table).Get(1)!.item_name, tables.Of(Emblem.Table).Get(1)!.name);
    }

    [Fact]
    public void A_truncated_split_fails_with_unexpected_end_in_its_split()
    {
        var rows = GeneratedRows.ForAll(30);
        var files = Files(rows);
        var content = MasterSplitWriter.WriteContent(2, rows);
        // Cut before it is encoded and encrypted, so chunks and cipher are intact and the content
        // itself ends midway through the tables.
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
        // Fills the rest of the split with empty tables. Without them the content would end early
        // and add a third failure to the two under test.
        for (var i = 9; i < MasterCatalog.Splits[1].Count; i++) writer.WriteInt32(0);
        var broken = Cipher.Encrypt(MasterChunkWriter.Encode(writer.Written.Span));

        // Which reader hits its broken table first depends on timing, so the read is repeated.
        // Campaign must be named even when Quest fails sooner.
        for (var round = 0; round < 5; round++)
        {
            var files = Files(new MasterRows());
            files[1] = new MemoryStream(broken);
            var e = Assert.Throws<MasterReadException>(() => MasterSplitReader.ReadAll(files, Cipher, sizes => sizes.Select(_ => 4).ToArray()));
            Assert.Equal(("Campaign", 1), (e.Table, e.Split));
        }
    }

    /// <summary>
    /// The expected counts equal each split's share of the total size times the readers, rounded,
    /// and at least 1. For 1,100,000 of 3,550,000 and 9 readers that is 2.79, so 3. The minimum can
    /// push the sum past the number asked for, as in 1 + 9 + 1, and sizes of zero still get one
    /// reader each.
    /// </summary>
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
        // Starts are fractions of the split. Adding 1 as the closing border turns four starts into
        // four shares.
        var starts = Enumerable.Range(0, 4).Select(p => MasterSplitReader.StartOf(p, 4)).Append(1).ToArray();
        var shares = starts.Zip(starts.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(shares.Zip(shares.Skip(1)), pair => Assert.True(pair.First > pair.Second));
        // The differences add up to 1 minus the first start, so this also requires reader 0 to
        // begin at 0. Nine decimals leave room for floating-point rounding.
        Assert.Equal(1, shares.Sum(), 9);
    }
}
