namespace Zarne.Engine.Audio;

/// <summary>The audio of one cue of a registered sheet: the encoded bytes, read on first use, and their decoding.</summary>
public sealed class CueAudio
{
    private readonly Func<byte[]> _read;
    private byte[]? _bytes;
    private AudioInfo? _info;
    private PcmAudio? _pcm;

    internal CueAudio(string sheetName, CueInfo cue, Func<byte[]> read)
    {
        SheetName = sheetName;
        Cue = cue;
        _read = read;
    }

    public string SheetName { get; }
    public CueInfo Cue { get; }
    public string Name => Cue.Name;
    public string DisplayName => $"{SheetName}/{Cue.Name}";

    /// <summary>The encoded payload (WAVE or Ogg), as stored.</summary>
    public byte[] Bytes => _bytes ??= _read();

    public AudioInfo Info => _info ??= _pcm is { } p
        ? new AudioInfo(p.Channels, p.SampleRate, p.FrameCount)
        : AudioDecoder.ReadInfo(Cue.Codec, Bytes, DisplayName);

    public double DurationSeconds => Info.DurationSeconds;

    /// <summary>Decoded samples, kept once decoded; the level meter and the sound backend share them.</summary>
    public PcmAudio Pcm => _pcm ??= AudioDecoder.Decode(Cue.Codec, Bytes, DisplayName);

    public bool IsDecoded => _pcm != null;
}
