using System.Buffers.Binary;
using System.Text;

namespace Zarne.Master.Binary;

/// <summary>Reads the content of a split: little-endian int32 values and length-prefixed UTF-8 texts.</summary>
public sealed class MasterReader
{
    private const int BufferSize = 64 * 1024;

    private readonly Stream _source;
    private readonly byte[] _buffer = new byte[BufferSize];
    private int _pos;
    private int _len;

    public MasterReader(Stream content) => _source = content;

    public int ReadInt32()
    {
        if (_len - _pos < 4) Fill(4);
        var value = BinaryPrimitives.ReadInt32LittleEndian(_buffer.AsSpan(_pos, 4));
        _pos += 4;
        return value;
    }

    public string ReadString()
    {
        var length = ReadLength();
        if (length == 0) return string.Empty;
        if (length <= BufferSize)
        {
            if (_len - _pos < length) Fill(length);
            var text = Encoding.UTF8.GetString(_buffer, _pos, length);
            _pos += length;
            return text;
        }
        return Encoding.UTF8.GetString(ReadLong(length));
    }

    /// <summary>The raw bytes of the next text, valid until the next read; for callers that cache by content.</summary>
    public ReadOnlySpan<byte> ReadStringBytes()
    {
        var length = ReadLength();
        if (length <= BufferSize)
        {
            if (_len - _pos < length) Fill(length);
            var span = _buffer.AsSpan(_pos, length);
            _pos += length;
            return span;
        }
        return ReadLong(length);
    }

    // Length of a text: a varint of at most 5 bytes taken as a 32-bit value.
    private int ReadLength()
    {
        uint value = 0;
        for (var i = 0; i < 5; i++)
        {
            if (_pos == _len) Fill(1);
            var b = _buffer[_pos++];
            value |= (uint)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0) break;
        }
        var length = unchecked((int)value);
        if (length < 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
        return length;
    }

    private byte[] ReadLong(int length)
    {
        using var collected = new MemoryStream();
        var remaining = length;
        while (remaining > 0)
        {
            if (_pos == _len) Fill(1);
            var n = Math.Min(remaining, _len - _pos);
            collected.Write(_buffer, _pos, n);
            _pos += n;
            remaining -= n;
        }
        return collected.ToArray();
    }

    private void Fill(int needed)
    {
        var kept = _len - _pos;
        if (kept > 0 && _pos > 0) Buffer.BlockCopy(_buffer, _pos, _buffer, 0, kept);
        _pos = 0;
        _len = kept;
        while (_len < needed)
        {
            var got = _source.Read(_buffer, _len, _buffer.Length - _len);
            if (got == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
            _len += got;
        }
    }
}
