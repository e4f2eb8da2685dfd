/*
 * Checks the first 24 bytes of a PNG and takes the size from them; TryReadSize answers false on
 * bad input, which ReadSize turns into a ContentFormatException.
 */
using System.Buffers.Binary;

namespace Zarne.Engine.Content;

/// <summary>The size of a PNG from its header, without decoding it (headless layout needs true sizes).</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        width = height = 0;
        if (png.Length < 24 || !png[..8].SequenceEqual(Signature) || !png.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        uint w = BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(png[20..]);
        // Sides from 1 to 65536 pass. Read as unsigned, a value with its top bit set is too large
        // rather than negative, so the casts below cannot overflow.
        if (w == 0 || h == 0 || w > 1 << 16 || h > 1 << 16) return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> png, string name) =>
        TryReadSize(png, out int w, out int h) ? (w, h) : throw new ContentFormatException($"{name}: not a PNG image");
}
