/*
 * Turns a stream of AES-CBC cipher text into a forward-only stream of plain text. Both Read and
 * ReadByte serve from _plain between _pos and _len, and call Fill once that range is used up. Fill
 * reads and deciphers the next piece and carries the chaining vector over in _iv, so pieces must
 * be taken in order and by one reader at a time.
 */
using System.Buffers;
using System.Security.Cryptography;

namespace Zarne.Master.Binary;

/// <summary>
/// Deciphers AES-CBC as it is read, a block of 64 KiB at a time, so a split never sits whole in
/// memory. The last cipher block of each read is the vector of the next.
/// </summary>
internal sealed class CbcDecryptStream : Stream
{
    private const int BlockSize = 16;
    private const int BufferSize = 64 * 1024;

    private readonly Stream _source;
    private readonly bool _leaveOpen;
    private readonly Aes _aes;
    /// <summary>
    /// Rent may hand out a longer array, so the code measures by BufferSize and _len, not by array
    /// length.
    /// </summary>
    private byte[] _cipher = ArrayPool<byte>.Shared.Rent(BufferSize);
    private byte[] _plain = ArrayPool<byte>.Shared.Rent(BufferSize);
    private readonly byte[] _iv = new byte[BlockSize];
    private int _pos;
    private int _len;
    private bool _ended;

    public CbcDecryptStream(Stream source, byte[] key, byte[] iv, bool leaveOpen)
    {
        _source = source;
        _leaveOpen = leaveOpen;
        _aes = Aes.Create();
        _aes.Key = key;
        // Copied because Fill overwrites _iv, while MasterCipher passes the same vector array to
        // each stream it opens.
        iv.CopyTo(_iv, 0);
    }

    public override int Read(Span<byte> buffer)
    {
        if (_pos == _len && !Fill()) return 0;
        // May return fewer bytes than asked: a read does not cross into the next piece.
        var n = Math.Min(buffer.Length, _len - _pos);
        _plain.AsSpan(_pos, n).CopyTo(buffer);
        _pos += n;
        return n;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int ReadByte()
    {
        if (_pos == _len && !Fill()) return -1;
        return _plain[_pos++];
    }

    private bool Fill()
    {
        if (_ended) return false;
        var n = 0;
        // A source may return short reads, so this loops until the buffer is full or the source
        // ends; otherwise a piece could stop inside a cipher block.
        while (n < BufferSize)
        {
            var r = _source.Read(_cipher, n, BufferSize - n);
            if (r == 0) { _ended = true; break; }
            n += r;
        }
        if (n % BlockSize != 0)
            throw new CryptographicException($"The enciphered master data ends inside a block ({n % BlockSize} of {BlockSize} bytes)");
        if (n == 0) return false;
        // Without padding removal the output is as long as the input, so n also serves as _len.
        _aes.DecryptCbc(_cipher.AsSpan(0, n), _iv, _plain, PaddingMode.None);
        // For a full piece, bytes 65520 to 65535 become the next vector.
        _cipher.AsSpan(n - BlockSize, BlockSize).CopyTo(_iv);
        _pos = 0;
        _len = n;
        return true;
    }

    protected override void Dispose(bool disposing)
    {
        // The length test makes a second Dispose skip this, as returning an array to the pool
        // twice could give it to two renters.
        if (disposing && _cipher.Length > 0)
        {
            ArrayPool<byte>.Shared.Return(_cipher);
            ArrayPool<byte>.Shared.Return(_plain);
            _cipher = _plain = [];
            _pos = _len = 0;
            _ended = true;
            _aes.Dispose();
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
