/*
 * Decodes RIFF WAVE bytes into interleaved floats, or reports only their format and length.
 * ReadLayout walks the chunks, collects the format, validates it and locates the data; ReadInfo
 * and Decode both start from its result. Because validation comes first, the later divisions and
 * the sample conversion can rely on a supported bit depth and at least one channel. Payloads it
 * rejects raise an AudioFormatException with the given name.
 */
using System.Buffers.Binary;

namespace Zarne.Engine.Audio;

/// <summary>RIFF WAVE reader: PCM 8, 16, 24 and 32-bit, IEEE float 32 and 64-bit, plain or extensible header.</summary>
public static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    private readonly record struct Layout(ushort Format, int Channels, int SampleRate, int Bits, int DataOffset, int DataLength)
    {
        /// <summary>
        /// Bytes per frame, computed rather than taken from the header: 16-bit stereo gives 2 * 2 =
        /// 4.
        /// </summary>
        public int BlockAlign => Channels * (Bits / 8);
    }

    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static AudioInfo ReadInfo(ReadOnlySpan<byte> data, string name)
    {
        var l = ReadLayout(data, name);
        return new AudioInfo(l.Channels, l.SampleRate, l.DataLength / l.BlockAlign);
    }

    public static PcmAudio Decode(ReadOnlySpan<byte> data, string name)
    {
        var l = ReadLayout(data, name);
        int bytesPerSample = l.Bits / 8;
        // Integer division drops an incomplete last frame: 10 data bytes at 4 per frame give 2
        // frames, and the slice below covers 8 bytes.
        int frames = l.DataLength / l.BlockAlign;
        var samples = new float[frames * l.Channels];
        var src = data.Slice(l.DataOffset, frames * l.BlockAlign);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = ReadSample(src.Slice(i * bytesPerSample, bytesPerSample), l.Format, l.Bits);
        return new PcmAudio(l.Channels, l.SampleRate, samples);
    }

    private static float ReadSample(ReadOnlySpan<byte> s, ushort format, int bits)
    {
        // Float samples are neither scaled nor clamped. Validate admits only 32 and 64 bits here,
        // so anything but 32 is a double.
        if (format == FormatFloat)
            return bits == 32 ? BinaryPrimitives.ReadSingleLittleEndian(s) : (float)BinaryPrimitives.ReadDoubleLittleEndian(s);
        // Integers are divided by half their range, so the lowest value maps to -1 and the highest
        // lands just under 1. 8-bit WAVE is unsigned with silence at 128; the 24-bit case shifts
        // up and back down to extend the sign, turning FF FF FF into -1 rather than 16777215.
        return bits switch
        {
            8 => (s[0] - 128) / 128f,
            16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
            24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
            _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
        };
    }

    private static Layout ReadLayout(ReadOnlySpan<byte> data, string name)
    {
        if (!IsWav(data)) throw new AudioFormatException($"{name}: not a RIFF WAVE payload");
        ushort format = 0;
        int channels = 0, rate = 0, bits = 0;
        bool haveFormat = false;
        // The first chunk follows the 12-byte RIFF header. A 16-byte format chunk there has its
        // body at 20 and ends at 36, where the next chunk begins.
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            int body = pos + 8;
            long available = data.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || size > available) throw new AudioFormatException($"{name}: broken WAVE format chunk");
                var f = data.Slice(body, (int)size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                if (format == FormatExtensible)
                {
                    if (size < 40) throw new AudioFormatException($"{name}: broken extensible WAVE format chunk");
                    // An extensible header keeps the real encoding in the first two bytes of its
                    // sub-format GUID, at offset 24.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                }
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Returning at the first data chunk means that a format chunk placed after it
                // would not be seen.
                if (!haveFormat) throw new AudioFormatException($"{name}: WAVE data before its format chunk");
                Validate(format, channels, rate, bits, name);
                // Writers that stream leave the size open (0 or 0xFFFFFFFF); take what is there.
                int length = (int)Math.Min(size, available);
                return new Layout(format, channels, rate, bits, body, length);
            }
            // Chunks are padded to even length: a body at 100 with size 5 puts the next chunk at
            // 106. The sum is a long because a 32-bit size could overflow an int.
            long next = (long)body + size + (size & 1);
            if (next > data.Length) break;
            pos = (int)next;
        }
        throw new AudioFormatException($"{name}: WAVE payload without a data chunk");
    }

    private static void Validate(ushort format, int channels, int rate, int bits, string name)
    {
        bool pcm = format == FormatPcm && bits is 8 or 16 or 24 or 32;
        bool flt = format == FormatFloat && bits is 32 or 64;
        if (!pcm && !flt) throw new AudioFormatException($"{name}: unsupported WAVE encoding {format} with {bits} bits");
        if (channels is < 1 or > 16) throw new AudioFormatException($"{name}: unsupported channel count {channels}");
        // The rate was read as a signed number, so values above int.MaxValue appear negative and
        // are refused here too.
        if (rate is < 1 or > 768000) throw new AudioFormatException($"{name}: unsupported sample rate {rate}");
    }
}
