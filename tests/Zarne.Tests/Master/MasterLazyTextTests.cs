using System.Text;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>
/// A plain text column keeps the text's bytes until the row's property is first read: what it reads then is
/// what was written, long after the reader's buffers moved on, and one text is one string for every reader.
/// </summary>
public class MasterLazyTextTests
{
    private static byte[] Content(IEnumerable<byte[]> texts)
    {
        var content = new MemoryStream();
        foreach (var t in texts)
        {
            for (var n = (uint)t.Length; ; n >>= 7)
            {
                content.WriteByte((byte)(n < 0x80 ? n : (n & 0x7F) | 0x80));
                if (n < 0x80) break;
            }
            content.Write(t);
        }
        return content.ToArray();
    }

    public static TheoryData<string, byte[]> Texts => new()
    {
        { "empty", [] },
        { "ascii", "unit_0001"u8.ToArray() },
        { "japanese", "潜入任務の報酬"u8.ToArray() },
        // Past a slab's share: kept in an array of its own.
        { "long", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("作戦の説明文 ", 2_000))) },
        // Broken bytes read as the eager reader reads them, never as an error on first read.
        { "broken utf-8", [0x61, 0xE3, 0x81, 0xFF, 0x62] },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_kept_text_reads_back_as_the_eager_reader_decodes_it_after_the_buffers_moved_on(string kind, byte[] text)
    {
        // Thousands of other texts around it, so the reader's buffers and slabs are refilled many times
        // before the kept texts are read.
        var filler = Enumerable.Range(0, 6_000).Select(i => Encoding.UTF8.GetBytes($"asset/unit/{i:D6}_エ")).ToList();
        var texts = filler.Take(3_000).Append(text).Concat(filler.Skip(3_000)).Append(text).ToList();
        var content = Content(texts);
        var eager = new MasterReader(new MemoryStream(content));
        var expected = texts.Select(_ => eager.ReadString()).ToList();

        var lazy = new MasterReader(new MemoryStream(content));
        var kept = texts.Select(_ => lazy.ReadText()).ToArray();

        var read = kept.Select((_, i) => kept[i].Value).ToList();
        Assert.True(expected.SequenceEqual(read), kind);
        // Short texts are shared as the eager reader shares them; long ones are rarely repeated.
        if (text.Length <= MasterTextPool.MaxPooledBytes) Assert.Same(read[3_000], read[^1]);
    }

    [Fact]
    public void A_row_property_keeps_what_it_is_given_and_holds_the_empty_text_until_then()
    {
        var unit = new Unit();
        Assert.Equal(string.Empty, unit.name);

        unit.name = "エージェント";
        Assert.Equal("エージェント", unit.name);
        unit.name = null!;
        Assert.Null(unit.name);

        var column = Unit.Table.Columns.Single(c => c.Name == "nickname");
        column.SetValue(unit, "影");
        Assert.Equal(("影", ColumnKind.Text), ((string)column.GetValue(unit)!, column.Kind));
        Assert.Equal("影", unit.nickname);
    }

    [Fact]
    public void Threads_reading_one_loaded_text_at_once_get_one_string()
    {
        var cipher = TestCipher.Create();
        var rows = new MasterRows().Add(Unit.Table,
            Enumerable.Range(1, 64).Select(i => new Unit { unit_id = i, name = $"潜入{i % 8}", nickname = "影" }).ToList());
        var files = Enumerable.Range(0, MasterCatalog.SplitCount)
            .Select(s => (Stream)new MemoryStream(MasterSplitWriter.Write(s, rows, cipher))).ToList();
        var units = MasterSplitReader.ReadAll(files, cipher).Of(Unit.Table).Map.Values.OrderBy(u => u.unit_id).ToList();

        var got = new string[8][];
        Parallel.For(0, got.Length, new ParallelOptions { MaxDegreeOfParallelism = got.Length }, t =>
        {
            // Each thread in its own order (5 is prime to 64), so first reads of one text meet across threads.
            var names = new string[units.Count];
            for (var k = 0; k < units.Count; k++)
            {
                var i = (k * 5 + t * 7) % units.Count;
                names[i] = units[i].name;
            }
            got[t] = names;
        });

        for (var i = 0; i < units.Count; i++)
        {
            Assert.Equal($"潜入{units[i].unit_id % 8}", got[0][i]);
            for (var t = 1; t < got.Length; t++) Assert.Same(got[0][i], got[t][i]);
        }
        // Rows that hold one text hold one string.
        Assert.Same(units[0].name, units[8].name);
        Assert.Same(units[0].nickname, units[63].nickname);
    }
}
