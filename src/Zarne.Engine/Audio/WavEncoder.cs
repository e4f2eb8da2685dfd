/*
 * Builds the whole WAVE file in one array: a 44-byte header at fixed offsets, then the clamped
 * float samples as little-endian 16-bit integers.
 */
using System.Buffers.Binary;

namespace Zarne.Engine.Audio;

/// <summary>Writes 16-bit PCM WAVE; the content builder makes its placeholder sounds with it.</summary>
public static class WavEncoder
{
    public static byte[] Encode16(PcmAudio audio)
    {
        int dataLength = audio.Samples.Length * 2;
        var bytes = new byte[44 + dataLength];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataLength);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)audio.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], audio.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400, with 4 bytes per frame
        // below.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], audio.SampleRate * audio.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(audio.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataLength);
        for (int i = 0; i < audio.Samples.Length; i++)
        {
            float v = Math.Clamp(audio.Samples[i], -1f, 1f);
            // Scaling by 32767 keeps full scale inside a short: 1 becomes 32767 and -1 becomes
            // -32767.
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return bytes;
    }
}
