using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Zarne.Master.Framework;

namespace Zarne.Master.Binary;

/// <summary>
/// Reads the content of a split: little-endian int32 values and length-prefixed UTF-8 texts. On a
/// <see cref="MasterChunkReader"/> it reads the decoded chunks where they lie; only a value that
/// straddles two chunks is gathered first.
/// </summary>
public sealed class MasterReader
{
    private const int BufferSize = 64 * 1024;
    private const int TextSlabSize = 64 * 1024;

    private readonly Stream _source;
    private readonly MasterChunkReader? _chunks;
    private byte[] _buffer = [];
    private byte[]? _own;
    private byte[] _gathered = [];
    private int _pos;
    private int _end;
    private readonly MasterTextPool _texts;
    // Where this reader keeps the bytes of texts decoded on first read; rows hold on to the slabs.
    private MasterTextSlab? _slab;
    private int _slabUsed;

    public MasterReader(Stream content) : this(content, new MasterTextPool()) { }

    /// <summary>A reader that shares its texts with the other readers of <paramref name="texts"/>.</summary>
    internal MasterReader(Stream content, MasterTextPool texts)
    {
        _source = content;
        _chunks = content as MasterChunkReader;
        _texts = texts;
    }

    public int ReadInt32()
    {
        var pos = _pos;
        if (_end - pos < 4) return ReadInt32Split();
        _pos = pos + 4;
        return BinaryPrimitives.ReadInt32LittleEndian(new ReadOnlySpan<byte>(_buffer, pos, 4));
    }

    /// <summary>The next <paramref name="length"/> bytes as they are, valid until the next read: a run of int32 values.</summary>
    public ReadOnlySpan<byte> ReadFixed(int length)
    {
        var pos = _pos;
        if (_end - pos >= length)
        {
            _pos = pos + length;
            return new ReadOnlySpan<byte>(_buffer, pos, length);
        }
        return Gather(length);
    }

    /// <summary>The next text; a short text read before through the same pool is the same string again.</summary>
    public string ReadString()
    {
        var length = ReadLength();
        if (length == 0) return string.Empty;
        var pos = _pos;
        if (_end - pos >= length)
        {
            _pos = pos + length;
            return _texts.Get(new ReadOnlySpan<byte>(_buffer, pos, length));
        }
        return _texts.Get(Gather(length));
    }

    /// <summary>The next text, its bytes copied aside for decoding when it is first read.</summary>
    public MasterText ReadText()
    {
        var bytes = ReadStringBytes();
        if (bytes.IsEmpty) return default;
        if (bytes.Length > TextSlabSize / 8) return new MasterText(new MasterTextSlab(bytes.ToArray(), _texts), 0, bytes.Length);
        if (_slab is null || _slab.Bytes.Length - _slabUsed < bytes.Length)
        {
            _slab = new MasterTextSlab(GC.AllocateUninitializedArray<byte>(TextSlabSize), _texts);
            _slabUsed = 0;
        }
        var offset = _slabUsed;
        bytes.CopyTo(_slab.Bytes.AsSpan(offset));
        _slabUsed = offset + bytes.Length;
        return new MasterText(_slab, offset, bytes.Length);
    }

    /// <summary>Where the next text's bytes will go.</summary>
    internal MasterTextMark TextMark => new(_slab, _slabUsed);

    /// <summary>
    /// Gives back the room of the texts read since <paramref name="mark"/>, for a row read again in its place whose
    /// texts nothing holds any more; false when they are not all in the current slab.
    /// </summary>
    internal bool RewindTexts(MasterTextMark mark)
    {
        if (mark.Slab is null || mark.Slab != _slab || mark.Used > _slabUsed) return false;
        _slabUsed = mark.Used;
        return true;
    }

    /// <summary>The raw bytes of the next text, valid until the next read; for callers that cache by content.</summary>
    public ReadOnlySpan<byte> ReadStringBytes()
    {
        var length = ReadLength();
        var pos = _pos;
        if (_end - pos >= length)
        {
            _pos = pos + length;
            return new ReadOnlySpan<byte>(_buffer, pos, length);
        }
        return Gather(length);
    }

    /// <summary>Passes over the next text without decoding or sharing it.</summary>
    public void SkipString() => SkipBytes(ReadLength());

    /// <summary>Passes over the next <paramref name="length"/> bytes: int32 values, four bytes each.</summary>
    public void SkipBytes(int length)
    {
        var pos = _pos;
        if (_end - pos >= length)
        {
            _pos = pos + length;
            return;
        }
        SkipBytesSplit(length);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void SkipBytesSplit(int length)
    {
        while (true)
        {
            var n = Math.Min(length, _end - _pos);
            _pos += n;
            length -= n;
            if (length == 0) return;
            Next();
        }
    }

    // Length of a text: a varint of at most 5 bytes taken as a 32-bit value.
    private int ReadLength()
    {
        var pos = _pos;
        if (pos < _end)
        {
            var b = _buffer[pos];
            if (b < 0x80)
            {
                _pos = pos + 1;
                return b;
            }
        }
        return ReadLongLength();
    }

    private int ReadLongLength()
    {
        uint value = 0;
        for (var i = 0; i < 5; i++)
        {
            var b = ReadByte();
            value |= (uint)(b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0) break;
        }
        var length = unchecked((int)value);
        if (length < 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
        return length;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private int ReadInt32Split()
    {
        var value = 0;
        for (var i = 0; i < 4; i++) value |= ReadByte() << (8 * i);
        return value;
    }

    private byte ReadByte()
    {
        if (_pos == _end) Next();
        return _buffer[_pos++];
    }

    // A value that runs past the current piece, collected into a buffer that grows only as its bytes
    // arrive, so a lying length cannot allocate beyond the file.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private ReadOnlySpan<byte> Gather(int length)
    {
        var filled = 0;
        while (filled < length)
        {
            if (_pos == _end) Next();
            var n = Math.Min(length - filled, _end - _pos);
            if (_gathered.Length < filled + n)
                Array.Resize(ref _gathered, (int)Math.Min(length, Math.Max((long)_gathered.Length * 2, filled + n)));
            Buffer.BlockCopy(_buffer, _pos, _gathered, filled, n);
            _pos += n;
            filled += n;
        }
        return new ReadOnlySpan<byte>(_gathered, 0, length);
    }

    private void Next()
    {
        if (_chunks is not null)
        {
            var segment = _chunks.NextSegment();
            if (segment.Count == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
            _buffer = segment.Array!;
            _pos = segment.Offset;
            _end = segment.Offset + segment.Count;
            return;
        }
        _own ??= new byte[BufferSize];
        var got = _source.Read(_own, 0, _own.Length);
        if (got == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
        _buffer = _own;
        _pos = 0;
        _end = got;
    }
}
