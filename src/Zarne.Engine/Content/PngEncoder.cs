/*
 * Builds the whole PNG in memory: signature, IHDR with size and pixel format, one IDAT holding the
 * compressed rows, then an empty IEND. Encode prepares the contents and WriteChunk frames each
 * with length, type and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Zarne.Engine.Content;

/// <summary>Writes RGBA8 PNG; the content builder makes placeholder art with it. Same pixels, same bytes.</summary>
public static class PngEncoder
{
    public static byte[] Encode(ImageData image)
    {
        var ms = new MemoryStream();
        ms.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), image.Height);
        ihdr[8] = 8; // bits per channel
        ihdr[9] = 6; // RGBA
        WriteChunk(ms, "IHDR"u8, ihdr);

        var raw = new MemoryStream();
        // This stream must be closed before raw is read, because closing writes the end of the
        // compressed data. A 2x2 image feeds it 2 * (1 + 8) = 18 bytes.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = image.Width * 4;
            for (int y = 0; y < image.Height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(image.Rgba, y * stride, stride);
            }
        }
        WriteChunk(ms, "IDAT"u8, raw.ToArray());
        WriteChunk(ms, "IEND"u8, []);
        return ms.ToArray();
    }

    private static void WriteChunk(Stream s, ReadOnlySpan<byte> type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        // The checksum covers type and data but not the length; the inner result seeds the outer
        // call, as if both were one run of bytes.
        uint crc = Crc32.Append(Crc32.Append(0xFFFFFFFF, type), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        s.Write(word);
    }
}
