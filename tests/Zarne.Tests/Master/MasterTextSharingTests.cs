using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Master.Framework;

namespace Zarne.Tests.Master;

/// <summary>A text that repeats in a load is one string; every text still reads back as written.</summary>
public class MasterTextSharingTests
{
    private static MasterReader Reader(IEnumerable<string> texts)
    {
        var writer = new MasterWriter();
        foreach (var t in texts) writer.WriteString(t);
        return new MasterReader(new MemoryStream(writer.Written.ToArray()));
    }

    [Fact]
    public void A_repeated_short_text_is_the_same_string_and_texts_of_one_length_stay_apart()
    {
        var reader = Reader(["エージェント", "agent", "エージェント", "agenu", "agent", ""]);
        var first = reader.ReadString();
        var agent = reader.ReadString();
        Assert.Same(first, reader.ReadString());
        Assert.Equal("agenu", reader.ReadString());
        Assert.Same(agent, reader.ReadString());
        Assert.Same(string.Empty, reader.ReadString());
        Assert.Equal(("エージェント", "agent"), (first, agent));
    }

    [Fact]
    public void Many_distinct_texts_and_long_ones_read_back_exactly()
    {
        var longText = string.Concat(Enumerable.Repeat("任務の説明文", 40));
        var texts = Enumerable.Range(0, 20_000).Select(i => $"{i % 100},{i % 7 + 1},{i}").Concat([longText, longText]).ToList();
        var reader = Reader(texts.Concat(texts));

        var read = texts.Concat(texts).Select(_ => reader.ReadString()).ToList();

        Assert.Equal(texts.Concat(texts), read);
        Assert.Same(read[5], read[texts.Count + 5]);
    }

    public static TheoryData<string, byte[]> RawTexts => new()
    {
        { "empty", [] },
        { "ascii", "agent-007"u8.ToArray() },
        { "japanese", "潜入任務"u8.ToArray() },
        { "lone continuation byte", [0x61, 0x80, 0x62] },
        { "cut multi-byte character", [0xE6, 0xBD] },
        { "invalid lead bytes", [0xFF, 0xFE, 0xC0, 0xAF] },
        { "long, past the shared limit", Enumerable.Repeat((byte)0xE3, MasterTextPool.MaxPooledBytes + 5).ToArray() },
    };

    // The same bytes framed as a text: a varint length and the bytes as they are.
    private static MasterReader RawReader(byte[] bytes, int copies)
    {
        var content = new MemoryStream();
        for (var i = 0; i < copies; i++)
        {
            for (var n = (uint)bytes.Length; ; n >>= 7)
            {
                content.WriteByte((byte)(n < 0x80 ? n : (n & 0x7F) | 0x80));
                if (n < 0x80) break;
            }
            content.Write(bytes);
        }
        return new MasterReader(new MemoryStream(content.ToArray()));
    }

    [Theory]
    [MemberData(nameof(RawTexts))]
    public void A_text_decoded_unshared_equals_the_shared_one_even_for_invalid_bytes(string what, byte[] bytes)
    {
        var reader = RawReader(bytes, 2);

        var shared = reader.ReadString();
        var unshared = reader.ReadUnsharedString();

        Assert.True(shared == unshared, what);
        Assert.Equal(System.Text.Encoding.UTF8.GetString(bytes), unshared);
    }

    [Fact]
    public void A_column_whose_texts_repeat_keeps_sharing_past_the_probe_and_one_that_never_repeats_still_reads_exactly()
    {
        var rows = Enumerable.Range(1, 300).Select(i => new Character
        {
            character_id = i,
            name = $"エージェント{i % 5}",
            description = $"任務の記録 {i}",
            cv = i % 2 == 0 ? "" : "声",
        }).ToList();
        var writer = new MasterWriter();
        Character.Table.WriteAllBinary(writer, rows);
        var cache = Character.Table.CreateCache();

        Character.Table.LoadAllBinary(new MasterReader(new MemoryStream(writer.Written.ToArray())), cache);

        var read = cache.Map.Values.ToList();
        Assert.Equal(rows.Select(r => (r.character_id, r.name, r.description, r.cv)), read.Select(r => (r.character_id, r.name, r.description, r.cv)));
        Assert.Same(read[0].name, read[^5].name);
        Assert.Same(read[1].name, read[^4].name);
    }
}
