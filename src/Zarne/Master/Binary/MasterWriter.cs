/*
 * Appends little-endian integers and length-prefixed UTF-8 strings to one growing buffer, whose
 * content so far is exposed through Written.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace Zarne.Master.Binary;

/// <summary>Writes the content of a split in the form <see cref="MasterReader"/> reads.</summary>
public sealed class MasterWriter
{
    private readonly ArrayBufferWriter<byte> _out;

    public MasterWriter(int initialCapacity = 64 * 1024) => _out = new ArrayBufferWriter<byte>(initialCapacity);

    public ReadOnlyMemory<byte> Written => _out.WrittenMemory;

    public void WriteInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_out.GetSpan(4), value);
        _out.Advance(4);
    }

    public void WriteString(string? text)
    {
        // Null is stored like an empty string, as the single length byte 0, so the difference is
        // lost.
        text ??= string.Empty;
        var byteCount = Encoding.UTF8.GetByteCount(text);
        // A 32-bit length fills at most five 7-bit groups, so the span fits any prefix; a 300-byte
        // text uses only two (AC 02), and Advance commits just 302 bytes.
        var span = _out.GetSpan(5 + byteCount);
        var n = Varint.Write(span, (uint)byteCount);
        n += Encoding.UTF8.GetBytes(text, span[n..]);
        _out.Advance(n);
    }
}
