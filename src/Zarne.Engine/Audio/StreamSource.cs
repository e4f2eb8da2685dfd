/*
 * Gives access to the cue data behind the header of a stream file, whether that file lies on disk
 * or in memory. OpenFile and FromBytes both validate the header through ParseHeader before an
 * instance exists. Read then cuts out one cue, and for a disk file opens it anew each time, so no
 * handle stays open between reads.
 */
using System.Buffers.Binary;

namespace Zarne.Engine.Audio;

/// <summary>The data of a stream file (".awb"), read a cue at a time from disk or from memory.</summary>
internal sealed class StreamSource
{
    /// <summary>
    /// Exactly one of _path and _bytes is set, and Read chooses its branch by that.
    /// </summary>
    private readonly string? _path;
    private readonly byte[]? _bytes;

    private StreamSource(string label, string? path, byte[]? bytes, byte[] id, long dataLength)
    {
        Label = label;
        _path = path;
        _bytes = bytes;
        Id = id;
        DataLength = dataLength;
    }

    public string Label { get; }
    public byte[] Id { get; }
    public long DataLength { get; }

    public static StreamSource OpenFile(string path)
    {
        using var f = File.OpenRead(path);
        var header = new byte[CueSheetFormat.StreamHeaderLength];
        // Reads no more than the file holds, so a file shorter than the header reaches ParseHeader
        // and fails there as a format error instead of an end-of-stream error.
        f.ReadExactly(header.AsSpan(0, (int)Math.Min(header.Length, f.Length)));
        var (id, length) = ParseHeader(header.AsSpan(0, (int)Math.Min(header.Length, f.Length)), f.Length, path);
        return new StreamSource(path, path, null, id, length);
    }

    public static StreamSource FromBytes(byte[] bytes, string label)
    {
        var (id, length) = ParseHeader(bytes, bytes.Length, label);
        return new StreamSource(label, null, bytes, id, length);
    }

    public byte[] Read(long offset, long length, string cue)
    {
        // Offsets count from the end of the header, so offset 0 is the first data byte.
        long start = CueSheetFormat.StreamHeaderLength + offset;
        if (_bytes != null) return _bytes.AsSpan((int)start, (int)length).ToArray();
        using var f = File.OpenRead(_path!);
        // The file may have changed since OpenFile checked it, so its length is tested again.
        if (f.Length < start + length) throw new AudioFormatException($"{Label}: stream file is truncated at cue {cue}");
        f.Position = start;
        var data = new byte[length];
        f.ReadExactly(data);
        return data;
    }

    private static (byte[] Id, long DataLength) ParseHeader(ReadOnlySpan<byte> h, long fileLength, string label)
    {
        if (h.Length < CueSheetFormat.StreamHeaderLength || !h[..4].SequenceEqual(CueSheetFormat.StreamMagic))
            throw new AudioFormatException($"{label}: not a cue-sheet stream file");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(h[4..]);
        if (version != CueSheetFormat.Version) throw new AudioFormatException($"{label}: stream version {version} is not supported");
        // The magic takes bytes 0 to 3 and the version 4 and 5; bytes 6 and 7 are not examined.
        // The id starts at 8, with the 64-bit data length right after it.
        byte[] id = h.Slice(8, CueSheetFormat.StreamIdLength).ToArray();
        long dataLength = BinaryPrimitives.ReadInt64LittleEndian(h[(8 + CueSheetFormat.StreamIdLength)..]);
        // The length must match exactly: with 1000 bytes after the header, a declared 999 or 1001
        // is refused.
        if (dataLength != fileLength - CueSheetFormat.StreamHeaderLength)
            throw new AudioFormatException($"{label}: stream data is {fileLength - CueSheetFormat.StreamHeaderLength} bytes but its header says {dataLength}");
        return (id, dataLength);
    }
}
