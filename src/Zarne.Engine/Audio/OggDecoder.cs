/*
 * Turns an Ogg Vorbis byte array into interleaved float samples, or only into its channel count,
 * sample rate and length. Both public readers go through Open, which checks the signature, creates
 * the NVorbis reader and leaves its disposal to the caller. A payload that Open cannot use is
 * reported as an AudioFormatException that starts with the given name.
 */
using NVorbis;

namespace Zarne.Engine.Audio;

/// <summary>Ogg Vorbis through NVorbis, fully managed so the silent backend can measure voices too.</summary>
public static class OggDecoder
{
    public static bool IsOgg(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    public static AudioInfo ReadInfo(byte[] data, string name)
    {
        using var reader = Open(data, name);
        return new AudioInfo(reader.Channels, reader.SampleRate, reader.TotalSamples);
    }

    public static PcmAudio Decode(byte[] data, string name)
    {
        using var reader = Open(data, name);
        try
        {
            var buffer = new float[reader.Channels * 4096];
            // TotalSamples counts per channel, hence the multiplication. The result only presizes
            // the list; the loop below decides how much is really stored.
            var all = new List<float>(reader.TotalSamples > 0 ? (int)Math.Min(reader.TotalSamples * reader.Channels, int.MaxValue) : 0);
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                all.AddRange(buffer.AsSpan(0, read));
            // PcmAudio rejects an incomplete last frame, so it is cut off here: with 2 channels, 9
            // floats become 8.
            int whole = all.Count - all.Count % reader.Channels;
            return new PcmAudio(reader.Channels, reader.SampleRate, all.GetRange(0, whole).ToArray());
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            throw new AudioFormatException($"{name}: broken Ogg Vorbis payload", e);
        }
    }

    private static VorbisReader Open(byte[] data, string name)
    {
        if (!IsOgg(data)) throw new AudioFormatException($"{name}: not an Ogg payload");
        try
        {
            var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            if (reader.Channels <= 0 || reader.SampleRate <= 0)
            {
                // The caller does not get this reader, so it must be disposed before throwing. The
                // filter below lets this exception pass without wrapping it again.
                reader.Dispose();
                throw new AudioFormatException($"{name}: Ogg stream without audio");
            }
            return reader;
        }
        catch (Exception e) when (e is not AudioFormatException)
        {
            throw new AudioFormatException($"{name}: broken Ogg Vorbis payload", e);
        }
    }
}
