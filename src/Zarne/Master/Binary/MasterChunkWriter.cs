using K4os.Compression.LZ4;

namespace Zarne.Master.Binary;

/// <summary>Writes content as the chunk stream that <see cref="MasterChunkReader"/> reads.</summary>
public static class MasterChunkWriter
{
    private const int FlagCompressed = 1;
    private const int FlagHighCompression = 2;

    /// <summary>
    /// Cuts <paramref name="content"/> into blocks of <paramref name="blockSize"/> bytes; <paramref name="kindOf"/>
    /// picks each block's kind by its index (all compressed when absent). With
    /// <paramref name="emptyChunkEvery"/> above 0, an empty chunk is put before every that many blocks.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<byte> content, int blockSize = MasterChunkReader.DefaultBlockSize,
        bool highCompression = true, Func<int, ChunkKind>? kindOf = null, int emptyChunkEvery = 0)
    {
        if (blockSize <= 0) throw new ArgumentOutOfRangeException(nameof(blockSize), blockSize, "The block size must be positive");
        using var output = new MemoryStream(content.Length / 2 + 64);
        var scratch = new byte[LZ4Codec.MaximumOutputSize(Math.Min(blockSize, Math.Max(1, content.Length)))];
        var level = highCompression ? LZ4Level.L09_HC : LZ4Level.L00_FAST;
        for (int offset = 0, index = 0; offset < content.Length; offset += blockSize, index++)
        {
            if (emptyChunkEvery > 0 && index % emptyChunkEvery == 0) WriteEmpty(output);
            var block = content.Slice(offset, Math.Min(blockSize, content.Length - offset));
            var kind = kindOf?.Invoke(index) ?? ChunkKind.Compressed;
            if (kind == ChunkKind.Compressed)
            {
                var n = LZ4Codec.Encode(block, scratch, level);
                if (n > 0 && n < block.Length)
                {
                    Varint.Write(output, (ulong)(FlagCompressed | (highCompression ? FlagHighCompression : 0)));
                    Varint.Write(output, (ulong)block.Length);
                    Varint.Write(output, (ulong)n);
                    output.Write(scratch, 0, n);
                    continue;
                }
            }
            WritePlain(output, block);
        }
        return output.ToArray();
    }

    public static void WritePlain(Stream output, ReadOnlySpan<byte> block)
    {
        Varint.Write(output, 0);
        Varint.Write(output, (ulong)block.Length);
        output.Write(block);
    }

    public static void WriteEmpty(Stream output)
    {
        Varint.Write(output, 0);
        Varint.Write(output, 0);
    }
}
