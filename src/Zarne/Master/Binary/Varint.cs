namespace Zarne.Master.Binary;

/// <summary>Unsigned variable-length integers, least significant 7-bit group first.</summary>
public static class Varint
{
    /// <summary>Reads up to <paramref name="maxBytes"/> bytes; the last one ends the number whatever its top bit.
    /// Returns false when the stream ends before the first byte; ending later is a format error.</summary>
    public static bool TryRead(Stream source, int maxBytes, out ulong value)
    {
        value = 0;
        for (var i = 0; i < maxBytes; i++)
        {
            var b = source.ReadByte();
            if (b < 0)
            {
                if (i == 0) return false;
                throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
            }
            value |= (ulong)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0) break;
        }
        return true;
    }

    public static ulong Read(Stream source, int maxBytes) =>
        TryRead(source, maxBytes, out var value)
            ? value
            : throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);

    public static int Write(Span<byte> destination, ulong value)
    {
        var i = 0;
        while (value >= 0x80)
        {
            destination[i++] = (byte)(value | 0x80);
            value >>= 7;
        }
        destination[i++] = (byte)value;
        return i;
    }

    public static void Write(Stream destination, ulong value)
    {
        Span<byte> buffer = stackalloc byte[10];
        destination.Write(buffer[..Write(buffer, value)]);
    }
}
