using System.Buffers;
using K4os.Compression.LZ4;

namespace Zarne.Master.Binary;

/// <summary>
/// The chunk stream inside a deciphered master-data file: each chunk is a varint flags value, the
/// decoded length and, for LZ4 chunks, the compressed length, then the data. The content is the
/// chunks' payloads back to back; only one chunk's payload is held at a time.
/// </summary>
public sealed class MasterChunkReader : Stream
{
    public const int DefaultBlockSize = 1024 * 1024;
    private const int FlagCompressed = 1;
    private const int KnownFlags = 3;
    private const int PlainBufferSize = 64 * 1024;
    // An LZ4 block cannot expand more than this; a longer claim is a corrupt length.
    private const long MaxLz4Ratio = 255;

    private readonly Stream _source;
    private readonly bool _leaveOpen;
    // Pooled: a load opens three readers, and fresh 1 MiB buffers would each cost a full collection.
    private byte[] _decoded;
    private byte[] _compressed = [];
    private byte[]? _plain;
    private int _decodedPos;
    private int _decodedLen;
    private long _plainRemaining;
    private bool _ended;
    private bool _disposed;

    public MasterChunkReader(Stream source, int blockSize = DefaultBlockSize, bool leaveOpen = false)
    {
        _source = source;
        _leaveOpen = leaveOpen;
        _decoded = blockSize > 0 ? ArrayPool<byte>.Shared.Rent(blockSize) : [];
    }

    // Serves from the current chunk and moves to the next one only when nothing is left, so the
    // zero bytes that pad the last cipher block are never taken for chunks.
    public override int Read(Span<byte> buffer)
    {
        var total = 0;
        while (total == 0 && buffer.Length > 0)
        {
            if (_plainRemaining > 0)
            {
                var want = (int)Math.Min(_plainRemaining, buffer.Length - total);
                var got = _source.Read(buffer.Slice(total, want));
                if (got == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
                _plainRemaining -= got;
                total += got;
            }
            else if (_decodedPos < _decodedLen)
            {
                var n = Math.Min(_decodedLen - _decodedPos, buffer.Length - total);
                _decoded.AsSpan(_decodedPos, n).CopyTo(buffer[total..]);
                _decodedPos += n;
                total += n;
            }
            else if (!NextChunk())
            {
                break;
            }
        }
        return total;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>
    /// The next piece of content where it lies, without copying: the rest of the current chunk's
    /// payload, else the next chunk's. Valid until the next read; empty when the content has ended.
    /// Like <see cref="Read(Span{byte})"/>, it starts a new chunk only when the current one is used up.
    /// </summary>
    internal ArraySegment<byte> NextSegment()
    {
        while (true)
        {
            if (_plainRemaining > 0)
            {
                _plain ??= ArrayPool<byte>.Shared.Rent(PlainBufferSize);
                var want = (int)Math.Min(_plainRemaining, _plain.Length);
                var got = _source.Read(_plain, 0, want);
                if (got == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
                _plainRemaining -= got;
                return new ArraySegment<byte>(_plain, 0, got);
            }
            if (_decodedPos < _decodedLen)
            {
                var segment = new ArraySegment<byte>(_decoded, _decodedPos, _decodedLen - _decodedPos);
                _decodedPos = _decodedLen;
                return segment;
            }
            if (!NextChunk()) return default;
        }
    }

    private bool NextChunk()
    {
        if (_ended) return false;
        if (!Varint.TryRead(_source, 10, out var flags))
        {
            _ended = true;
            return false;
        }
        var decodedLength = ReadLength();
        var compressed = (flags & FlagCompressed) != 0;
        if (!compressed)
        {
            _plainRemaining = decodedLength;
            return true;
        }
        var compressedLength = ReadLength();
        if (compressedLength > decodedLength)
            throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
        ReadExactly(compressedLength);
        if (flags > KnownFlags)
            throw new MasterDataFormatException(MasterDataFormatException.MultiplePasses);
        if (decodedLength == 0) return true;
        if (decodedLength > compressedLength * MaxLz4Ratio + 16)
            throw new MasterDataFormatException($"Corrupt LZ4 block: {compressedLength} bytes cannot decode to {decodedLength}");
        if (_decoded.Length < decodedLength) Replace(ref _decoded, decodedLength, 0);
        var n = LZ4Codec.Decode(_compressed.AsSpan(0, compressedLength), _decoded.AsSpan(0, decodedLength));
        if (n != decodedLength)
            throw new MasterDataFormatException($"Corrupt LZ4 block: decoded {n} bytes, expected {decodedLength}");
        _decodedPos = 0;
        _decodedLen = decodedLength;
        return true;
    }

    private int ReadLength()
    {
        var value = (long)Varint.Read(_source, 10);
        var length = unchecked((int)value);
        if (length < 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
        return length;
    }

    // Grows the buffer only as data really arrives, so a lying length cannot allocate beyond the file.
    private void ReadExactly(int count)
    {
        if (_compressed.Length < count) Replace(ref _compressed, Math.Min(count, Math.Max(_compressed.Length * 2, 64 * 1024)), 0);
        var read = 0;
        while (read < count)
        {
            if (read == _compressed.Length)
                Replace(ref _compressed, (int)Math.Min(count, (long)_compressed.Length * 2), read);
            var got = _source.Read(_compressed, read, Math.Min(count, _compressed.Length) - read);
            if (got == 0) throw new MasterDataFormatException(MasterDataFormatException.UnexpectedEnd);
            read += got;
        }
    }

    // Swaps a pooled buffer for a larger one, keeping its first bytes.
    private static void Replace(ref byte[] buffer, int size, int keep)
    {
        var larger = ArrayPool<byte>.Shared.Rent(size);
        buffer.AsSpan(0, keep).CopyTo(larger);
        Return(buffer);
        buffer = larger;
    }

    private static void Return(byte[]? buffer)
    {
        if (buffer is { Length: > 0 }) ArrayPool<byte>.Shared.Return(buffer);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && !_disposed)
        {
            _disposed = true;
            Return(_decoded);
            Return(_compressed);
            Return(_plain);
            _decoded = _compressed = [];
            _plain = null;
            _decodedPos = _decodedLen = 0;
            if (!_leaveOpen) _source.Dispose();
        }
        base.Dispose(disposing);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    // Read only: there is nothing to flush.
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
