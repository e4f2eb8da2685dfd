using System.Buffers;

namespace Zarne.Master;

/// <summary>
/// The enciphered bytes of one split, read once so that several readers can each decipher them
/// from the front. A split file is a few MiB at most: far less than its decoded content.
/// </summary>
internal sealed class MasterSplitBytes : IDisposable
{
    private byte[] _bytes;
    private readonly bool _pooled;

    private MasterSplitBytes(byte[] bytes, int length, bool pooled)
    {
        _bytes = bytes;
        Length = length;
        _pooled = pooled;
    }

    public int Length { get; }

    /// <summary>The rest of <paramref name="file"/> from where it stands.</summary>
    public static MasterSplitBytes ReadFrom(Stream file)
    {
        if (file.CanSeek && file.Length - file.Position is var left and >= 0 and <= 1 << 30)
        {
            var bytes = ArrayPool<byte>.Shared.Rent((int)left);
            var read = 0;
            // A file that ends early is read as far as it goes; its reader then meets the end.
            while (read < left && file.Read(bytes, read, (int)left - read) is var n and > 0) read += n;
            return new MasterSplitBytes(bytes, read, pooled: true);
        }
        var copy = new MemoryStream();
        file.CopyTo(copy);
        return new MasterSplitBytes(copy.GetBuffer(), (int)copy.Length, pooled: false);
    }

    public Stream Open() => new MemoryStream(_bytes, 0, Length, writable: false);

    public void Dispose()
    {
        if (_pooled && _bytes.Length > 0) ArrayPool<byte>.Shared.Return(_bytes);
        _bytes = [];
    }
}
