using Zarne.Master;
using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

public class MasterFormatTests
{
    private static byte[] Chunks(params byte[][] parts) => parts.SelectMany(p => p).ToArray();

    private static byte[] ReadAll(byte[] chunkStream)
    {
        using var reader = new MasterChunkReader(new MemoryStream(chunkStream));
        using var output = new MemoryStream();
        reader.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Lz4(byte[] data)
    {
        var buffer = new byte[K4os.Compression.LZ4.LZ4Codec.MaximumOutputSize(data.Length)];
        var n = K4os.Compression.LZ4.LZ4Codec.Encode(data, buffer);
        return buffer[..n];
    }

    private static readonly byte[] Repetitive = Enumerable.Repeat((byte)'a', 64).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Chunks_without_the_compressed_bit_are_plain_whatever_their_other_bits(byte flags)
    {
        Assert.Equal([1, 2, 3], ReadAll(Chunks([flags, 3, 1, 2, 3])));
    }

    [Fact]
    public void Empty_chunks_yield_nothing_and_compressed_chunks_decode()
    {
        var block = Lz4(Repetitive);
        var stream = Chunks([0, 0], [3, 64, (byte)block.Length], block, [0, 0], [0, 1, 9]);
        Assert.Equal([.. Repetitive, 9], ReadAll(stream));
    }

    public static TheoryData<string, byte[], string> Refused => new()
    {
        { "flags 5", Chunks([5, 64, (byte)Lz4(Repetitive).Length], Lz4(Repetitive)), MasterDataFormatException.MultiplePasses },
        { "compressed above decoded", Chunks([1, 2, 3, 0, 0, 0]), MasterDataFormatException.UnexpectedEnd },
        { "data cut short", Chunks([0, 5, 1, 2]), MasterDataFormatException.UnexpectedEnd },
        { "compressed data cut short", Chunks([1, 64, 20, 1, 2]), MasterDataFormatException.UnexpectedEnd },
        { "end inside a varint", Chunks([0, 0x80]), MasterDataFormatException.UnexpectedEnd },
        { "end before the length", Chunks([1]), MasterDataFormatException.UnexpectedEnd },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Broken_chunks_fail_with_their_message(string _, byte[] stream, string message)
    {
        var e = Assert.Throws<MasterDataFormatException>(() => ReadAll(stream));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_run_of_ints_across_chunks_reads_whole_and_one_past_the_end_fails()
    {
        // 7, -2 and 300 as little-endian int32, cut into chunks of 3, 6 and 3 bytes.
        var reader = new MasterReader(new MasterChunkReader(new MemoryStream(Chunks(
            [0, 3, 7, 0, 0], [0, 6, 0, 0xFE, 0xFF, 0xFF, 0xFF, 0x2C], [0, 3, 1, 0, 0]))));

        var run = reader.ReadFixed(8);
        Assert.Equal([7, -2], [System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(run),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(run[4..])]);
        Assert.Equal(300, System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(reader.ReadFixed(4)));
        var e = Assert.Throws<MasterDataFormatException>(() => reader.ReadFixed(4).Length);
        Assert.Equal(MasterDataFormatException.UnexpectedEnd, e.Message);
    }

    [Fact]
    public void A_corrupt_lz4_block_is_refused()
    {
        var block = Lz4(Repetitive)[..^2];
        Assert.Throws<MasterDataFormatException>(() => ReadAll(Chunks([1, 64, (byte)block.Length], block)));
    }

    [Fact]
    public void A_truncated_file_fails_with_unexpected_end()
    {
        var rows = GeneratedRows.ForAll(3);
        var content = MasterSplitWriter.WriteContent(2, rows);
        var cipher = TestCipher.Create();
        var cut = cipher.Encrypt(MasterChunkWriter.Encode(content[..(content.Length / 2)], blockSize: 1000));

        var e = Assert.Throws<MasterReadException>(() =>
            MasterSplitReader.Read(new MemoryStream(cut), cipher, 2, MasterTables.CreateEmpty()));
        Assert.Equal(MasterDataFormatException.UnexpectedEnd, e.InnerException!.Message);
        Assert.Equal(2, e.Split);
    }

    [Fact]
    public void A_file_that_is_no_whole_number_of_cipher_blocks_is_refused()
    {
        var cipher = TestCipher.Create();
        var file = MasterSplitWriter.Write(0, new MasterRows(), cipher);
        Assert.ThrowsAny<Exception>(() =>
            MasterSplitReader.Read(new MemoryStream(file[..^1]), cipher, 0, MasterTables.CreateEmpty()));
    }

    [Fact]
    public void A_negative_row_count_gives_an_empty_table_and_the_next_count_follows()
    {
        var writer = new MasterWriter();
        writer.WriteInt32(-3); // Achievement
        writer.WriteInt32(1);  // AchievementCategory
        writer.WriteInt32(4);
        writer.WriteString("main");
        for (var i = 2; i < MasterCatalog.Splits[0].Count; i++) writer.WriteInt32(0);
        var cipher = TestCipher.Create();
        var file = cipher.Encrypt(MasterChunkWriter.Encode(writer.Written.Span));
        var tables = MasterTables.CreateEmpty();

        MasterSplitReader.Read(new MemoryStream(file), cipher, 0, tables);

        Assert.Equal(0, tables.Of(Achievement.Table).Count);
        Assert.Equal("main", tables.Of(AchievementCategory.Table).Get(4)?.name);
    }
}
