using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zarne.Engine.Audio;

/// <summary>
/// Builds a bank and, for a streaming sheet, its stream file. Cues keep the order they were added in;
/// the output holds no timestamps, so the same cues give the same bytes.
/// </summary>
public sealed class CueSheetWriter
{
    private readonly List<(string Name, byte[] Audio, AudioCodec Codec, bool Loop)> _cues = [];

    public CueSheetWriter(string sheetName, bool streaming = false)
    {
        if (string.IsNullOrEmpty(sheetName)) throw new ArgumentException("a cue sheet needs a name", nameof(sheetName));
        SheetName = sheetName;
        Streaming = streaming;
    }

    public string SheetName { get; }

    /// <summary>When set, every cue's audio goes to the stream file and the bank keeps only the index.</summary>
    public bool Streaming { get; }

    /// <summary>Our content rule: music sheets, whose names hold "BGM", are the streaming ones.</summary>
    public static bool IsStreamingSheetName(string sheetName) => sheetName.Contains("BGM", StringComparison.Ordinal);

    public CueSheetWriter Add(string cueName, byte[] audio, bool loop = false)
    {
        if (string.IsNullOrEmpty(cueName) || Encoding.UTF8.GetByteCount(cueName) > CueSheetFormat.MaxNameBytes)
            throw new ArgumentException($"bad cue name '{cueName}'", nameof(cueName));
        if (_cues.Any(c => c.Name == cueName)) throw new ArgumentException($"cue {cueName} is already in sheet {SheetName}", nameof(cueName));
        if (_cues.Count >= CueSheetFormat.MaxCues) throw new InvalidOperationException($"sheet {SheetName} is full");
        _cues.Add((cueName, audio, AudioDecoder.Detect(audio, $"{SheetName}/{cueName}"), loop));
        return this;
    }

    /// <summary>The bank and (streaming sheets only) the stream file.</summary>
    public (byte[] Bank, byte[]? Stream) Build()
    {
        var data = new MemoryStream();
        var offsets = new List<long>();
        foreach (var c in _cues)
        {
            offsets.Add(data.Length);
            data.Write(c.Audio);
        }
        byte[] payload = data.ToArray();
        byte[]? stream = Streaming ? BuildStream(payload) : null;
        byte[] streamId = Streaming ? MD5.HashData(payload) : new byte[CueSheetFormat.StreamIdLength];

        var bank = new MemoryStream();
        var w = new BinaryWriter(bank, Encoding.UTF8);
        w.Write(CueSheetFormat.BankMagic);
        w.Write(CueSheetFormat.Version);
        w.Write((ushort)(Streaming ? 1 : 0));
        w.Write((uint)_cues.Count);
        WriteName(w, SheetName);
        w.Write(streamId);
        for (int i = 0; i < _cues.Count; i++)
        {
            var c = _cues[i];
            WriteName(w, c.Name);
            w.Write((byte)c.Codec);
            byte flags = (byte)((c.Loop ? CueSheetFormat.CueFlagLoop : 0) | (Streaming ? CueSheetFormat.CueFlagStreamed : 0));
            w.Write(flags);
            w.Write((ushort)0);
            w.Write(offsets[i]);
            w.Write((long)c.Audio.Length);
        }
        if (Streaming)
        {
            w.Write(0L);
        }
        else
        {
            w.Write((long)payload.Length);
            w.Write(payload);
        }
        w.Flush();
        return (bank.ToArray(), stream);
    }

    /// <summary>Writes the bank, and the stream file when the sheet streams (then <paramref name="streamPath"/> is required).</summary>
    public void Save(string bankPath, string? streamPath = null)
    {
        var (bank, stream) = Build();
        if (stream != null && string.IsNullOrEmpty(streamPath))
            throw new ArgumentException($"streaming sheet {SheetName} needs a stream file path", nameof(streamPath));
        WriteFile(bankPath, bank);
        if (stream != null) WriteFile(streamPath!, stream);
    }

    private static byte[] BuildStream(byte[] payload)
    {
        var s = new byte[CueSheetFormat.StreamHeaderLength + payload.Length];
        CueSheetFormat.StreamMagic.CopyTo(s);
        BinaryPrimitives.WriteUInt16LittleEndian(s.AsSpan(4), CueSheetFormat.Version);
        MD5.HashData(payload).CopyTo(s, 8);
        BinaryPrimitives.WriteInt64LittleEndian(s.AsSpan(8 + CueSheetFormat.StreamIdLength), payload.Length);
        payload.CopyTo(s, CueSheetFormat.StreamHeaderLength);
        return s;
    }

    private static void WriteName(BinaryWriter w, string name)
    {
        byte[] b = Encoding.UTF8.GetBytes(name);
        w.Write((ushort)b.Length);
        w.Write(b);
    }

    private static void WriteFile(string path, byte[] bytes)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllBytes(path, bytes);
    }
}
