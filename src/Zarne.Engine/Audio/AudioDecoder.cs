/*
 * Routes encoded audio to the WAVE or Ogg decoder. Detect finds the codec from the bytes when
 * CueSheetWriter adds a cue; ReadInfo and Decode later trust the codec stored in the bank and do
 * not detect again.
 */
namespace Zarne.Engine.Audio;

/// <summary>Reads any payload a bank may hold, by its codec.</summary>
public static class AudioDecoder
{
    public static AudioCodec Detect(ReadOnlySpan<byte> data, string name)
    {
        if (WavDecoder.IsWav(data)) return AudioCodec.Wav;
        if (OggDecoder.IsOgg(data)) return AudioCodec.Ogg;
        throw new AudioFormatException($"{name}: audio is neither WAVE nor Ogg");
    }

    public static AudioInfo ReadInfo(AudioCodec codec, byte[] data, string name) => codec switch
    {
        AudioCodec.Wav => WavDecoder.ReadInfo(data, name),
        AudioCodec.Ogg => OggDecoder.ReadInfo(data, name),
        _ => throw new AudioFormatException($"{name}: unknown codec {(int)codec}"),
    };

    /// <summary>
    /// CueAudio keeps the result, so a cue is decoded once on first use.
    /// </summary>
    public static PcmAudio Decode(AudioCodec codec, byte[] data, string name) => codec switch
    {
        AudioCodec.Wav => WavDecoder.Decode(data, name),
        AudioCodec.Ogg => OggDecoder.Decode(data, name),
        _ => throw new AudioFormatException($"{name}: unknown codec {(int)codec}"),
    };
}
